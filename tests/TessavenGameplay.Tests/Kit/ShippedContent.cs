/*
 * Loads the real rules and maps once per test run and gives tests short names for the ids in them.
 * Loading happens in static fields, so a broken asset fails whichever test touches the class
 * first.
 */
using TessavenGameplay.Content;

namespace TessavenGameplay.Tests.Kit;

/// <summary>The content and maps of the assets folder, read once and shared: tests must not change them.</summary>
public static class ShippedContent
{
    /// <summary>
    /// Static fields initialise from top to bottom: the loader must precede the rules, and the
    /// rules the maps and resource ids.
    /// </summary>
    public static readonly ContentLoader Loader = new(path => File.OpenRead(PathOf(path)));
    public static readonly TessavenConfigDto Rules = Loader.LoadRules();
    public static readonly IReadOnlyList<MapModel> Maps = Loader.LoadMaps(Rules);

    /// <summary>
    /// The names depend on the order of the resources in the rules.
    /// </summary>
    public static readonly Guid Wool = ResourceAt(0), Wood = ResourceAt(1), Ore = ResourceAt(2), Wheat = ResourceAt(3);
    public static readonly Guid Clay = ResourceAt(4), Cloth = ResourceAt(5), Paper = ResourceAt(6), Coin = ResourceAt(7);

    public static string PathOf(string asset) => Path.Combine(AppContext.BaseDirectory, "assets", asset);

    public static BuildingPlacingConfigDto Building(BuildingType type) =>
        Rules.BuildingPlacingsConfig.GetBuildingByType((int)type);

    public static Guid Tile(string name) => Rules.TilesConfig.TileConfigs.Single(tile => tile.Name == name).Id;

    private static Guid ResourceAt(int index) => Rules.ResourcesConfig.Resources[index].Id;
}
