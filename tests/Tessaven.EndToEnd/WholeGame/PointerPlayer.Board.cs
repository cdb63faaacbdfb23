using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Tessaven.EndToEnd.WholeGame;

// Pieces, and where to put them.
internal sealed partial class PointerPlayer
{
    /// <summary>
    /// Added to a corner's yield: a port corner that yields 5 counts 105 while a port is wanted.
    /// </summary>
    private const int WorthOfFirstPort = 100;

    private readonly IGameMapService _map = game.Get<IGameMapService>();

    /// <summary>
    /// True if a road or bridge of the player's has an end where a village may stand and that
    /// yields something.
    /// </summary>
    private bool HasSite => Me.Roads.Concat(Me.Bridges).Any(road => WorthOf(road.RoadCoordinateModel) > 0);

    /// <summary>Some cards can only be played against a player who has more points.</summary>
    private bool IsHoldingBack =>
        toDo.Overlaps(["play MasterMerchant", "play Wedding", "play Raze"]) && !toDo.Overlaps(["build Village", "build City"])
        && Owned(BuildingType.City) > 1 && game.LocalMatch is null
        && _match.Players.All(other => other.VictoryPoints < Me.VictoryPoints + 3);

    /// <summary>
    /// Builds one piece at most, as the first success ends the chain: a city, then a village, then
    /// a wall. Holding back stops the first two but not the wall.
    /// </summary>
    private async Task<bool> Settle() =>
        (!IsHoldingBack && Owned(BuildingType.Village) > 0 && await Build(BuildingType.City, "BuildingPreview"))
        || (!IsHoldingBack && HasSite && await Build(BuildingType.Village, "BuildingPreview"))
        || (toDo.Contains("build CityWall") && Owned(BuildingType.City) > 0
            && await Build(BuildingType.CityWall, "BuildingPreview"));

    /// <summary>
    /// Roads are laid only while no site is left, so that cards are not spent on roads that open
    /// nothing needed.
    /// </summary>
    private async Task<bool> Expand() =>
        (toDo.Contains("build Bridge") && await Build(BuildingType.Bridge, "BridgePreview"))
        || (!HasSite && await Build(BuildingType.Road, "RoadPreview"));

    private async Task<bool> Build(BuildingType kind, string marker)
    {
        var cost = _content.GetBuildingByType(kind).Resources.ToResources();
        if (!CanGet(cost))
            return false;

        await game.Click("Build");
        await TradeFor(cost, $"Pieces/{kind}/TradeFor");
        await game.Click($"Pieces/{kind}");
        // Either markers or the notice about missing space appears; waiting for markers alone
        // would not end on a full board.
        await game.Until(() => game.Host.IsShown(marker) || game.Host.IsShown("NoSpace"));
        if (game.Host.IsShown(marker))
            return await Place(kind, marker);

        await ReturnToHud();
        return false;
    }

    private async Task<bool> Place(BuildingType kind, string marker)
    {
        // Counted before the click, so that success means exactly one more. A city counts too,
        // since the village it replaces changes its kind.
        var owned = Owned(kind);
        await game.Until(() => game.Markers(marker).Any(), SecondsToTakeEffect);
        await game.Settle();
        game.Host.Click(game.Markers(marker).MaxBy(Worth)!);
        await game.Click("ConfirmPlace");
        return await Did($"build {kind}", () => Owned(kind) == owned + 1);
    }

    private int Owned(BuildingType kind) => kind switch
    {
        BuildingType.Road => Me.Roads.Count,
        BuildingType.Bridge => Me.Bridges.Count,
        _ => Me.Buildings.Count(building => building.Is(kind)),
    };

    private double Worth(Node marker) => marker switch
    {
        PointView point => WorthOf(point.NodeModel.NodeCoordinate),
        RoadView road => WorthOf(road.Coordinates),
        BuildingView building => WorthOf(building.Coordinates),
        _ => 0,
    };

    /// <summary>
    /// An edge is worth its better end, as either could take the next village.
    /// </summary>
    private int WorthOf(RoadCoordinateModel edge) => Math.Max(WorthOf(edge.Node1), WorthOf(edge.Node2));

    /// <summary>Nothing for a corner on which no village may stand.</summary>
    private int WorthOf(NodeCoordinateModel corner)
    {
        // A corner touches up to three hexes. Sharing two with a building makes it that building's
        // neighbour, sharing three the same corner, so this rules out both.
        var isCrowded = _match.Players.SelectMany(player => player.Buildings)
            .Any(building => building.NodeCoordinate.HexIds.Count(corner.Touches) >= 2);
        // The corner must touch the port's hex and also the neighbour that the port faces, which
        // leaves the two ends of the port's edge.
        var isPort = corner.HexIds.Select(_map.MapModel.GetHexById)
            .Any(hex => hex.HasPort && corner.Touches(hex.AssignedNeighbor));
        var yield = _map.Nodes.FirstOrDefault(node => node.NodeCoordinate == corner)?.Weight ?? 0;
        return isCrowded ? 0 : yield + (isPort && Me.Ports.Count == 0 && toDo.Contains("trade by port") ? WorthOfFirstPort : 0);
    }
}
