/*
 * Lists the chapters of the rule book and holds the helpers that their pages share. A chapter
 * pairs its name and emblem with a method that builds the page when called, and its title and lead
 * are looked up from the name. The card and piece helpers translate resources, building types and
 * seats into sprites from the content, so the pages show the same artwork as the configuration.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Lobby;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using static Foundation.GUI.States.MainMenu.RuleBlocks;

namespace Foundation.GUI.States.MainMenu;

/// <summary>
/// Name is also the text key: "Goal" reads "rules_goal" for the title and "rules_goal_lead" for the
/// lead. LeadArguments fill the lead's placeholders, in order.
/// </summary>
internal sealed record RuleChapter(string Name, Sprite Emblem, Func<Node> Build, params object?[] LeadArguments)
{
    public LocalizedText Title => Words(Name.ToLowerInvariant());

    public LocalizedText Lead => Words($"{Name.ToLowerInvariant()}_lead", LeadArguments);
}

/// <summary>
/// The chapters of the rules. Costs, yields and decks come from the content, and the other numbers from the engine.
/// </summary>
internal sealed partial class RuleBook(IGameMetaDataService content)
{
    /// <summary>
    /// The list is made anew on each read, but no page is built until its Build is called. The
    /// goal's lead receives the first target, the last target and the default, so Targets must not
    /// be empty and its order matters.
    /// </summary>
    public IReadOnlyList<RuleChapter> Chapters =>
    [
        new("Goal", "hud/trophy", Goal, Targets[0], Targets[^1], LobbyRepository.GameOptionsDefault.VictoryPoints),
        new("Setup", Piece(BuildingType.Village), Setup),
        new("Turn", "hud/dice", Turn),
        new("Harvest", "resources/wheat", Harvest),
        new("Building", "hud/build", Building),
        new("Trading", "hud/trade", Trading),
        new("Seven", "hud/hand", Seven),
        new("Barbarians", "hud/barbarians", Barbarians),
        new("Raids", "hud/raid", Raids),
        new("Culture", "hud/culture", Culture),
        new("Cards", "hud/cards", DevelopmentCards),
        new("Sea", "hud/explorer", Sea),
    ];

    private static IReadOnlyList<int> Targets => UIGameLobbySettingsPopupMediator.VictoryPoints;

    private static UICardView Card(Sprite face, float width) => new UICardView(width).With(card => card.SetSprite(face));

    /// <summary>
    /// Takes sprite names below "cards/", for examples fixed in the code; the overload with amounts
    /// reads real costs from the content.
    /// </summary>
    private static Row Cards(float width, params string[] kinds) =>
        new Row(Gap.Tiny) { kinds.Select(kind => Card($"cards/{kind}", width)) }.Centered();

    /// <summary>An amount laid out card by card, each with its name as a tooltip.</summary>
    private Row Cards(float width, IEnumerable<ResourceConfigWithAmount> amounts) => new Row(Gap.Tiny)
    {
        from line in amounts
        from resource in Enumerable.Repeat(content.GetResourceByGuid(line.ResourceId)!, line.Amount)
        select Card(resource.UICardSprite, width).Named(resource.InternalName).WithTooltip(LocalizationProvider.GetGameString(resource.LocalizationId)),
    }.Centered();

    /// <summary>
    /// The seat wraps around the colour list, so with four colours seat 5 gets colour 1. The list
    /// must not be empty, since the remainder by zero would throw.
    /// </summary>
    private BuildingStyleConfig StyleOf(BuildingType type, int seat = 0) =>
        content.GetBuildingByType(type).GetStyleByColorId(content.PlayerColors[seat % content.PlayerColors.Count].Id);

    private Sprite Piece(BuildingType type, int seat = 0) => StyleOf(type, seat).Sprite;

    /// <summary>A road or a bridge as the board lays it on an edge: the board's own band, in the seat's colour.</summary>
    private Sprite Band(BuildingType type, int seat = 0) => new Sprite(type == BuildingType.Bridge ? "pieces/bridge" : "pieces/road")
        .InColor(content.GetPlayerColorById(StyleOf(type, seat).ColorId));

    private LocalizedText NameOf(BuildingType type) =>
        LocalizationProvider.GetGameString(content.GetBuildingByType(type).LocalizationId);
}
