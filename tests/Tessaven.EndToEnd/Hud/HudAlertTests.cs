/*
 * Covers changes that reach a player from outside: a turn ended by the server and a match that
 * another player leaves. The first runs one client against a server match, the second two clients
 * that meet in a room and must both be on the board before one surrenders.
 */
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.StateMachine.App.States;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Hud;

/// <summary>What happens to the player without their doing.</summary>
public sealed class HudAlertTests
{
    [Fact]
    public async Task A_turn_that_the_server_ends_for_the_player_passes_and_the_clock_starts_again()
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 7);
        await game.FinishSetup();
        await game.Click("ThrowDice");

        // EndTurn is never clicked, so only the server can pass the turn on; the wait allows up to
        // 90 seconds for it.
        await game.Until(() => !game.Match.IsMyPlayerRound, seconds: 90);
        await game.Pass(1);
        Assert.True(game.Host.IsShown("TurnTimer"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// With a computer player two remain after the surrender and the match continues; without one
    /// the host is alone and the match ends.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_surrender_leaves_the_others_playing_or_ends_the_match_for_the_one_left(bool withComputer)
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        if (withComputer)
            await host.AddComputerPlayer();
        await host.Click("Start");
        await guest.Click("Ready");
        await host.UntilOnBoard();
        await guest.UntilOnBoard();

        await guest.PressEscape();
        await guest.Click("Surrender");
        await guest.Until(() => guest.State is IMainMenuState);

        // An absence cannot be waited for, so the first branch lets three seconds go by before it
        // checks that no popup came. The second can wait for the popup itself.
        if (withComputer)
        {
            // The computer player stays, and the match goes on with nothing said of the one who left.
            await host.Pass(3);
            Assert.False(host.IsShown<IUIGameCompletedPopupMediator>());
            Assert.True(host.IsShown<IUIGameScreenMediator>());
        }
        else
        {
            await host.Until(host.IsShown<IUIGameCompletedPopupMediator>);
            Assert.Equal("The match is over", host.TextOf("Title"));
            Assert.False(host.Host.IsShown("EndReason"));
        }
    }
}
