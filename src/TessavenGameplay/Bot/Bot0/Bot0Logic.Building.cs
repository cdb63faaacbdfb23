/*
 * Decides whether the bot can build, and carries out the build. AvailableBuilding and
 * PlayBuildingAction put the same questions to _buildingLogic and TradeAvailable, so when the
 * first says yes, the second finds a branch to take on the same state. A branch that needs a trade
 * makes it before it places anything. PlaceBuildingAtBestLocation and PlayRoadAction also serve
 * the setup, which calls them with free set. Initialize must have filled the service fields before
 * any of this runs.
 */
using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot0;

// A city before a village before a road, trading for the first two where that helps.
public partial class Bot0Logic
{
    public async Task<bool> AvailableBuilding(TessavenStateModel state, Guid playerId)
    {
        // The trade check runs only when the direct check fails. Roads have no trade check, so a
        // road counts only when _buildingLogic allows it outright.
        var villageAvailable =
            await _buildingLogic.IsVillageAvailableToBuild(state, playerId) || await VillageTradeAvailable(state, playerId);
        var cityAvailable =
            await _buildingLogic.IsCityAvailableToBuild(state, playerId) || await CityTradeAvailable(state, playerId);
        var roadAvailable = await _buildingLogic.IsRoadAvailableToBuild(state, playerId);
        return villageAvailable || cityAvailable || roadAvailable;
    }

    public async Task<TessavenStateModel> PlayBuildingAction(TessavenStateModel state, Guid playerId)
    {
        var villageAvailable = await _buildingLogic.IsVillageAvailableToBuild(state, playerId);
        var cityAvailable = await _buildingLogic.IsCityAvailableToBuild(state, playerId);
        var roadAvailable = await _buildingLogic.IsRoadAvailableToBuild(state, playerId);
        // The branches exclude one another, so a call builds at most once. A city by trade comes
        // ahead of a village that needs none: with both open, the bot trades and builds the city,
        // and the village is left for a later pass.
        if (cityAvailable)
        {
            state = await PlaceCityAction(state, playerId);
        }
        else if (await CityTradeAvailable(state, playerId))
        {
            state = await _tradingLogic.SmartTrade(state, playerId, CostOf(BuildingType.City));
            state = await PlaceCityAction(state, playerId);
        }
        else if (villageAvailable)
        {
            state = await PlaceVillageAction(state, playerId);
        }
        else if (await VillageTradeAvailable(state, playerId))
        {
            state = await _tradingLogic.SmartTrade(state, playerId, CostOf(BuildingType.Village));
            state = await PlaceVillageAction(state, playerId);
        }
        else if (roadAvailable)
        {
            state = await PlayRoadAction(state, playerId, coordinate: null, free: false);
        }

        return state;
    }

    public Task<bool> VillageTradeAvailable(TessavenStateModel state, Guid playerId) =>
        TradeAvailable(state, playerId, BuildingType.Village);

    public Task<bool> CityTradeAvailable(TessavenStateModel state, Guid playerId) =>
        TradeAvailable(state, playerId, BuildingType.City);

    public async Task<TessavenStateModel> PlaceVillageAction(TessavenStateModel state, Guid playerId)
    {
        await PlaceBuildingAtBestLocation(state, playerId, (int)BuildingType.Village, free: false);
        return state;
    }

    /// <summary>Builds on the heaviest of the offered corners, the first of them on the board at equal weights.</summary>
    /// <returns>The corner, or none when nothing was offered.</returns>
    public async Task<NodeCoordinateModel?> PlaceBuildingAtBestLocation(
        TessavenStateModel state, Guid playerId, int buildingType, bool free)
    {
        await _wait(BeforePlacing);
        var building = _configService.BuildingPlacingConfig.GetBuildingByType(buildingType);
        // The free flag doubles as anywere: setup asks with true, a paid building with false.
        var coordinateModels = _buildingLogic.GetCoordinatesToPlaceBuilding(
            state, state.GetPlayerById(playerId), building.BuildingId, anywere: free);
        // The null tells PlaySetup that nothing was built, so that it lays no road.
        if (state.GameMap.Heaviest(coordinateModels) is not { } corner)
            return null;
        await _buildingLogic.PlaceBuilding(state, playerId, building.BuildingId, corner, free);
        return corner;
    }

    /// <summary>Turns a village into a city: one next to the gold field if there is one, else the heaviest.</summary>
    public async Task<TessavenStateModel> PlaceCityAction(TessavenStateModel state, Guid playerId)
    {
        var config = await _configService.GetConfig();
        var player = state.GetPlayerById(playerId);
        var city = _configService.BuildingPlacingConfig.GetBuildingByType((int)BuildingType.City);
        var coordinateModels = _buildingLogic.GetCoordinatesToPlaceBuilding(state, player, city.BuildingId, anywere: false);
        var candidates = state.GameMap.InBoardOrder(coordinateModels).ToList();

        // The gold field is known by its random production. Without such a production the gold
        // list stays empty and weight alone decides.
        var goldConfig = config.TileProductionsConfig.Productions.Find(production => production.IsRandom);
        var goldCandidates = goldConfig is null
            ? []
            : candidates.FindAll(node => HexesOf(state, node).Any(hex => hex.TileConfigId == goldConfig.TileConfigId));
        // Weight is not compared among gold corners; the first in board order wins. With weights
        // 5, 9 and 9 and gold beside the 5, the 5 is taken; with no gold, the first 9.
        var target = goldCandidates.FirstOrDefault() ?? candidates.MaxBy(node => node.Weight);
        // An empty candidate list leaves target null, and a corner without the player's own
        // village is passed over, since a city replaces one.
        if (target is not null && player.HasVillageAt(target.NodeCoordinate))
            state = await _buildingLogic.PlaceBuilding(state, playerId, city.BuildingId, target.NodeCoordinate, isFree: false);
        return state;
    }

    /// <summary>Builds a road to the heaviest corner that it reaches beyond the player's own.</summary>
    public async Task<TessavenStateModel> PlayRoadAction(
        TessavenStateModel state, Guid playerId, NodeCoordinateModel? coordinate, bool free)
    {
        await _wait(BeforePlacing);
        var player = state.GetPlayerById(playerId);
        // A given corner limits the choice to the roads offered for it, as setup needs; null opens
        // every edge that the rules offer the player.
        var candidates = coordinate is null
            ? _buildingLogic.GetCoordinatesToPlaceRoad(state, player)
            : _buildingLogic.GetCoordinatesToPlaceBridgeAndRoad(state, coordinate, player).Roads;
        // MaxBy gives null for an empty list, so with no edge on offer the state goes back
        // unchanged.
        if (candidates.MaxBy(road => state.GameMap.WeightAt(FarEnd(player, road))) is { } best)
            state = await _buildingLogic.PlaceRoad(state, playerId, best, free);
        return state;
    }

    private async Task<bool> TradeAvailable(TessavenStateModel state, Guid playerId, BuildingType type)
    {
        var building = _configService.BuildingPlacingConfig.GetBuildingByType((int)type);
        // Places are looked for as well as resources, since a trade for a building with nowhere to
        // go would be wasted. Without a place the trade check is not run.
        var places = _buildingLogic.GetCoordinatesToPlaceBuilding(
            state, state.GetPlayerById(playerId), building.BuildingId, anywere: false);
        return places.Count > 0
            && await _tradingLogic.CheckTradingPossibility(
                state, playerId, ToModels(building.Resources), tradeCultureResources: true);
    }

    private List<ResourceWithAmountModel> CostOf(BuildingType type) =>
        ToModels(_configService.BuildingPlacingConfig.GetBuildingByType((int)type).Resources);

    private static IEnumerable<HexModel> HexesOf(TessavenStateModel state, NodeModel node) =>
        node.NodeCoordinate.HexIds.Select(state.GameMap.MapModel.FindHex).OfType<HexModel>();

    // The end of the edge that leads away from the network, or from the buildings before the first road.
    private static NodeCoordinateModel FarEnd(GamePlayerModel player, RoadCoordinateModel road)
    {
        // An own road at Node1 makes Node2 the far end; one that touches only Node2 makes it
        // Node1. When both ends touch own roads, Node1 counts as the start and Node2 is weighed.
        var startsAtNode1 = player.Roads.Count > 0
            ? player.Roads.Exists(own => own.RoadCoordinateModel.Touches(road.Node1))
            : player.GetBuildingByCoordinate(road.Node1) is not null;
        return startsAtNode1 ? road.Node2 : road.Node1;
    }
}
