/*
 * Holds the relative paths that the loader and the rules reader pass on for opening, so that a
 * path is changed in one place. They use forward slashes and have no leading slash.
 */
namespace TessavenGameplay.Content;

/// <summary>The paths of the content files below the assets folder.</summary>
public static class ContentFiles
{
    public const string Resources = "content/resources.json";
    public const string Tiles = "content/tiles.json";
    public const string Production = "content/production.json";
    public const string Buildings = "content/buildings.json";
    public const string DevCards = "content/devcards.json";
    public const string Culture = "content/culture.json";
    public const string Experience = "content/experience.json";
    public const string Players = "content/players.json";
    public const string Ports = "content/ports.json";
    public const string Hud = "content/hud.json";
    public const string Trading = "content/trading.json";
    public const string ProductionChart = "content/production-chart.json";
    public const string TileTextColors = "content/tile-text-colors.json";
    public const string Maps = "content/maps.json";

    /// <summary>
    /// Inserts the name unchanged. ContentLoader.LoadMapNames refuses empty names and names with a
    /// slash or backslash before they get here.
    /// </summary>
    public static string Map(string name) => $"maps/{name}.json";
}
