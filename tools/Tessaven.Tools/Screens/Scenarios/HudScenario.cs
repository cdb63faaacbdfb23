/*
 * Pictures the screen of a running match. HudScenario follows one turn in order: before the throw,
 * the dice in flight and at rest, the menus, then the opponent's turn, so a step relies on the
 * state that the one before it left. HudLocalScenario starts a match of its own and shows a raid
 * and a defeat.
 */
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class HudScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartLateMatch(studio.Setup(seed: 7));
        // State is set before the throw, so that the barbarians' step and the added two wood and
        // one clay are already there for the first picture.
        await game.Arrange((state, me) =>
        {
            state.BarbarianStep = 4;
            me.AddResource(game.Resource("Wood"), 2);
            me.AddResource(game.Resource("Clay"), 1);
        });
        game.Host.MovePointer(game.Host.Find("Board").WorldRect.Min);
        studio.Capture("before-throw");
        studio.Host.Hover("Build");
        studio.Capture("before-throw-build");
        // Leaving the button ends its hover, which would otherwise show in the pictures of the
        // dice.
        game.Host.MovePointer(game.Host.Find("Board").WorldRect.Min);

        await game.Throw(3, 5, DiceEventType.Barbarian);
        studio.Capture("dice-in-flight", settleSeconds: 0.4);
        studio.Capture("dice-at-rest", settleSeconds: 1.1);
        await game.Until(() => game.Host.IsShown("DiceLog"));
        studio.Capture();

        // Escape closes what a button opened, so that the next button can be reached.
        foreach (var (button, shot) in new[] { ("Chart", "chart"), ("Menu", "menu") })
        {
            await game.Click(button);
            studio.Capture(shot);
            await game.PressEscape();
        }

        game.Host.Click("EndTurn");
        // The dice and the announcement of the turn are caught on their way.
        studio.Capture("opponent", settleSeconds: 0.6);

        // The turn's announcement has gone, and a toast tells what the computer player received.
        studio.Capture("opponent-later", settleSeconds: 2.5);
    }
}

/// <summary>Against the computer on this device, where both players have the same name.</summary>
internal sealed class HudLocalScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartFirstTurn(studio.Setup(seed: 7));
        await game.Arrange((state, me) =>
        {
            // Single throws unless the match has exactly one opponent.
            var raider = state.OpponentsOf(me).Single();
            me.MilitaryPower = 1;
            HeadlessGame.LayRaid(raider, me);
        });
        studio.Capture("raided");

        await game.EndMatch(isWon: false);
        studio.Capture("defeat");
    }
}
