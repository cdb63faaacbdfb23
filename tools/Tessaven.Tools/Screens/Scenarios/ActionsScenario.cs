/*
 * Takes one late match through the popups of a player's move and captures each of them. Play first
 * gives the player a fixed hand, eight development cards, a port and uneven culture levels, then
 * hands the same match to one helper after another. The helpers share that state, so each backs
 * out with Escape, KeepCard or CancelPick instead of going through with its action, and leaves the
 * screen clear for the next. The state is rearranged once more at the end, for the pictures of
 * metropolises, a stronger army and an empty card hand.
 */
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.GameScreen;
using SharedMeta.Enums;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>The popups in which the player builds, trades, raises culture and an army, plays cards and discards.</summary>
internal sealed class ActionsScenario : IScreenScenario
{
    /// <summary>
    /// Has to contain each card that the helpers below look up by type: Siege is both offered in a
    /// trade and played.
    /// </summary>
    private static readonly DevCardActionType[] HeldCards =
    [
        DevCardActionType.ResourceMonopoly, DevCardActionType.Deserter, DevCardActionType.Raze, DevCardActionType.Inventor,
        DevCardActionType.Siege, DevCardActionType.Irrigation, DevCardActionType.CommodityMonopoly, DevCardActionType.Bishop,
    ];

    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartLateMatch(studio.Setup());
        await game.ArrangeMove((state, me) =>
        {
            // Fifteen cards without any Ore, which is what the trade later asks the supply for.
            // The three Wool go with the port added below.
            me.Resources = game.Cards("Wood Wood Wood Wood Clay Clay Wool Wool Wool Wheat Paper Paper Paper Cloth Cloth");
            me.DevCards = [.. HeldCards.Select(game.NewCard)];
            me.Ports.Add(game.NewPort(me, "Wool"));
            (me.CultureScience, me.CultureCommerce, me.CulturePolitics, me.MilitaryPower) = (2, 3, 0, 2);
            // The rivals stand at 1 against the player's 2; the second arrangement turns this
            // round to 8 against 3 for one of them.
            foreach (var rival in state.OpponentsOf(me))
                rival.MilitaryPower = 1;
        });

        await PictureBuilding(studio, game);
        await PictureTrading(studio, game);
        await PictureCultureAndArmy(studio, game);
        await PictureCards(studio, game);

        // Shown through its mediator, as no button is clicked for it. Four of the fifteen cards
        // are then picked, two of them Wood.
        await game.Show<IUICardDiscardsPopupMediator>();
        await game.ClickEach("Hand", "Wood Wood Wool Paper");
        studio.Capture("discard");

        // Has to follow the other pictures, because it empties the card hand that the trade and
        // the card popups need.
        await game.ArrangeMove(AwardMetropolises);
        await PictureAlone(studio, game, "Culture", "culture-metropolis");
        await PictureAlone(studio, game, "Army", "army-defended");
        await PictureAlone(studio, game, "Cards", "cards-none");
    }

    private static void AwardMetropolises(TessavenStateModel state, GamePlayerModel me)
    {
        // Only the first opponent gets a metropolis; the match needs at least one opponent, and
        // both holders at least one building.
        var rival = state.OpponentsOf(me).First();
        (me.CultureScience, rival.CulturePolitics, me.MilitaryPower, rival.MilitaryPower, me.DevCards) = (6, 4, 3, 8, []);
        foreach (var (holder, track) in new[] { (me, TessavenCultureType.Science), (rival, TessavenCultureType.Politics) })
            state.Metropolises[track] =
                new MetropolisModel { PlayerId = holder.PlayerId, BuildingId = holder.Buildings[0].Id, CultureType = track };
    }

    private static async Task PictureAlone(Studio studio, HeadlessGame game, string button, string shot)
    {
        // The button must be within reach when this starts, so callers close their own popups
        // first; Escape does the same for whoever comes next.
        await game.Click(button);
        studio.Capture(shot);
        await game.PressEscape();
    }

    private static async Task PictureBuilding(Studio studio, HeadlessGame game)
    {
        await game.Click("Build", "Pieces/Road");
        studio.Capture("build");
        await game.Click("Pieces/City");
        studio.Capture("build-lacking");
        await game.Click("Pieces/City/TradeFor");
        studio.Capture("auto-trade");
        // The automatic trade was opened from within the build popup, so Escape is pressed once
        // for each.
        await game.PressEscape();
        await game.PressEscape();
    }

    private static async Task PictureTrading(Studio studio, HeadlessGame game)
    {
        await game.Click("Trade", "Hand/Wool");
        studio.Capture("trade-hints");
        // With the click before the first shot, Wool has now been clicked twice, against one Ore.
        await game.Click("Hand/Wool", "Supply/Ore");
        studio.Capture("trade-ready");
        await game.ClickEach("Table", "Give3 Give2 Give1");
        await game.Click(game.TradingHandCard(DevCardActionType.Siege));
        studio.Capture("trade-card");
        await game.PressEscape();
    }

    private static async Task PictureCultureAndArmy(Studio studio, HeadlessGame game)
    {
        await game.Click("Culture");
        studio.Capture("culture");
        studio.Host.Click("Commerce/Building2");
        studio.Capture("culture-building");
        studio.Host.Click("Politics/Level0/Players");
        studio.Capture("culture-players");
        studio.Host.Hover("Science/Upgrade");
        // The price comes up for a resting pointer, so time has to pass between the hover and the
        // shot.
        await game.Pass(0.6);
        studio.Capture("culture-price");
        await game.PressEscape();

        await PictureAlone(studio, game, "Army", "army");
    }

    private static async Task PictureCards(Studio studio, HeadlessGame game)
    {
        await game.Click("Cards", game.DevCardSlot(DevCardActionType.Deserter));
        studio.Capture("cards");
        // The bishop is the last of the eight held cards and may lie outside the visible part of
        // the list.
        studio.Host.ScrollTo(game.DevCardSlot(DevCardActionType.Bishop));
        await game.Click(game.DevCardSlot(DevCardActionType.Bishop), "PlayCard");
        studio.Capture("cards-refused", settleSeconds: 0.5);
        // Escape puts the bishop's pick away, and opens the match's menu beside it.
        await game.PressEscape();
        // Surrender on the screen tells that the menu did open; only then is there a Close to
        // click before going on to the Cards button.
        if (game.Host.IsShown("Surrender"))
            await game.Click("Close");

        foreach (var (card, choice, shot) in
            new[] { (DevCardActionType.ResourceMonopoly, "Ore", "pick-resource"), (DevCardActionType.Deserter, "Player2", "pick-player") })
        {
            await game.Click("Cards");
            await game.Click(game.DevCardSlot(card));
            await game.Click("PlayCard");
            // The choices follow from playing the card, so the game settles before one is clicked.
            await game.Settle();
            await game.Click($"Choices/{choice}");
            studio.Capture(shot);
            // Keeps the card unplayed, so the next round starts from the same hand.
            await game.Click("KeepCard");
        }

        await game.Click("Cards", game.DevCardSlot(DevCardActionType.Siege), "PlayCard");
        studio.Capture("pick-on-board", settleSeconds: 1.5);
        // Any marker would do for the question; the first is taken, and there must be at least
        // one.
        studio.Host.Click(studio.Host.Shown<ChoiceMarker>()[0]);
        studio.Capture("pick-on-board-question");
        await game.Click("CancelPick");

        foreach (var (card, shot) in new[] { (DevCardActionType.Raze, "pick-city"), (DevCardActionType.Inventor, "pick-two-tiles") })
        {
            await game.Click("Cards", game.DevCardSlot(card), "PlayCard");
            studio.Capture(shot, settleSeconds: 1.5);
            await game.Click("CancelPick");
        }
    }
}
