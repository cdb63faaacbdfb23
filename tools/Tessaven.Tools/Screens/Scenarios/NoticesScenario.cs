using Foundation.GUI;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using SharedModule.DTOs.Tessaven;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>A match on the server whose player lets the time run out, in the setup and in a move.</summary>
internal sealed class HudTimeScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartServerMatch(studio.Setup(seed: 7));
        await game.Until(() => game.Host.IsShown("Alert"), seconds: 100);
        studio.Capture("placed-for-you", settleSeconds: 1);

        await game.FinishSetup();
        await game.Click("ThrowDice");
        await game.Until(() => game.Button("Build").IsInteractable);
        await game.Click("Build");
        studio.Capture("clock-over-build");
        await game.Until(() => game.TextOf("TurnClockTime") == "0:08", seconds: 60);
        studio.Capture("clock-running-out", settleSeconds: 0.1);

        await game.Until(() => game.Host.IsShown("Alert"), seconds: 15);
        studio.Capture("turn-passed", settleSeconds: 1);
    }
}

/// <summary>Cards lost to another's seven, and a match won because the others left it.</summary>
internal sealed class HudLossScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartFirstTurn(studio.Setup(seed: 7));
        await game.Arrange((_, me) => me.SetupResources(game.Cards("Ore Ore Ore Wood Wood Wool Wool Wheat Wheat Clay Clay")));
        await game.Throw(1, 1);
        await game.Click("EndTurn");
        await game.Until(() => !game.Match.IsMyPlayerRound);
        await game.Throw(3, 4);
        await game.Until(() => game.Host.IsShown("ToastCaption") && game.TextOf("ToastCaption") != "receives", seconds: 10);
        studio.Capture("seven-loss", settleSeconds: 0.5);

        var stats = new GameCompleteStatsDto
        {
            Stats =
            [
                new() { PlayerId = game.Match.MyPlayerId, Placement = 1, VictoryPoints = 4 },
                .. game.Match.Players.Where(player => player.PlayerId != game.Match.MyPlayerId).Select(player =>
                    new PlayerGameCompleteStatsDto { PlayerId = player.PlayerId, Placement = 2, VictoryPoints = 3 }),
            ],
        };
        game.Do<IViewService>(views => views.ShowView<IUIGameCompletedPopupMediator>(payload: stats));
        studio.Capture("won-by-departure");
    }
}
