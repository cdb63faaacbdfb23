/*
 * Pictures the board in three matches: the first placements of a new one, a foggy map, and a late
 * game with its build, raid and card picks. Each scenario starts its own match and captures it
 * step by step, so a step relies on the screen that the one before it left. The late scenario
 * first alters the state through Furnish, so that a raid, a wall and a metropolis are sure to be
 * there, and cancels each placement to keep that state for the later shots.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Foundation.GUI.States.Gameplay.Game.Raid;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using SharedMeta.Enums;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>
/// Follows the opening placement from the weighted corners to the choice between road and bridge,
/// confirming the building on the way because the edges are offered only after it.
/// </summary>
internal sealed class BoardSetupScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        var host = studio.Host;
        await using var game = await HeadlessGame.StartLocalMatch(studio.Setup());
        studio.Capture("heat-map", settleSeconds: 3);

        // The poorest corner is on the coast, where an edge may take a road or a bridge.
        host.Click(host.Shown<PointView>().MinBy(point => point.NodeModel.Weight)!);
        studio.Capture("confirmation");
        await game.Click("ConfirmPlace");
        studio.Capture("roads");
        await game.Click("BridgePreview");
        studio.Capture("road-or-bridge");
    }
}

/// <summary>A map with fog, and a card that is aimed at a road.</summary>
internal sealed class BoardFogScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartLateMatch(studio.Setup(seed: 3), points: 16, map: "Mistveil Strait");
        // Replaces the whole card hand, so the Vandal is the only card in the popup.
        await game.ArrangeMove((_, me) => me.DevCards = [game.NewCard(DevCardActionType.Vandal)]);
        // Parks the pointer at the board's corner, away from the pieces in the picture.
        studio.Host.MovePointer(studio.Host.Find("Board").WorldRect.Min);
        studio.Capture(settleSeconds: 2);

        await game.Click("Cards", game.DevCardSlot(DevCardActionType.Vandal), "PlayCard");
        studio.Capture("card", settleSeconds: 1);
    }
}

/// <summary>
/// Covers the board late in a match: places to build, raids and their targets, repelling a raid,
/// and a close view of a metropolis.
/// </summary>
internal sealed class BoardLateScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        var host = studio.Host;
        await using var game = await HeadlessGame.StartLateMatch(studio.Setup(seed: 7), points: 16);
        await game.ArrangeMove((state, me) => Furnish(game, state, me));
        var board = host.Find<UIMapDisplayGame>("Board");
        var opponents = game.Match.Players.Where(player => player != game.Match.MyPlayer).ToList();
        // A hex that carries a dice number and touches one of the player's buildings; it throws if
        // there is none. The same hex serves the raid target shot below.
        var spared = board.MapModel.Hexes.First(hex => hex.AssignedDiceNumber > 0 && game.Match.MyPlayer!.HasBuildingAt(hex.Id));
        game.Publish(new PlaceImmunityUICmd(opponents[0].PlayerId, spared.Id));
        // The raid was laid behind the HUD's back, so it hears of it as of an army's change.
        game.Publish(new PlayerMilitaryPowerChangedCmd(game.Match.MyPlayerId, game.Match.MyPlayer!.MilitaryPower));
        host.MovePointer(board.WorldRect.Min);
        studio.Capture(settleSeconds: 2);

        await game.Show<IUIBuildPopupMediator>(BuildingType.Road);
        studio.Capture("places");
        await game.Click("RoadPreview");
        studio.Capture("road-confirmation");
        // Cancelling gives the road up and leaves the build popup's pieces to choose from, so the
        // village can follow without opening it again.
        await game.Click("CancelPlace", "Village");
        studio.Capture("village-places");
        await game.Click("City");
        studio.Capture("city-places");
        await game.PressEscape();

        await game.Act(controller => controller.GetAvailableRaidPlaces());
        studio.Capture("raid");
        await game.Click("RaidPreview");
        studio.Capture("raid-confirmation");
        await game.Click("CancelPlace");

        // Shown directly with all the opponents as candidates, so the picture does not hang on who
        // has buildings at the hex.
        await game.Show<IUIPlayerRaidSelectionMediator>(new PlayerRaidSelectionInfo(game.Match.MyPlayerId, spared.Id, opponents));
        await game.Click("RaidTarget");
        studio.Capture("raid-target");
        await game.PressEscape();

        // Relies on the raid that Furnish laid against the player.
        await game.Click("Unraid");
        studio.Capture("repel-raid");
        await game.Click("CancelPick");
        await game.Click("Cards", game.DevCardSlot(DevCardActionType.Bishop), "PlayCard");
        studio.Capture("bishop", settleSeconds: 1.5);
        // The pick is cancelled after the preview, so the bishop is not spent and the raid stays.
        await game.Click("UnraidPreview", "CancelPlace");

        // Zooms in on the first metropolis; Furnish makes sure that there is one.
        host.Wheel(host.Shown<MetropolisView>()[0].WorldPosition, notches: 12);
        studio.Capture("zoomed");
    }

    /// <summary>Cards to build with, and one of every piece for the picture.</summary>
    private static void Furnish(HeadlessGame game, TessavenStateModel state, GamePlayerModel me)
    {
        me.SetupResources(game.Cards("Wood Clay Wool Wheat Wheat Ore Ore Ore"));
        me.MilitaryPower = 2;
        me.DevCards.Add(game.NewCard(DevCardActionType.Bishop));

        // Takes the second hex at the corner of the player's first building, so that corner must
        // touch at least two hexes.
        var raided = state.GameMap.MapModel.GetHexById(me.Buildings[0].NodeCoordinate.HexIds[1]);
        // An opponent without a raid is chosen so that no raid already under way is overwritten.
        // The hex's flag and the raider's record are then set together, as both describe the same
        // raid.
        var raider = state.OpponentsOf(me).First(opponent => opponent.Raid is null);
        (raided.HasRaid, raider.Raid) = (true, new() { HexId = raided.Id, SenderId = raider.PlayerId, ReceiverId = me.PlayerId });

        var content = game.Get<IGameMetaDataService>();
        // The computer players may have kept the player from building a city by now: one is made for the picture.
        var city = state.Buildings.FirstOrDefault(building => building.OwnerId == me.PlayerId && building.Is(BuildingType.City))
            ?? state.Buildings.First(building => building.OwnerId == me.PlayerId && building.Is(BuildingType.Village));
        // The wall is a building of its own with a new id, on the same corner as the city.
        state.Buildings.Add(new()
        {
            Id = Guid.NewGuid(),
            OwnerId = me.PlayerId,
            NodeCoordinate = city.NodeCoordinate,
            BuildingType = (int)BuildingType.CityWall,
            ConfigId = content.GetBuildingByType(BuildingType.CityWall).Id,
        });
        (city.BuildingType, city.ConfigId) =
            ((int)BuildingType.Metropolis, content.GetBuildingByType(BuildingType.Metropolis).Id);
        // The city keeps its id when its type changes, so this entry points at the very piece that
        // now stands as a metropolis.
        state.Metropolises[TessavenCultureType.Science] = new() { PlayerId = me.PlayerId, BuildingId = city.Id };
    }
}
