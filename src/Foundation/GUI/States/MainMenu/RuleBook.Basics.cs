/*
 * Builds the rule book pages for a player's first turns: goal, setup, turn, harvest, building and
 * trading. Each page method returns a finished node tree, put together from small makers such as
 * Score, Exchange and Purchase and from the shared blocks for rules, figures and captions. Costs
 * and yields are read from the content when a page is built, and most other numbers come from the
 * game logic's constants, so the wording receives them as format arguments. Text keys are derived
 * from names, so renaming a key or an enum member also means renaming its texts.
 */
using Foundation.Domain.GameConfig;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Logics.Implementations;
using static Foundation.GUI.States.MainMenu.IslandSketch;
using static Foundation.GUI.States.MainMenu.RuleBlocks;

namespace Foundation.GUI.States.MainMenu;

// What a player needs for their first turns.
internal sealed partial class RuleBook
{
    /// <summary>
    /// Card width shared by the yield table, the prices and the culture tracks.
    /// </summary>
    private const float SmallCard = 56;

    /// <summary>What a Printer or a Constitution card is worth.</summary>
    private const int PointCardVictoryPoints = 1;

    private static Card Score(Sprite picture, LocalizedText title, int points, Label caption) => new()
    {
        new Row(Gap.Small)
        {
            new Image(picture, 112),
            new Label($"{points}", TextStyles.Score),
            new Image("hud/victory", 32),
        }.Centered(),
        new Label(title, TextStyles.Strong, TextAlign.Center),
        caption,
    };

    /// <summary>
    /// The first number is the score shown large; those after it fill the placeholders of the
    /// caption. For "longest_route" the caption's {0} is therefore ShortestWinningRoute, not the
    /// points.
    /// </summary>
    private static Card Score(Sprite picture, string key, int points, params object?[] arguments) =>
        Score(picture, Words(key), points, Caption($"{key}_text", arguments));

    /// <summary>
    /// The outer tiles sit at the odd hours, where a tile's neighbours lie, and Middle is the
    /// centre. Other pages add their own pieces to the fresh sketch returned here.
    /// </summary>
    private static IslandSketch HomeIsland() => new IslandSketch()
        .Tile(11, "forest", 9).Tile(1, "hills", 5).Tile(9, "sheep", 4).Tile(Middle, "field", 8)
        .Tile(3, "forest", 11).Tile(7, "mountain", 10).Tile(5, "sheep", 3);

    /// <summary>
    /// The same ratio fills the title and the wording, but it doesn't draw anything: the caller has
    /// to supply matching cards.
    /// </summary>
    private static Card Exchange(string key, Node given, Node received, int ratio) => new Card(Gap.Medium)
    {
        new Row { given, Arrow(), received }.Centered().High(144).Skinned(Skins.Well),
        new Column(Gap.None)
        {
            new Label(Words(key, ratio), TextStyles.Strong),
            new Label(Words($"{key}_text", ratio), TextStyles.Prose),
        },
    };

    /// <summary>
    /// The caption key keeps the enum's spelling, as in "rules_score_Village".
    /// </summary>
    private Card Score(BuildingType type) =>
        Score(Piece(type), NameOf(type), BuildingProvider.GetVictoryPoints((int)type), Caption($"score_{type}"));

    /// <summary>
    /// Eight cards in four columns make two full rows.
    /// </summary>
    private Node Goal() => new Grid(4)
    {
        Score(BuildingType.Village),
        Score(BuildingType.City),
        Score(BuildingType.Metropolis),
        Score("hud/route", "longest_route", BuildingLogic.LongestRouteVictoryPoints, BuildingLogic.ShortestWinningRoute),
        Score("hud/port", "port_authority", PortLogic.PortAuthorityVictoryPoints, PortLogic.PortAuthorityMinCount),
        Score("hud/explorer", "new_island", MapLogic.IslandVictoryPoints),
        Score("hud/army", "defender", BarbariansLogic.DefenderVictoryPoints),
        Score("hud/cards", "point_cards", PointCardVictoryPoints),
    };

    /// <summary>
    /// Both roads touch their buildings. The middle tile's edge 1 runs between its corners 12 and
    /// 2, so it starts at the village. Edge 11 of tile 7 ends at that tile's corner 12, which is
    /// the same point as corner 8 of the middle tile, where the city stands.
    /// </summary>
    private Node Setup() => Spread(
        Figure(
            HomeIsland()
                .OnEdge(Middle, 1, Band(BuildingType.Road)).OnCorner(Middle, 12, Piece(BuildingType.Village))
                .OnEdge(7, 11, Band(BuildingType.Road)).OnCorner(Middle, 8, Piece(BuildingType.City)),
            Caption("setup_figure")),
        Rule(Piece(BuildingType.Village), "first_village"),
        Rule(Piece(BuildingType.City), "first_city"),
        Rule("pieces/place", "distance"),
        Rule("hud/hand", "first_cards"));

    private Node Turn() => Spread(
        new Column
        {
            Figure(Pictures(104, "dice/3", "dice/red-5", "dice/science"), Caption("turn_figure")),
            Figure(Pictures(72, "dice/barbarians", "dice/barbarians", "dice/barbarians"), Caption("event_ship")),
            Figure(Pictures(72, "dice/science", "dice/commerce", "dice/politics"), Caption("event_culture")),
        },
        Rule("hud/dice", "throw"),
        Rule("resources/wheat", "collect"),
        Rule("hud/build", "act"),
        Rule("hud/hourglass", "end_turn"));

    /// <summary>
    /// The grid fills row by row: a heading row of terrains, then one row for each building type. A
    /// row needs one cell more than there are chart tiles, so five tiles give six columns and
    /// eighteen cells.
    /// </summary>
    private Node Harvest() => new Column(Gap.Large)
    {
        new Grid(content.UIProductionChartTiles.Count + 1, Gap.Small)
        {
            // Fills the corner above the building names. Without it every later cell would move
            // one place to the left.
            new Node(),
            content.UIProductionChartTiles.Select(Terrain),
            Yields(BuildingType.Village),
            Yields(BuildingType.City),
        }.Skinned(Skins.Well).Padded(Gap.Medium),
        new Grid(2, Gap.Large) { Rule("resources/wood", "resources"), Rule("resources/paper", "commodities") },
    };

    private Column Terrain(Guid tileId)
    {
        // The chart's ids must exist in the content, as an unknown one would fail on the next use
        // of tile. Its name is lowercased for the text key, so "Forest" would give
        // "chart_tile_forest".
        var tile = content.GetTileById(tileId)!;
        return new Column(Gap.Tiny)
        {
            new Image(tile.Sprite, 136),
            new Label(LocalizationProvider.GetGameString($"chart_tile_{tile.Name.ToLowerInvariant()}"), TextStyles.Small, TextAlign.Center),
        }.Aligned(Align.Center);
    }

    /// <summary>
    /// Returns the building's name cell and then one cell per chart tile, in the same order as the
    /// headings. A tile with no production, or none for this building, gets a minus icon instead of
    /// being skipped, which keeps the columns aligned. The cast gives both branches of the
    /// conditional a common type.
    /// </summary>
    private IEnumerable<Node> Yields(BuildingType type) =>
    [
        new Column(Gap.None) { new Image(Piece(type), 72), new Label(NameOf(type), TextStyles.Small) }.Centered(),
        .. content.UIProductionChartTiles.Select(tileId =>
            content.GetTileProductionById(tileId)?.ResourcesByBuildingType.GetValueOrDefault(type) is { } yield
                ? Cards(SmallCard, yield.Resources)
                : (Node)new Icon("icons/minus", color: Tints.Quiet)),
    ];

    /// <summary>
    /// The army isn't a BuildingType, so its picture, title and cost are passed by hand to the
    /// general Purchase.
    /// </summary>
    private Node Building() => new Grid(3)
    {
        Purchase(BuildingType.Road),
        Purchase(BuildingType.Bridge),
        Purchase(BuildingType.Village),
        Purchase(BuildingType.City),
        Purchase(BuildingType.CityWall, PlayersLogic.SafeCardsPerWall),
        Purchase("Army", "hud/army", Words("army"), content.MilitaryUpgradeResources, PlayersLogic.MilitaryLimitWithoutBarracks),
    };

    private Card Purchase(BuildingType type, params object?[] arguments) =>
        Purchase($"{type}", Piece(type), NameOf(type), content.GetBuildingByType(type).Resources, arguments);

    /// <summary>
    /// The name makes both the node's name and the text key, with its case kept: "CityWall" gives
    /// "CityWallCost" and "rules_buy_CityWall". The arguments reach only the description.
    /// </summary>
    private Card Purchase(
        string name, Sprite picture, LocalizedText title, IEnumerable<ResourceConfigWithAmount> cost,
        params object?[] arguments) => new()
    {
        new Row(Gap.Small) { new Image(picture, 88), Cards(SmallCard, cost).Named($"{name}Cost") }
            .Justified(Align.Stretch).High(104),
        new Label(title, TextStyles.Heading),
        new Label(Words($"buy_{name}", arguments), TextStyles.Prose),
    };

    /// <summary>
    /// The cards given in the first exchange are listed by hand and don't follow StandardRatio,
    /// while Helped repeats its card FavouredRatio times.
    /// </summary>
    private static Node Trading() => new Grid(2)
    {
        Exchange("trade_any", Cards(72, "wool", "wool", "clay"), Cards(72, "ore"), TradeValue.StandardRatio),
        Exchange("trade_port", Helped("ports/wood", "wood"), Cards(72, "wheat"), TradeValue.FavouredRatio),
        Exchange("trade_commodity", Helped("culture/commerce-1", "cloth"), Cards(72, "coin"), TradeValue.FavouredRatio),
        Exchange("trade_dev_card", Cards(72, "dev-card"), Cards(72, "clay"), 1),
    };

    /// <summary>
    /// Shows what grants the better rate, followed by as many equal cards as that rate asks for, so
    /// picture and text use the same number.
    /// </summary>
    private static Row Helped(Sprite helper, string kind) =>
        [new Image(helper, 88), Cards(72, [.. Enumerable.Repeat(kind, TradeValue.FavouredRatio)])];
}
