/*
 * Builds sea maps and puts buildings and roads straight into a match state, past the engine's
 * checks and prices. The owner must already be in the state, and each piece goes into two lists,
 * the state's and the player's.
 */
namespace TessavenGameplay.Tests.Kit;

/// <summary>Lays out maps and positions without asking the rules. Nothing is paid, scored or measured.</summary>
public static class Arrangements
{
    public static MapModel Sea(int width = 11, int height = 9) =>
        new GridFactory().Generate(new GridGenerationSettings { WorldWidth = width, WorldHeight = height });

    public static void AddBuilding(this TessavenStateModel state, Guid ownerId, BuildingType type, NodeCoordinateModel corner)
    {
        // Takes the board's own coordinate for the corner; a corner that is not on the board
        // throws here.
        var building = new BuildingModel
        {
            Id = Guid.NewGuid(),
            ConfigId = ShippedContent.Building(type).BuildingId,
            BuildingType = (int)type,
            OwnerId = ownerId,
            NodeCoordinate = state.GameMap.FindNode(corner)!.NodeCoordinate,
        };
        state.Buildings.Add(building);
        state.GetPlayerById(ownerId).Buildings.Add(building);
    }

    public static void AddRoad(this TessavenStateModel state, Guid ownerId, RoadCoordinateModel edge)
    {
        var road = new RoadModel { OwnerId = ownerId, BuildingType = (int)BuildingType.Road, RoadCoordinateModel = edge };
        state.Roads.Add(road);
        state.GetPlayerById(ownerId).Roads.Add(road);
        // Without this the board would still count the edge as free.
        state.GameMap.SetEdgeEmpty(edge, false);
    }
}
