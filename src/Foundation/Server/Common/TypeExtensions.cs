using System.Globalization;

namespace Foundation.Server.Common;

/// <summary>Converts loosely typed values, falling back on a default where they do not fit.</summary>
public static class TypeExtensions
{
    public static T? To<T>(this object? obj, T? defaultValue = default) => obj switch
    {
        null => defaultValue,
        T value => value,
        _ when typeof(T) == typeof(string) => (T?)(object?)obj.ToString(),
        _ => obj.To(defaultValue, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)),
    };

    public static T? To<T>(this object? obj, T? defaultValue, Type type)
    {
        // Only a number names a member: any other value throws in the first conversion.
        if (type.IsEnum)
            return Convert.ChangeType(obj, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture) is null
                   || !Enum.TryParse(type, obj?.ToString(), out var member)
                ? defaultValue
                : (T)member;

        try
        {
            return (T?)Convert.ChangeType(obj, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException)
        {
            return defaultValue;
        }
    }

    public static int GetBaseTypesCount(this Type type) => type.BaseType is { } parent ? 1 + parent.GetBaseTypesCount() : 0;
}
