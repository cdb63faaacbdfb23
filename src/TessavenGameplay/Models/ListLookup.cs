namespace TessavenGameplay.Models;

internal static class ListLookup
{
    /// <summary>
    /// The first item with the given id. Unlike a capturing predicate this allocates nothing, and rules ask often.
    /// </summary>
    public static T? FindBy<T>(this List<T> items, Guid id, Func<T, Guid> idOf) where T : class
    {
        foreach (var item in items)
            if (idOf(item) == id)
                return item;
        return null;
    }
}
