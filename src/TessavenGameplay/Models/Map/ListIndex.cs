namespace TessavenGameplay.Models.Map;

internal static class ListIndex
{
    /// <summary>For each key, the place of the first item that has it.</summary>
    public static Dictionary<TKey, int> PlacesBy<T, TKey>(this IReadOnlyList<T> items, Func<T, TKey> keyOf) where TKey : notnull
    {
        var places = new Dictionary<TKey, int>(items.Count);
        for (var place = 0; place < items.Count; place++)
            places.TryAdd(keyOf(items[place]), place);
        return places;
    }
}
