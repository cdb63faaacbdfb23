using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot0;

// A city before a village before a road, trading for the first two where that helps.
public sealed partial class Bot0Logic
{
    private async Task<bool> AvailableBuilding(TessavenStateModel state, Guid playerId)
    {
        var villageAvailable =
            await Buildings.IsVillageAvailableToBuild(state, playerId) || await VillageTradeAvailable(state, playerId);
        var cityAvailable = await Buildings.IsCityAvailableToBuild(state, playerId) || await CityTradeAvailable(state, playerId);
        var roadAvailable = await Buildings.IsRoadAvailableToBuild(state, playerId);
        return villageAvailable || cityAvailable || roadAvailable;
    }

    private async Task PlayBuildingAction(TessavenStateModel state, Guid playerId)
    {
        var villageAvailable = await Buildings.IsVillageAvailableToBuild(state, playerId);
        var cityAvailable = await Buildings.IsCityAvailableToBuild(state, playerId);
        var roadAvailable = await Buildings.IsRoadAvailableToBuild(state, playerId);
        if (cityAvailable)
            await PlaceCityAction(state, playerId);
        else if (await CityTradeAvailable(state, playerId))
            await PlaceCityAction(await TradeFor(state, playerId, BuildingType.City), playerId);
        else if (villageAvailable)
            await PlaceVillageAction(state, playerId);
        else if (await VillageTradeAvailable(state, playerId))
            await PlaceVillageAction(await TradeFor(state, playerId, BuildingType.Village), playerId);
        else if (roadAvailable)
            await PlayRoadAction(state, playerId, coordinate: null, free: false);
    }

    private Task<bool> VillageTradeAvailable(TessavenStateModel state, Guid playerId) =>
        TradeAvailable(state, playerId, BuildingType.Village);

    private Task<bool> CityTradeAvailable(TessavenStateModel state, Guid playerId) =>
        TradeAvailable(state, playerId, BuildingType.City);

    private async Task<bool> TradeAvailable(TessavenStateModel state, Guid playerId, BuildingType type) =>
        Buildings.PlacesFor(state, playerId, ConfigService.IdOf(type)).Count > 0
        && await CanTrade(state, playerId, ConfigService.CostOf(type));

    private Task<TessavenStateModel> TradeFor(TessavenStateModel state, Guid playerId, BuildingType type) =>
        Trading.SmartTrade(state, playerId, ConfigService.CostOf(type));

    private Task PlaceVillageAction(TessavenStateModel state, Guid playerId) =>
        PlaceBuildingAtBestLocation(state, playerId, BuildingType.Village, free: false);

    private async Task<NodeCoordinateModel?> PlaceBuildingAtBestLocation(
        TessavenStateModel state, Guid playerId, BuildingType type, bool free)
    {
        await wait(BeforePlacing);
        var kind = ConfigService.IdOf(type);
        var corner = state.GameMap.Heaviest(Buildings.PlacesFor(state, playerId, kind, anywhere: free));
        if (corner is not null)
            await Buildings.PlaceBuilding(state, playerId, kind, corner, free);
        return corner;
    }

    private async Task PlaceCityAction(TessavenStateModel state, Guid playerId)
    {
        var city = ConfigService.IdOf(BuildingType.City);
        var places = Buildings.PlacesFor(state, playerId, city);
        var corner = state.GameMap.InBoardOrder(places).FirstOrDefault(node => TouchesGold(state, node))?.NodeCoordinate
            ?? state.GameMap.Heaviest(places);
        if (corner is not null && state.GetPlayerById(playerId).HasVillageAt(corner))
            await Buildings.PlaceBuilding(state, playerId, city, corner, isFree: false);
    }

    private bool TouchesGold(TessavenStateModel state, NodeModel node) =>
        Config.TileProductionsConfig.Productions.Find(tile => tile.IsRandom) is { } gold
        && node.NodeCoordinate.HexIds.Any(id => state.GameMap.MapModel.FindHex(id)?.TileConfigId == gold.TileConfigId);

    private async Task PlayRoadAction(TessavenStateModel state, Guid playerId, NodeCoordinateModel? coordinate, bool free)
    {
        await wait(BeforePlacing);
        var player = state.GetPlayerById(playerId);
        var places = Buildings.RoadPlaces(state, player, coordinate);
        if (places.MaxBy(edge => state.GameMap.WeightAt(FarEnd(player, edge))) is { } best)
            await Buildings.PlaceRoad(state, playerId, best, free);
    }

    private static NodeCoordinateModel FarEnd(GamePlayerModel player, RoadCoordinateModel edge)
    {
        var startsAtNode1 = player.Roads.Count > 0
            ? player.Roads.Exists(road => road.RoadCoordinateModel.Touches(edge.Node1))
            : player.GetBuildingByCoordinate(edge.Node1) is not null;
        return startsAtNode1 ? edge.Node2 : edge.Node1;
    }
}
