using System.Diagnostics.CodeAnalysis;

namespace TessavenGameplay.Content;

/// <summary>A member of a content file, so that a failed check can say where the mistake is.</summary>
internal readonly record struct ContentPlace(string File, string Member = "")
{
    public ContentPlace this[string member] => new(File, Member.Length == 0 ? member : $"{Member}.{member}");

    public ContentPlace this[int index] => new(File, $"{Member}[{index}]");

    public ContentException Error(string problem, Exception? cause = null) => new(File, Member, problem, cause);

    public void Require([DoesNotReturnIf(false)] bool condition, string problem)
    {
        if (!condition)
            throw Error(problem);
    }

    /// <summary>The entries of the list that stands here, each with its own place.</summary>
    public List<(T Entry, ContentPlace Place)> Entries<T>([NotNull] IEnumerable<T>? list)
    {
        Require(list is not null, "is missing");
        var here = this;
        var entries = list.Select((entry, index) => (Entry: entry, Place: here[index])).ToList();
        foreach (var (entry, place) in entries)
            place.Require(entry is not null, "is missing");
        return entries;
    }
}

internal static class ContentPlaceExtension
{
    /// <summary>Requires that every entry has a value of its own in that member, and returns the values.</summary>
    public static HashSet<TKey> Unique<T, TKey>(
        this List<(T Entry, ContentPlace Place)> entries, string member, Func<T, TKey> key)
    {
        var keys = new HashSet<TKey>();
        foreach (var (entry, place) in entries)
        {
            var value = key(entry);
            place[member].Require(value is not (null or "") && !value.Equals(Guid.Empty), "is missing");
            place[member].Require(keys.Add(value), $"{value} is used twice");
        }
        return keys;
    }
}
