/*
 * Reads each rules file through the loader, checks it and assembles one TessavenConfigDto. Most
 * readers take the same path: ReadList pairs the entries with their places, Unique refuses missing
 * and repeated keys, and further checks throw at the place of the mistake. Resources and tiles are
 * read first into fields, because the later readers resolve ids against them. Cards, Resource and
 * Known are the shared checks for price lists, resource ids and enum values.
 */
using System.Text.RegularExpressions;
using TessavenGameplay.Extensions.DevCards.Actions;

namespace TessavenGameplay.Content;

/// <summary>Gathers the rules configuration from the content files, refusing whatever would break a match.</summary>
internal sealed partial class RulesReader(ContentLoader loader)
{
    /// <summary>
    /// The one tile that ReadProductions excuses from having a production record.
    /// </summary>
    private static readonly Guid SeaTileId = new("920ed337-a14b-4bf7-b76e-58ed8eb68822");

    /// <summary>
    /// Empty until Read fills it; Resource and Cards would refuse every id before that.
    /// </summary>
    private List<ResourceConfigDto> _resources = [];
    private List<TileConfigDto> _tiles = [];

    public TessavenConfigDto Read()
    {
        // Both assignments must come before the initializer below, whose readers look ids up in
        // these fields.
        _resources = ReadResources();
        _tiles = ReadTiles();
        return new TessavenConfigDto
        {
            ResourcesConfig = new() { Resources = _resources },
            TilesConfig = new() { TileConfigs = _tiles },
            BuildingPlacingsConfig = new() { Buildings = ReadBuildings() },
            TileProductionsConfig = new() { Productions = ReadProductions() },
            PlayerConfig = new() { Colors = ReadColors() },
            CultureConfig = ReadCulture(),
            ExperienceConfig = ReadExperience(),
            PortsConfig = new() { Ports = ReadPorts() },
            DevCardsConfig = new() { DevCardConfigs = ReadDevCards() },
        };
    }

    private List<ResourceConfigDto> ReadResources()
    {
        var (list, entries) = ReadList<ResourceConfigDto>(ContentFiles.Resources, "Resources");
        entries.Unique("Id", resource => resource.Id);
        // Basic means neither a commodity nor the random placeholder; a list made of those two
        // kinds alone is refused.
        list.Require(entries.Any(resource => resource.Entry is { IsCommodity: false, IsRandom: false }), "has no basic resource");
        return Values(entries);
    }

    private List<TileConfigDto> ReadTiles()
    {
        var (list, entries) = ReadList<TileConfigDto>(ContentFiles.Tiles, "Tiles");
        entries.Unique("Id", tile => tile.Id);
        var names = entries.Unique("Name", tile => tile.Name);
        // These terrains are looked up by name, so renaming a tile in the content file alone fails
        // here.
        foreach (var terrain in TileSetup.DrawnTerrains)
            list.Require(names.Contains(terrain), $"has no tile named \"{terrain}\"");
        return Values(entries);
    }

    private List<BuildingPlacingConfigDto> ReadBuildings()
    {
        var (list, entries) = ReadList<Building>(ContentFiles.Buildings, "Buildings");
        entries.Unique("Id", building => building.Id);
        // The type is nullable, so an entry without one is refused as missing and not taken for
        // Village, which is 0.
        var types = entries.Unique("BuildingType", building => building.BuildingType);
        foreach (var type in Enum.GetValues<BuildingType>())
            list.Require(types.Contains(type), $"has no {type}");
        // Unique, the loop above and Known together leave exactly one record per BuildingType. A
        // type of 7 would pass the first two, and Known refuses it.
        return [.. entries.Select(building => new BuildingPlacingConfigDto
        {
            BuildingId = building.Entry.Id,
            BuildingType = (int)Known(building.Entry.BuildingType, building.Place["BuildingType"]),
            Resources = Cards(building.Entry.Resources, building.Place["Resources"]),
        })];
    }

    private List<TileProductionConfigDto> ReadProductions()
    {
        var (list, entries) = ReadList<Production>(ContentFiles.Production, "Productions");
        var producing = entries.Unique("TileConfigId", production => production.TileConfigId);
        // Walks the tiles and not the records, since a missing record can only be noticed from the
        // tile's side.
        foreach (var tile in _tiles.Where(tile => tile.Id != SeaTileId))
            list.Require(producing.Contains(tile.Id), $"has no record for the tile \"{tile.Name}\"");
        return [.. entries.Select(production => ReadProduction(production.Entry, production.Place))];
    }

    private TileProductionConfigDto ReadProduction(Production production, ContentPlace place)
    {
        place["TileConfigId"].Require(_tiles.Exists(tile => tile.Id == production.TileConfigId), "is not a tile");
        var yields = place["ResourcesByBuildingType"];
        yields.Require(production.ResourcesByBuildingType is not null, "is missing");
        // For these two tiles the Village list must have at least one entry; a missing key, null
        // and [] all fail the pattern. Other tiles may have an empty list.
        if (production.TileConfigId == new Guid(DevCardAction.WheatTileConfigId)
            || production.TileConfigId == new Guid(DevCardAction.OreTileConfigId))
            yields[nameof(BuildingType.Village)].Require(
                production.ResourcesByBuildingType.GetValueOrDefault(BuildingType.Village) is [_, ..],
                "must name the resource that Irrigation or Mining gives");
        // Passing IsRandom to Cards lets the random placeholder appear in the yields of a random
        // tile only.
        return new TileProductionConfigDto
        {
            TileConfigId = production.TileConfigId,
            IsRandom = production.IsRandom,
            Productions = [.. production.ResourcesByBuildingType.Select(yield => new BuildingProductionConfigDto
            {
                BuildingType = (int)Known<BuildingType>(yield.Key, yields[$"{yield.Key}"]),
                Resources = Cards(yield.Value, yields[$"{yield.Key}"], production.IsRandom),
            })],
        };
    }

    private List<PlayerColorsConfigDto> ReadColors()
    {
        var (list, entries) = ReadList<PlayerColorsConfigDto>(ContentFiles.Players, "Colors");
        list.Require(entries.Count > 0, "has no colour");
        entries.Unique("Id", color => color.Id);
        // A missing colour is tested as empty text and fails. "#ff0000" and "Red" pass, while
        // "#f00" does not, as six digits are needed.
        foreach (var (color, place) in entries)
            place["Color"].Require(HtmlColor().IsMatch(color.Color ?? ""), "is not a colour of the form #rrggbb or a colour's name");
        return Values(entries);
    }

    private CultureConfigDto ReadCulture()
    {
        var culture = loader.Read<CultureConfigDto>(ContentFiles.Culture);
        var root = new ContentPlace(ContentFiles.Culture);
        // These three upgrades are each paid with one resource, which must be a commodity; the
        // military price below is a list and may name any resource but the random placeholder.
        RequireCommodity(culture.ScienceUpgradeResource, root[nameof(culture.ScienceUpgradeResource)]);
        RequireCommodity(culture.CommerceUpgradeResource, root[nameof(culture.CommerceUpgradeResource)]);
        RequireCommodity(culture.PoliticsUpgradeResource, root[nameof(culture.PoliticsUpgradeResource)]);
        var price = root[nameof(culture.MilitaryUpgradeResources)];
        // Cards refuses a missing list but accepts an empty one, so the count is checked here.
        price.Require(Cards(culture.MilitaryUpgradeResources, price).Count > 0, "is missing");
        return culture;
    }

    private TessavenExperienceConfigDto ReadExperience()
    {
        var experience = loader.Read<TessavenExperienceConfigDto>(ContentFiles.Experience);
        new ContentPlace(ContentFiles.Experience, nameof(experience.PointsPerMetropolis))
            .Require(experience.PointsPerMetropolis > 0, "must be positive");
        return experience;
    }

    private List<PortConfigDto> ReadPorts()
    {
        var (list, entries) = ReadList<PortConfigDto>(ContentFiles.Ports, "Ports");
        entries.Unique("Id", port => port.Id);
        // ToList resolves the resource of every port. A lazy query would stop at the first match
        // below and leave later ports unchecked.
        var traded = entries.Select(port => Resource(port.Entry.ResourceId, port.Place["ResourceId"])).ToList();
        // Random ports are allowed, but not as the only kind.
        list.Require(traded.Exists(resource => !resource.IsRandom), "has no port that a random one could become");
        return Values(entries);
    }

    private List<DevCardConfigDto> ReadDevCards()
    {
        var (list, entries) = ReadList<DevCard>(ContentFiles.DevCards, "DevCards");
        entries.Unique("Id", card => card.Id);
        var cards = entries.Select(card => ReadDevCard(card.Entry, card.Place)).ToList();
        // A single card may have quantity 0, but each culture type needs at least one card above
        // 0: quantities 0 and 2 pass, 0 and 0 do not.
        foreach (var track in Enum.GetValues<TessavenCultureType>())
            list.Require(
                cards.Exists(card => card.CultureType == track && card.QuantityInDeck > 0), $"leaves the {track} deck empty");
        return cards;
    }

    private static DevCardConfigDto ReadDevCard(DevCard card, ContentPlace place)
    {
        // A missing quantity is null, and null >= 0 is false, so it is refused here and Value
        // below has something to return.
        place["QuantityInDeck"].Require(card.QuantityInDeck >= 0, "must be 0 or more");
        return new DevCardConfigDto
        {
            Id = card.Id,
            ActionType = Known(card.ActionType, place["ActionType"]),
            CultureType = Known(card.CultureType, place["CultureType"]),
            QuantityInDeck = card.QuantityInDeck.Value,
        };
    }

    /// <summary>
    /// Checks a list of resources with amounts and returns that same list. With drawn set, the
    /// random placeholder is allowed, as the actual resource is still to be drawn; prices leave it
    /// unset.
    /// </summary>
    private List<ResourceWithAmountConfigDto> Cards(
        List<ResourceWithAmountConfigDto>? cards, ContentPlace list, bool drawn = false)
    {
        var entries = list.Entries(cards);
        // Each resource may stand only once, so 2 and 1 of the same one must be written as a
        // single entry of 3.
        entries.Unique("ResourceId", card => card.ResourceId);
        foreach (var (card, place) in entries)
        {
            var resource = Resource(card.ResourceId, place["ResourceId"]);
            place["ResourceId"].Require(drawn || !resource.IsRandom, "is the random placeholder, which nobody can hold");
            place["Amount"].Require(card.Amount > 0, "must be positive");
        }
        return cards;
    }

    private void RequireCommodity(Guid id, ContentPlace place) =>
        place.Require(Resource(id, place).IsCommodity, "is not a commodity");

    /// <summary>
    /// Throws instead of returning null, so callers can use the result at once. The place is that
    /// of the reference, not of the resource list.
    /// </summary>
    private ResourceConfigDto Resource(Guid id, ContentPlace place) =>
        _resources.Find(resource => resource.Id == id) ?? throw place.Error("is not a resource");

    /// <summary>
    /// The places start from the member, so the third building is reported as Buildings[2].
    /// </summary>
    private (ContentPlace List, List<(T Entry, ContentPlace Place)> Entries) ReadList<T>(string file, string member)
    {
        var list = new ContentPlace(file, member);
        return (list, list.Entries(loader.Read<List<T>>(file, member)));
    }

    /// <summary>
    /// Refuses null and also numbers without a named member, which JSON can put into an enum.
    /// </summary>
    private static TEnum Known<TEnum>(TEnum? value, ContentPlace place) where TEnum : struct, Enum =>
        value is { } known && Enum.IsDefined(known) ? known : throw place.Error($"is not a {typeof(TEnum).Name}");

    /// <summary>
    /// Drops the places once the checks are done and keeps the order of the file.
    /// </summary>
    private static List<T> Values<T>(List<(T Entry, ContentPlace Place)> entries) => [.. entries.Select(entry => entry.Entry)];

    // The rules only carry the text; the screens that draw it know which names there are, and check them when they load.
    [GeneratedRegex(@"\A(#[0-9a-fA-F]{6}|[A-Za-z]+)\z")]
    private static partial Regex HtmlColor();

    /// <summary>
    /// Nullable members keep "not written" apart from a default: a missing BuildingType stays null,
    /// where a plain enum would read as Village.
    /// </summary>
    private sealed record Building(Guid Id, BuildingType? BuildingType, List<ResourceWithAmountConfigDto>? Resources);

    /// <summary>
    /// The lists may be null here so that Cards can report a null yield under its own building
    /// type.
    /// </summary>
    private sealed record Production(
        Guid TileConfigId, bool IsRandom, Dictionary<BuildingType, List<ResourceWithAmountConfigDto>?>? ResourcesByBuildingType);

    /// <summary>
    /// A missing quantity stays null and is refused, whereas a written 0 is valid.
    /// </summary>
    private sealed record DevCard(Guid Id, DevCardActionType? ActionType, TessavenCultureType? CultureType, int? QuantityInDeck);
}
