using System.Collections;

namespace Tessaven.Tools.Simulation;

/// <summary>Compares two copies of a state member by member, so that members added later are covered too.</summary>
internal static class StateComparer
{
    /// <returns>The path of the first member that differs; none when the two are alike.</returns>
    public static string? FirstDifference(object? one, object? other)
    {
        if (Equals(one, other))
            return null;
        if (one is null or string or IFormattable or bool || one.GetType() != other?.GetType())
            return "";
        return one is IEnumerable items
            ? FirstDifferentItem([.. items], [.. (IEnumerable)other])
            : FirstDifferentMember(one, other);
    }

    private static string? FirstDifferentItem(List<object?> one, List<object?> other)
    {
        if (one.Count != other.Count)
            return ".Count";
        for (var index = 0; index < one.Count; index++)
            if (FirstDifference(one[index], other[index]) is { } inner)
                return $"[{index}]{inner}";
        return null;
    }

    private static string? FirstDifferentMember(object one, object other)
    {
        foreach (var member in one.GetType().GetProperties())
            if (FirstDifference(member.GetValue(one), member.GetValue(other)) is { } inner)
                return $".{member.Name}{inner}";
        return null;
    }
}
