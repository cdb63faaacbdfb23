/*
 * Creates filled records by reflection, for tests that need an instance of an event type without
 * writing it out. Event starts a new counter and calls Fill, which picks a value by type and goes
 * down into arrays, collections and records until it reaches simple values.
 */
using System.Collections;
using System.Numerics;
using SharedModule.Multiplayer.Events;

namespace SharedModule.Tests;

/// <summary>Builds records in which every member has a value, and no two members the same one.</summary>
internal sealed class Samples
{
    /// <summary>
    /// Starts at 1, so that numbers differ from zero and a bool becomes true.
    /// </summary>
    private int _next = 1;

    public static IEnumerable<Type> EventTypes => DerivedFrom(typeof(BaseEvent));

    public static BaseEvent Event(Type type) => (BaseEvent)new Samples().Fill(type);

    /// <summary>
    /// Finds subclasses in the type's own assembly; implementers of an interface are not found.
    /// </summary>
    private static IEnumerable<Type> DerivedFrom(Type type) => type.Assembly.GetTypes().Where(other => other.IsSubclassOf(type));

    private object Fill(Type type)
    {
        // Nullable is itself generic and would otherwise be taken for a collection.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Taken before going deeper, so a container uses up a number too: an array that takes 1
        // fills its elements from 2.
        var number = _next++;
        return type switch
        {
            { IsEnum: true } => Enum.ToObject(type, number),
            { IsPrimitive: true } => Convert.ChangeType(number, type),
            { IsArray: true } => FillArray(type.GetElementType()!),
            { IsAbstract: true } => Fill(DerivedFrom(type).First()),
            { IsGenericType: true } => FillCollection(type),
            _ when type == typeof(string) => $"Größe {number}",
            _ when type == typeof(Guid) => new Guid(number, 2, 3, [4, 5, 6, 7, 8, 9, 10, 11]),
            _ when type == typeof(Vector2) => new Vector2(number, -0.5f),
            _ when type == typeof(DateTimeOffset) => new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.FromHours(2)),
            _ => FillRecord(type),
        };
    }

    private Array FillArray(Type element)
    {
        var array = Array.CreateInstance(element, 2);
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Fill(element), i);
        return array;
    }

    private object FillCollection(Type type)
    {
        // One type argument means a collection built from an array; two mean a dictionary with a
        // single entry.
        if (type.GenericTypeArguments is not [var key, var value])
            return Activator.CreateInstance(type, FillArray(type.GenericTypeArguments[0]))!;

        var map = (IDictionary)Activator.CreateInstance(type)!;
        map.Add(Fill(key), Fill(value));
        return map;
    }

    private object FillRecord(Type type)
    {
        // Single throws for a type with several public constructors, or none.
        var constructor = type.GetConstructors().Single();
        var record = constructor.Invoke([.. constructor.GetParameters().Select(parameter => Fill(parameter.ParameterType))]);
        // Init-only properties count as writable to reflection, so values set by the constructor
        // are replaced here by later numbers.
        foreach (var member in type.GetProperties().Where(member => member.CanWrite))
            member.SetValue(record, Fill(member.PropertyType));
        return record;
    }
}
