/*
 * Compares the ready-made formatters with the keys declared on the records. Reflection gathers
 * each concrete record that MessagePack is told to serialise, so a new one joins the theory by
 * itself.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Resolvers;
using SharedModule.Multiplayer.Events;
using SharedModule.Serialization;

namespace SharedModule.Tests.Serialization;

// The formatters are written ahead of time from the records' keys; a record or a key added since shows here.
public sealed class FormatterTableTests
{
    public static TheoryData<Type> Records =>
    [
        .. typeof(BaseEvent).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.GetCustomAttribute<MessagePackObjectAttribute>() is not null),
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_that_travels_has_a_formatter_of_all_its_keys(Type record)
    {
        var formatter = typeof(GeneratedResolver).GetMethod(nameof(GeneratedResolver.GetFormatter))!
            .MakeGenericMethod(record).Invoke(GeneratedResolver.Instance, null);
        // OfType drops the nulls of members without an integer key.
        var keys = record.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Select(member => member.GetCustomAttribute<KeyAttribute>()?.IntKey).OfType<int>().ToList();

        // The instance is made without running a constructor, so records with required arguments
        // need none here.
        var bytes = MessagePackSerializer.Serialize(record, RuntimeHelpers.GetUninitializedObject(record), RealtimeCodec.Options);

        Assert.NotNull(formatter);
        // The array has a slot for each index up to the highest key: keys 0, 1 and 3 give 4. A
        // record without keys gives -1 + 1 = 0.
        Assert.Equal(keys.DefaultIfEmpty(-1).Max() + 1, new MessagePackReader(bytes).ReadArrayHeader());
    }
}
