/*
 * Builds the rule book pages for a match under way: sevens, barbarians, raids, culture,
 * development cards and the sea. Most pages set an illustrated figure beside its rules, while the
 * culture and card pages are grids made by running Track, Level or Deck over the configured tracks
 * and levels. Limits and points are passed to the texts from the game logic, but the hands and
 * islands in the figures are fixed examples. A change of rules may therefore need a new drawing as
 * well as a new number.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.CulturePopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Models;
using static Foundation.GUI.States.MainMenu.IslandSketch;
using static Foundation.GUI.States.MainMenu.RuleBlocks;

namespace Foundation.GUI.States.MainMenu;

// The dangers and the prizes of a match that is under way.
internal sealed partial class RuleBook
{
    /// <summary>
    /// Seat index of the opponent in the figures. Pieces drawn without a seat use seat 0, so the
    /// two sides differ in colour when the content has at least two player colours.
    /// </summary>
    private const int Rival = 1;

    /// <summary>
    /// The badge at the bottom gives the number of copies in the deck, taken from the card's
    /// configuration.
    /// </summary>
    private static Row DevelopmentCard(DevCardConfig card) => Paragraph(
        Card(card.UICardSprite, 80)
            .With(face => face.Add(new Label($"×{card.QuantityInDeck}", TextStyles.OnPaper).At(Anchor.Bottom, Gap.Small))),
        LocalizationProvider.GetDevCardString(card.LocalizationId),
        LocalizationProvider.GetDevCardString(card.DescriptionLocalizationId));

    /// <summary>
    /// The figure is a worked example: 3 and 4 make seven, the ten cards in the two upper rows are
    /// the hand before, and the five below the arrow are what remains. The cards are fixed, so they
    /// don't react to StartSafeHand.
    /// </summary>
    private Node Seven() => Spread(
        Figure(
            Pictures(88, "dice/3", "dice/red-4"),
            new Column(Gap.Tiny)
            {
                Cards(64, "wood", "wood", "clay", "wool", "wool"),
                Cards(64, "wheat", "wheat", "ore", "ore", "paper"),
            },
            Arrow("icons/arrow-down"),
            Cards(64, "wood", "clay", "wool", "wheat", "ore"),
            Caption("seven_figure")),
        Rule("hud/hand", "safe_hand", PlayersLogic.StartSafeHand),
        Rule("hud/dice", "discard"),
        Rule(Piece(BuildingType.CityWall), "walls", PlayersLogic.SafeCardsPerWall),
        Rule("hud/unraid", "raids_end"));

    /// <summary>
    /// Each scene is followed by its own caption: the barbarians' defeat goes with "held_figure",
    /// their victory with "fallen_figure".
    /// </summary>
    private static Node Barbarians() => Spread(
        new Column(Gap.Small)
        {
            Scene("scenes/barbarians-lose"),
            Caption("held_figure").Padded(new Insets(0, 0, 0, Gap.Small)),
            Scene("scenes/barbarians-win"),
            Caption("fallen_figure"),
        },
        Rule("dice/barbarians", "voyage", BarbariansLogic.BarbarianMaxSteps),
        Rule("hud/army", "battle"),
        Rule("hud/realm", "held", BarbariansLogic.DefenderVictoryPoints),
        Rule("hud/barbarians", "fallen"));

    /// <summary>
    /// The raid piece takes the first player colour and stands on the middle tile, against the
    /// rival's city at its corner 4. Edge 7 of tile 3 ends at that same corner, so the rival's road
    /// visibly leaves the city.
    /// </summary>
    private Node Raids() => Spread(
        Figure(
            HomeIsland().OnTile(Middle, $"pieces/raid{content.PlayerColors[0].Color}")
                .OnEdge(3, 7, Band(BuildingType.Road, Rival)).OnCorner(Middle, 4, Piece(BuildingType.City, Rival)),
            Caption("raid_figure")),
        Rule("hud/raid", "raid"),
        Rule("hud/hourglass", "blockade"),
        Rule("hud/unraid", "repel"),
        Rule("pieces/immunity", "immunity"));

    /// <summary>
    /// The column counts come from the track list and MaxLevel, so adding a track or a level widens
    /// its row instead of wrapping it.
    /// </summary>
    private Node Culture() => new Column(Gap.Large)
    {
        new Grid(CultureTrack.All.Count) { CultureTrack.All.Select(Track) },
        new Grid(CultureProvider.MaxLevel, Gap.Small) { Enumerable.Range(1, CultureProvider.MaxLevel).Select(Level) },
        new Grid(2, Gap.Large)
        {
            Rule("hud/culture", "levels", CultureProvider.MaxLevel),
            Rule(Piece(BuildingType.Metropolis), "metropolis", CultureProvider.FirstMetropolisLevel),
        },
    };

    /// <summary>
    /// The cost function is given the level a player already has, so the step to level 1 asks for
    /// the cost at 0. A newly created player model is passed, so no running match affects the
    /// price. The science resource illustrates the cost for all tracks here; Track shows the
    /// resource that belongs to each.
    /// </summary>
    private Column Level(int level) => new Column(Gap.Tiny)
    {
        new Label(Words("level", level), TextStyles.Small),
        new Row(Gap.Small)
        {
            new Label($"{CultureLogic.CultureUpgradeCost(new GamePlayerModel(), level - 1)} ×", TextStyles.Number),
            new Image(content.GetResourceByGuid(content.CultureConfig.ScienceUpgradeResource)!.UIIconSprite, 44),
        },
    }.Centered().Skinned(Skins.Well).Padded(Gap.Small);

    /// <summary>
    /// Every perk text gets the same two arguments, {0} for the trade ratio and {1} for the army
    /// limit. string.Format ignores those a text doesn't use, but swapping them would put wrong
    /// numbers into the others.
    /// </summary>
    private Card Track(CultureTrack track) => new()
    {
        new Row
        {
            new Image(track.Emblem, 64),
            new Label(Words(track.Key), TextStyles.Heading).Growing(),
            Cards(SmallCard, [new ResourceConfigWithAmount(content.CultureConfig.GetUpgradeResource(track.Type), 1)]),
        },
        new Divider(),
        new Row
        {
            new Image(track.BuildingPicture(0), 88),
            new Column(Gap.None)
            {
                new Label(Words("at_level", CultureProvider.FirstBuildingLevel), TextStyles.Note),
                new Label(Words($"{track.Key}_perk"), TextStyles.Strong),
            },
        },
        new Label(Words($"{track.Key}_perk_text", TradeValue.FavouredRatio, PlayersLogic.MilitaryLimitWithoutBarracks),
            TextStyles.Prose),
    };

    private Node DevelopmentCards() => new Column(Gap.Large)
    {
        new Grid(2, Gap.Large) { Rule("dice/red-2", "draw"), Rule("hud/cards", "play") }.Skinned(Skins.Well).Padded(Gap.Large),
        CultureTrack.All.Select(Deck),
    };

    /// <summary>
    /// Lists the track's cards that have at least one copy in the deck; a card configured with zero
    /// copies doesn't appear.
    /// </summary>
    private Column Deck(CultureTrack track) =>
    [
        new Row { new Image(track.Emblem, 48), new Label(Words(track.Key), TextStyles.Heading), new Divider().Growing() },
        new Grid(2)
        {
            content.DevCards.Where(card => card.CultureType == track.Type && card.QuantityInDeck > 0).Select(DevelopmentCard),
        },
    ];

    /// <summary>
    /// The middle tile is sea, and the two bridges follow its coast: edge 11 runs from corner 10 to
    /// 12 and edge 1 from 12 to 2. Together they join the city at corner 10 to the village at
    /// corner 2. Sea and fog tiles are left at the default number 0.
    /// </summary>
    private Node Sea() => Spread(
        Figure(
            new IslandSketch()
                .Tile(11, "forest", 6).Tile(1, "sea").Tile(9, "field", 9).Tile(Middle, "sea")
                .Tile(3, "gold", 5).Tile(7, "sea").Tile(5, "fog")
                .OnEdge(Middle, 11, Band(BuildingType.Bridge)).OnEdge(Middle, 1, Band(BuildingType.Bridge))
                .OnCorner(Middle, 10, Piece(BuildingType.City)).OnCorner(Middle, 2, Piece(BuildingType.Village)),
            Caption("sea_figure")),
        Rule(Piece(BuildingType.Bridge), "crossing"),
        Rule("hud/explorer", "islands", MapLogic.IslandVictoryPoints),
        Rule("hud/port", "ports", TradeValue.FavouredRatio),
        Rule("hud/route", "routes"));
}
