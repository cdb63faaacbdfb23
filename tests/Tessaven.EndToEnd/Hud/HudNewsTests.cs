/*
 * Checks the prompt line while the opponent, Alda, has the turn: ordinary news lasts until the
 * turn passes, but news that hurts the player holds its place for a time. Each test prepares the
 * hands first and then hands over the turn.
 */
using Foundation.Domain.Application.Commands;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Hud;

public sealed class HudNewsTests
{
    [Fact]
    public async Task The_prompt_tells_what_an_opponent_buys_until_the_turn_passes()
    {
        // One Paper gives the opponent the means for the purchase that the prompt must report.
        await using var game = await HudProbe.AtMyTurn(
            (game, state, me) => state.Players.Single(player => player != me).AddResource(game.Resource("Paper"), 1));
        await PassTheTurn(game);

        await game.Until(() => game.Prompt == "Alda advances Science to level 1");
        await game.Until(() => game.Match.IsMyPlayerRound);
        Assert.Equal("Your turn: throw the dice", game.Prompt);

        await PassTheTurn(game);
        Assert.Equal("Alda is taking a turn", game.Prompt);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task What_hits_the_player_stays_on_the_prompt_for_a_while_whatever_follows()
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) => me.AddResource(game.Resource("Ore"), 20));
        await PassTheTurn(game);
        var mover = game.Match.CurrentPlayer!.PlayerId;

        game.Publish(new PrepareDiceThrowCmd());
        // 3 and 4 make the seven, and the 20 Ore give the player a hand to lose from.
        game.Publish(new DicesThrownCmd(new() { PlayerId = mover, Value1 = 3, Value2 = 4 }));
        await game.Until(() => game.Prompt.Contains("seven"));
        // Later news from the same opponent must not push the loss off the prompt.
        game.Publish(new PlayerUpgradeMilitaryCmd(mover, 1, []));

        Assert.Equal("Alda throws a seven: you lose half of your cards", game.Prompt);
        await game.Until(() => !game.Prompt.Contains("seven"), seconds: 6);
    }

    private static async Task PassTheTurn(HeadlessGame game)
    {
        // Two ones add up to 2, so handing over the turn never sets off a seven.
        await game.Throw(1, 1);
        await game.Click("EndTurn");
    }
}
