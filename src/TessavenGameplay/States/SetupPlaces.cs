using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.States;

/// <summary>
/// What the two setup passes ask of a move: the pass's building first, then a road or a bridge at it. The step within a
/// move is not stored; it follows from whether the player owns the pass's building yet.
/// </summary>
internal static class SetupPlaces
{
    /// <summary>Where the building of the pass stands; none until it is placed.</summary>
    public static NodeCoordinateModel? BuildingCorner(GamePlayerModel player, BuildingType kind) =>
        player.Buildings.Find(building => building.Is(kind))?.NodeCoordinate;

    /// <summary>Only the kind of the pass may be built, once.</summary>
    public static bool IsBuildingDue(BuildingLogic buildingLogic, GamePlayerModel player, Guid buildingConfigId, BuildingType kind) =>
        BuildingCorner(player, kind) is null && buildingLogic.IsKind(buildingConfigId, kind);

    /// <summary>The road or bridge must be one of the free places at the building just placed.</summary>
    public static bool IsPieceDue(
        BuildingLogic buildingLogic, TessavenStateModel state, GamePlayerModel player, BuildingType kind, RoadCoordinateModel edge,
        bool isBridge)
    {
        if (BuildingCorner(player, kind) is not { } corner)
            return false;
        var (roads, bridges) = buildingLogic.GetCoordinatesToPlaceBridgeAndRoad(state, corner, player);
        return (isBridge ? bridges : roads).Contains(edge);
    }

    public static int Pieces(GamePlayerModel player) => player.Roads.Count + player.Bridges.Count;
}
