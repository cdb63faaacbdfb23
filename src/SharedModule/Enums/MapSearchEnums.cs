/*
 * Choices for fetching, filtering and sorting maps, where zero, the default, means Preview,
 * Official and Newest.
 */
namespace TessavenGameplay.SharedModule.Enums;

public enum MapGettingType
{
    Preview = 0,
}

public enum MapSearchCategory
{
    Official = 0,
    My = 1,
    Favorites = 2,
    All = 3,
}

public enum MapSearchSortingType
{
    Newest = 0,
    MostGames = 1,
    Alphabetical = 2,
    Oldest = 3,
    LeastGames = 4,
}
