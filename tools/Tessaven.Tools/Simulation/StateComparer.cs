using System.Collections;

namespace Tessaven.Tools.Simulation;

/// <summary>Compares two copies of a state member by member, so that members added later are covered too.</summary>
internal static class StateComparer
{
    /// <param name="idsMayDiffer">
    /// Whether the two may name the same things by other ids, as two plays of one seed do: pieces, cards and corners get
    /// fresh ids. An id must then stand for one and the same id of the other wherever it appears.
    /// </param>
    /// <returns>The path of the first member that differs; none when the two are alike.</returns>
    public static string? FirstDifference(object? one, object? other, bool idsMayDiffer = false) =>
        new Comparison(idsMayDiffer ? new() : null, idsMayDiffer ? new() : null).FirstDifference(one, other);

    private sealed class Comparison(Dictionary<Guid, Guid>? forth, Dictionary<Guid, Guid>? back)
    {
        public string? FirstDifference(object? one, object? other)
        {
            if (one is Guid id && other is Guid otherId && forth is not null && back is not null)
                return Renames(id, otherId) ? null : "";
            if (Equals(one, other))
                return null;
            if (one is null or string or IFormattable or bool || one.GetType() != other?.GetType())
                return "";
            return one is IEnumerable items
                ? FirstDifferentItem([.. items], [.. (IEnumerable)other])
                : FirstDifferentMember(one, other);
        }

        private bool Renames(Guid id, Guid otherId)
        {
            if (forth!.TryGetValue(id, out var named) || back!.TryGetValue(otherId, out _))
                return named == otherId && back![otherId] == id;
            (forth[id], back[otherId]) = (otherId, id);
            return true;
        }

        private string? FirstDifferentItem(List<object?> one, List<object?> other)
        {
            if (one.Count != other.Count)
                return ".Count";
            for (var index = 0; index < one.Count; index++)
                if (FirstDifference(one[index], other[index]) is { } inner)
                    return $"[{index}]{inner}";
            return null;
        }

        private string? FirstDifferentMember(object one, object other)
        {
            foreach (var member in one.GetType().GetProperties())
                if (FirstDifference(member.GetValue(one), member.GetValue(other)) is { } inner)
                    return $".{member.Name}{inner}";
            return null;
        }
    }
}
