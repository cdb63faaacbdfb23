using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Foundation.GUI.States.Gameplay.Game.Raid;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Gameplay.GameScreen.Pieces;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class BoardSetupScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        var host = studio.Host;
        await using var game = await HeadlessGame.StartLocalMatch(new GameSetup { Host = host });
        await game.Until(() => host.IsShown("HeatPoint"));
        studio.Capture("heat-map");

        host.Click(host.Shown<PointView>().MaxBy(point => point.NodeModel.Weight)!);
        studio.Capture("confirmation");

        await game.Click("ConfirmPlace");
        studio.Capture("roads", settleSeconds: 1);
    }
}

internal sealed class BoardLateScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        var host = studio.Host;
        await using var game = await HeadlessGame.StartLateMatch(new GameSetup { Host = host, Seed = 3 }, points: 16, map: "Mistveil Strait");
        studio.Capture(settleSeconds: 4);

        var board = host.Find<UIMapDisplayGame>("Board");
        var opponents = game.Match.Players.Where(player => player != game.Match.MyPlayer).ToList();
        var hexes = board.MapModel.Hexes
            .Where(hex => hex.AssignedDiceNumber > 0 && opponents.Exists(player => player.HasBuildingAt(hex.Id)))
            .Select(hex => hex.Id).ToList();
        game.Publish(new SiegePlacedUICmd(opponents[0].PlayerId, hexes[0]));
        game.Publish(new PlaceImmunityUICmd(opponents[1].PlayerId, hexes[1]));
        host.Run(() => board.FindAbove<IUIGameScreenView>()!.PlacePreviewRaids([.. hexes.Skip(2).Take(9)]));
        studio.Capture("raid", settleSeconds: 1);

        host.Click(host.Shown<RaidPreview>()[4]);
        studio.Capture("raid-confirmation");
        await game.Click("CancelPlace");

        await game.Show<IUIPlayerRaidSelectionMediator>(new PlayerRaidSelectionInfo(game.Match.MyPlayerId, hexes[0], opponents));
        host.Click("RaidTarget");
        studio.Capture("raid-target");
        await game.PressEscape();

        host.Wheel(board.GetHexById(hexes[hexes.Count / 2])!.WorldPosition, notches: 12);
        studio.Capture("zoomed");
    }
}
