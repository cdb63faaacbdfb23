/*
 * Plays a seat through a TestClient, choosing each step from the latest events in that client's
 * record. A test asks HasMove and then calls Move, which acts on the kind of round last announced.
 * Building takes two steps: the server is asked for places, and its offer is then read back from
 * the record.
 */
using Foundation.Domain.GameConfig;
using TessavenGameplay.Content;

namespace Tessaven.LocalServer.Tests.Kit;

/// <summary>Plays from nothing but the events that its client has received.</summary>
public static class ScriptedPlayer
{
    public static TessavenConfigDto Rules { get; } =
        new ContentLoader(path => File.OpenRead(Path.Combine(AppContext.BaseDirectory, "assets", path))).LoadRules();

    public static Guid IdOf(BuildingType type) => Rules.BuildingPlacingsConfig.GetBuildingByType((int)type).BuildingId;

    /// <summary>
    /// Only the latest round event counts. Before the first one the comparison is with null, so the
    /// answer is false.
    /// </summary>
    public static bool HasMove(this TestClient client) =>
        !client.All<GameCompleteEvent>().Any() && client.All<PlayerRoundEvent>().LastOrDefault()?.Player.PlayerId == client.Id;

    public static async Task Move(this TestClient client)
    {
        switch (client.Last<PlayerRoundEvent>().RoundType)
        {
            case RoundType.Move:
                await client.Do(Game.ThrowDice);
                await client.TryToBuild(BuildingType.City);
                // The throw or the city may have ended the match.
                if (client.HasMove())
                    await client.Do(Game.RoundComplete);
                break;
            case RoundType.RoadPlacing:
                var edge = client.Last<AvailableRoadsAndBridgesEvent>().AvailableRoads[0];
                await client.Do(Game.PlaceRoad, new PlaceRoadOperation { Coordinate = edge });
                break;
            default:
                await client.Do(Game.PlaceBuilding, client.OfferedBuilding());
                break;
        }
    }

    public static PlaceBuildingOperation OfferedBuilding(this TestClient client)
    {
        // The middle place is taken: index 2 of five, index 0 of one. The offer must not be empty.
        var offer = client.Last<AvailableHousesEvent>();
        return new()
        {
            BuildingConfigId = offer.BuildingConfigId,
            Coordinate = offer.AvailableHouses[offer.AvailableHouses.Count / 2],
        };
    }

    public static async Task<bool> AskForPlaces(this TestClient client, BuildingType type) =>
        (await client.Send(Game.GetAvailableBuildingPlaces, new { buildingConfigId = IdOf(type) })).IsSuccess;

    public static async Task TryToBuild(this TestClient client, BuildingType type)
    {
        // The question must come first, because its answer is the event that both the check and
        // OfferedBuilding read. Send is used rather than Do, so a refused building does not fail
        // the test.
        if (await client.AskForPlaces(type) && client.Last<AvailableHousesEvent>().AvailableHouses is [_, ..])
            await client.Send(Game.PlaceBuilding, client.OfferedBuilding());
    }
}
