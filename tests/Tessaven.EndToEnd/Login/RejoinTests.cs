/*
 * Tests the offer to return to a match after the connection is lost: accepting it, declining it,
 * and a rejoin that the server refuses or cannot answer. Most tests begin with DropOutOfMatch,
 * which leaves the game in the menu with the offer open. From there they answer it and check the
 * state, the popups and HasGameId, which tells whether the client still holds a match to return
 * to.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.Hubs;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Login;

public sealed class RejoinTests
{
    /// <summary>
    /// Has to equal the text on the screen word for word, as the waits look for it among the shown
    /// texts.
    /// </summary>
    private const string Prompt = "Would you like to reconnect to last game?";

    [Fact]
    public async Task Accepting_the_offer_returns_to_the_match()
    {
        await using var game = await DropOutOfMatch();

        await game.Click("Confirm");
        await game.Until(() => game.IsShown<IUIGameScreenMediator>() && !game.IsShown<IUILoadingOverlayMediator>());

        Assert.IsAssignableFrom<IGameState>(game.State);
        // Once the match has been rejoined, the remembered id is used up and nothing is left to
        // offer.
        Assert.False(game.Get<IMultiplayerHubController>().HasGameId);
    }

    [Fact]
    public async Task A_returning_player_gets_the_turn_afresh()
    {
        await using var game = await HeadlessGame.StartServerMatch(computerPlayers: 1);
        // The clock shows only its largest unit: "01m", then "59s".
        int SecondsShown() => game.TextOf("TurnTimer") is var shown && shown.EndsWith('m')
            ? int.Parse(shown.TrimEnd('m')) * 60
            : int.Parse(shown.TrimEnd('s'));
        // A text of "01m" counts as 60 and "59s" as 59, so both can be compared in seconds.
        var full = SecondsShown();
        await game.Pass(20);
        // Proves that time has really gone before the drop: from 60, at most 40 may be left after
        // 20 seconds. Otherwise a full clock at the end would say nothing.
        Assert.InRange(SecondsShown(), 1, full - 20);
        game.Do<IMultiplayerHub>(hub => hub.ForceDisconnect());
        await game.Until(() => game.Host.Texts.Contains(Prompt));
        await game.Settle();

        await game.Click("Confirm");
        await game.Until(() => game.IsShown<IUIGameScreenMediator>() && !game.IsShown<IUILoadingOverlayMediator>());

        // The way back takes a moment of its own.
        Assert.InRange(SecondsShown(), full - 5, full);
        Assert.True(game.Match.IsMyPlayerRound);
    }

    [Fact]
    public async Task Only_the_player_can_decline_the_offer()
    {
        await using var game = await DropOutOfMatch();
        var hub = game.Get<IMultiplayerHubController>();

        // Closes the popup without an answer from the player. The id must survive this, and
        // publishing the session command then brings the offer back to be declined.
        game.Do<IViewService>(views => views.HideAllStackedViews());
        await game.Settle();
        Assert.True(hub.HasGameId);

        game.Publish(new PlayerSessionCmd());
        await game.Settle();
        await game.Click("Cancel");
        Assert.False(hub.HasGameId);
    }

    [Fact]
    public async Task A_declined_match_is_offered_again_when_it_stands_in_the_way_of_a_new_one()
    {
        await using var game = await DropOutOfMatch();

        // Declining clears the offer on the client, but the server still has the match and refuses
        // to create another.
        await game.Click("Cancel", "NewGame", "Custom", LobbySteps.FourSeatMap, "SelectMap", "Create");
        await game.UntilError("OperationNotAllowedWhenActiveLiveGameExist");
        await game.PressEscape();
        await game.Settle();
        // With the error closed, the offer is there again and this time it is accepted.
        await game.Click("Confirm");

        await game.Until(() => game.IsShown<IUIGameScreenMediator>() && !game.IsShown<IUILoadingOverlayMediator>(), seconds: 10);
        await game.Click("Menu", "Surrender");
    }

    [Fact]
    public async Task A_refused_rejoin_says_why_and_returns_to_the_menu()
    {
        await using var game = await DropOutOfMatch();
        // Leaves the match on the server while the offer is still open, so that accepting it asks
        // for a game the player is no longer in.
        game.Do<IMultiplayerHubController>(hub => hub.LeaveGameAsync());
        await game.Settle();

        await game.Click("Confirm");
        await game.DismissOnlyError("GameNotFound");

        Assert.IsAssignableFrom<IMainMenuState>(game.State);
        Assert.False(game.IsShown<IUILoadingOverlayMediator>());
    }

    [Fact]
    public async Task A_rejoin_that_finds_no_server_says_so_and_is_offered_again()
    {
        await using var game = await DropOutOfMatch();
        await game.Server.DisposeAsync();
        // The client has to notice the loss first, so that the click below meets a connection
        // known to be gone.
        await game.Until(() => !game.Get<IMultiplayerHub>().IsReady());

        await game.Click("Confirm");
        await game.UntilError("Failure");
        await game.Settle();
        await game.PressEscape();
        // After the error the offer must return by itself, since the match was neither joined nor
        // declined.
        await game.Until(() => game.Host.Texts.Contains(Prompt), seconds: 5);

        Assert.IsAssignableFrom<IMainMenuState>(game.State);
        Assert.True(game.IsShown<IUIPopupMediator>());
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it. Settling after the prompt appears
    /// makes its buttons ready to be clicked.
    /// </summary>
    private static async Task<HeadlessGame> DropOutOfMatch()
    {
        var game = await HeadlessGame.StartServerMatch(computerPlayers: 1);
        game.Do<IMultiplayerHub>(hub => hub.ForceDisconnect());
        await game.Until(() => game.Host.Texts.Contains(Prompt));
        await game.Settle();
        return game;
    }
}
