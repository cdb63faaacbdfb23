/*
 * Drives whole matches through HeadlessGame without a window: start a match from a seed, finish
 * the setup, act through the controller, then read the match state. An empty error list at the end
 * counts as part of the result.
 */
using Foundation.StateMachine.App.States.Game;
using SharedMeta.Enums;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd;

public sealed class HeadlessGameTests
{
    [Fact]
    public async Task A_guest_plays_the_setup_of_a_local_match_and_throws()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        await game.FinishSetup();
        await game.Act(controller => controller.ThrowDice());

        Assert.True(game.Match.CanDoMoveAction);
        // Setup leaves each player with two buildings, and the throw must not alter that.
        Assert.All(game.Match.Players, player => Assert.Equal(2, player.Buildings.Count));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_guest_plays_the_setup_of_a_server_match()
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 7);
        await game.FinishSetup();

        Assert.Equal([2, 2, 2, 2], game.Match.Players.Select(player => player.Buildings.Count));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_late_match_can_be_arranged_and_played_on()
    {
        await using var game = await HeadlessGame.StartLateMatch(seed: 7, points: 13);
        // Replaces the player's cards in the running match, so exactly one card is expected below
        // whatever the late match had dealt.
        await game.Arrange((_, me) => me.DevCards = [game.NewCard(DevCardActionType.Spy)]);

        Assert.IsAssignableFrom<IGameState>(game.State);
        Assert.True(game.Match.Players.Max(player => player.VictoryPoints) >= 13);
        Assert.Single(game.Match.MyPlayer!.DevCards);

        await game.Act(controller => controller.ThrowDice());
        // The round is completed only after the throw. The turn must have left the player at once,
        // and Until then lets the opponents play until it returns.
        await game.Act(controller => controller.PlayerRoundComplete());
        Assert.False(game.Match.IsMyPlayerRound);
        await game.Until(() => game.Match.IsMyPlayerRound);
        Assert.Empty(game.Errors);
    }
}
