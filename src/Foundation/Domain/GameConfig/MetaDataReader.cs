/*
 * Reads the content files into one MetaDataScriptable and checks them in stages. Read first lets
 * the loader check the rules, then reads each file through the generic Read, which looks for null
 * required members. When everything is assembled, CheckReferences tests what crosses from one file
 * to another. The first fault throws, so the result is either complete or not returned at all.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Content;

namespace Foundation.Domain.GameConfig;

/// <summary>
/// Reads the content files for the screens. Every fault is a <see cref="ContentException"/> naming file and member.
/// </summary>
public sealed class MetaDataReader(ContentLoader loader)
{
    /// <summary>
    /// Each read opens its file through this delegate. Path.Join keeps the asset root in front even
    /// if the path itself starts with a separator.
    /// </summary>
    public MetaDataReader(AssetStore assets) : this(new ContentLoader(path => File.OpenRead(Path.Join(assets.Root, path))))
    {
    }

    public MetaDataScriptable Read()
    {
        // The engine's loader checks what the rules depend on; only what the screens add is checked here.
        loader.LoadRules();
        // The arguments are evaluated in order, so with faults in several files the one read first
        // is reported.
        var content = new MetaDataScriptable(
            new ResourceConfigsScriptable(Read<List<ResourceConfig>>(ContentFiles.Resources, "Resources")),
            new TileConfigsScriptable(Read<List<TileConfig>>(ContentFiles.Tiles, "Tiles")),
            ReadProduction(),
            Read<UiProductionChartConfig>(ContentFiles.ProductionChart),
            Read<UiTradingConfig>(ContentFiles.Trading),
            Read<DevCardConfigsScriptable>(ContentFiles.DevCards),
            new BuildingConfigsScriptable(Read<List<BuildingConfig>>(ContentFiles.Buildings, "Buildings")),
            Read<UIGameHudConfig>(ContentFiles.Hud),
            Read<CultureConfigScriptable>(ContentFiles.Culture),
            Read<PlayerConfigScriptable>(ContentFiles.Players),
            new PortConfigsScriptable(Read<List<PortConfig>>(ContentFiles.Ports, "Ports")),
            ReadTileTextColors());
        // Has to come last, because an id in one file can only be looked up once the other files
        // are read.
        CheckReferences(content);
        return content;
    }

    private static void CheckReferences(MetaDataScriptable content)
    {
        var (hud, trading) = (content.UIGameHudConfig, content.UITradingConfig);
        RequireResources(ContentFiles.Hud, nameof(hud.Resources), hud.Resources);
        RequireResources(ContentFiles.Hud, nameof(hud.Commodities), hud.Commodities);
        RequireResources(ContentFiles.Trading, nameof(trading.ReceiveFirstLineCards), trading.ReceiveFirstLineCards);
        RequireResources(ContentFiles.Trading, nameof(trading.ReceiveSecondLineCards), trading.ReceiveSecondLineCards);
        RequireResources(ContentFiles.Trading, nameof(trading.GiveFirstLineCards), trading.GiveFirstLineCards);
        RequireResources(ContentFiles.Trading, nameof(trading.GiveSecondLineCards), trading.GiveSecondLineCards);
        // The chart can show only tiles that TilesProductionConfig knows.
        RequireEach(content.UIProductionChartConfig.Tiles, id => content.TilesProductionConfig.GetConfig(id) is not null,
            ContentFiles.ProductionChart, "Tiles", "is not a land tile");
        // BuildingConfig.GetStyleByColorId takes the first style when no colour matches, so an
        // empty list must be stopped here.
        RequireEach(content.BuildingsConfig.Configs, building => building.Styles.Count > 0,
            ContentFiles.Buildings, "Buildings", "has no style");
        // The colour stays text in the content; this only tests that it can be parsed.
        RequireEach(content.PlayerConfig.Colors, color => Color.TryParse(color.Color, out _),
            ContentFiles.Players, "Colors", "is not a colour of the form #rrggbb or one of the HTML colours' names");

        void RequireResources(string file, string member, IEnumerable<Guid> ids) =>
            RequireEach(ids, id => content.GameResourcesConfig.GetConfig(id) is not null, file, member, "is not a resource");
    }

    /// <summary>
    /// Throws at the first entry that fails. The index counts from zero: if the third HUD resource
    /// is unknown, the member is given as Resources[2]. An empty list passes.
    /// </summary>
    private static void RequireEach<T>(IEnumerable<T> entries, Func<T, bool> isSound, string file, string member, string problem)
    {
        foreach (var (index, entry) in entries.Index())
        {
            if (!isSound(entry))
                throw new ContentException(file, $"{member}[{index}]", problem);
        }
    }

    /// <summary>The JSON reader knows nothing of <c>required</c>, so the members that it left null are found here.</summary>
    private static void RequireComplete(object? value, string file, string member)
    {
        // Ends the walk at the first null. The path has grown with the recursion, for example
        // Buildings[2].Styles[0].Sprite.
        if (value is null)
            throw new ContentException(file, member, "is missing");
        // List entries are checked one by one, so a null inside a list is found as well as a
        // missing list.
        if (value is IList entries)
        {
            for (var index = 0; index < entries.Count; index++)
                RequireComplete(entries[index], file, $"{member}[{index}]");
        }

        // Only properties marked required are followed, which also keeps the loop away from a
        // list's indexer, which cannot be read without an argument. TrimStart removes the dot that
        // appears when the path so far is empty: PortCard instead of .PortCard.
        foreach (var property in value.GetType().GetProperties().Where(p => p.IsDefined(typeof(RequiredMemberAttribute), false)))
            RequireComplete(property.GetValue(value), file, $"{member}.{property.Name}".TrimStart('.'));
    }

    /// <summary>
    /// The member name also starts the path in error messages. Without one, the path begins with
    /// the name of the faulty property.
    /// </summary>
    private T Read<T>(string file, string? member = null)
    {
        var value = loader.Read<T>(file, member);
        RequireComplete(value, file, member ?? "");
        return value;
    }

    /// <summary>
    /// The file lists productions one after another, while the screens look them up by tile, so
    /// each tile id may occur only once.
    /// </summary>
    private ProductionConfigScriptable ReadProduction() => new(
        Read<List<AuthoredProduction>>(ContentFiles.Production, "Productions").ToDictionary(tile => tile.TileConfigId, ToConfig));

    /// <summary>
    /// Keeps the building types as keys and wraps each resource list in the container that
    /// ProductionConfig expects.
    /// </summary>
    private static ProductionConfig ToConfig(AuthoredProduction tile) => new(
        tile.IsRandom,
        tile.ResourcesByBuildingType.ToDictionary(yield => yield.Key, yield => new ResourceConfigContainer(yield.Value)));

    private TileTextColorsConfigScriptable ReadTileTextColors()
    {
        var entries = Read<List<AuthoredTextColor>>(ContentFiles.TileTextColors, "Colors");
        // Comes before the conversion, so that bad text is reported with its file and index and
        // Color.Parse below meets only text that has passed.
        RequireEach(entries, entry => Color.TryParse(entry.TileTextColor, out _),
            ContentFiles.TileTextColors, "Colors", "has no colour");
        return new(entries.ConvertAll(entry => new TileColorMapEntry(entry.TileNumber, Color.Parse(entry.TileTextColor))));
    }

    /// <summary>
    /// Mirrors the shape of the file; ToConfig turns it into the shape that the screens use.
    /// </summary>
    private sealed record AuthoredProduction(
        Guid TileConfigId, bool IsRandom, Dictionary<BuildingType, List<ResourceConfigWithAmount>> ResourcesByBuildingType);

    /// <summary>
    /// Holds the colour as text, so that it can be checked before it is parsed.
    /// </summary>
    private sealed record AuthoredTextColor(int TileNumber, string TileTextColor);
}
