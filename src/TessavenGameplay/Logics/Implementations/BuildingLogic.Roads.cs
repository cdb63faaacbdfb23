/*
 * Places roads and bridges and keeps the longest route and its points up to date. A placement is
 * checked, marked on the map, recorded with the state and the player, paid for unless free, stored
 * and announced, and then the route is measured. Each player's length is kept in LongestRoute, and
 * the award compares those kept lengths without measuring, so they must be set before
 * AwardLongestRoute runs. A new building can cut opponents' routes, and UpdateRoutesThrough
 * handles that case.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class BuildingLogic
{
    /// <summary>
    /// The limit is inclusive: a route of 4 earns nothing, a route of 5 can take the points.
    /// </summary>
    public const int ShortestWinningRoute = 5;
    public const int LongestRouteVictoryPoints = 2;

    public virtual Task<TessavenStateModel> PlaceRoad(
        TessavenStateModel state, Guid playerId, RoadCoordinateModel roadCoordinate, bool isFree) =>
        PlacePiece(state, playerId, BuildingType.Road, roadCoordinate, isFree);

    public virtual Task<TessavenStateModel> PlaceBridge(
        TessavenStateModel state, Guid playerId, RoadCoordinateModel roadCoordinate, bool isFree) =>
        PlacePiece(state, playerId, BuildingType.Bridge, roadCoordinate, isFree);

    /// <summary>
    /// Only measures and stores nothing. Opponents' buildings block the way through their corners;
    /// the player's own do not.
    /// </summary>
    public virtual int CalculateLongestRoute(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        var blocked = state.OpponentsOf(player).SelectMany(other => other.Buildings).Select(building => building.NodeCoordinate);
        return RouteSurvey.LongestRoute(player.Network(), blocked.ToHashSet());
    }

    /// <summary>Notes the length of the player's route and moves the longest route's points where they now belong.</summary>
    public virtual async Task UpdateLongestPathPoints(TessavenStateModel state, Guid playerId, int routeLength)
    {
        await SetRouteLength(state, state.GetPlayerById(playerId), routeLength);
        await AwardLongestRoute(state);
    }

    private async Task<TessavenStateModel> PlacePiece(
        TessavenStateModel state, Guid playerId, BuildingType type, RoadCoordinateModel requested, bool isFree)
    {
        // An end that is not on the board throws, whereas missing resources or an edge that is not
        // offered lead to Refuse before anything has changed.
        var (from, to) = (NodeAt(state, requested.Node1), NodeAt(state, requested.Node2));
        var kind = ConfigOf(type);
        if (!isFree && !await _resourcesLogic.EnoughForBuilding(state, playerId, kind.BuildingId))
            return Refuse(state);

        var player = state.GetPlayerById(playerId);
        var isRoad = type == BuildingType.Road;
        // The edge is built from the board's corners, not from the request. It carries no number,
        // so finding it in the list depends on RoadCoordinateModel's equality leaving the Id out.
        var edge = new RoadCoordinateModel(from.NodeCoordinate, to.NodeCoordinate);
        if (!(isRoad ? GetCoordinatesToPlaceRoad(state, player) : GetCoordinatesToPlaceBridge(state, player)).Contains(edge))
            return Refuse(state);

        var piece = new RoadModel { OwnerId = playerId, BuildingType = kind.BuildingType, RoadCoordinateModel = edge };
        // The offers read this mark and not the lists of placed pieces, so without it the edge
        // would still be offered.
        state.GameMap.SetEdgeEmpty(edge, false);
        (isRoad ? state.Roads : state.Bridges).Add(piece);
        await (isRoad
            ? _playersLogic.AddRoadToPlayer(state, playerId, piece)
            : _playersLogic.AddBridgeToPlayer(state, playerId, piece));
        // Payment follows the placement, under the same isFree condition as the check above.
        if (!isFree)
            await _resourcesLogic.PurchaseBuilding(state, playerId, kind.BuildingId);

        await Store(state);
        await (isRoad
            ? SendToRoom(state, new RoadPlacedEvent(Mapper.Map<RoadDto>(piece)), TessavenRoomEventType.RoadPlaced)
            : SendToRoom(state, new BridgePlacedEvent(Mapper.Map<RoadDto>(piece)), TessavenRoomEventType.RoadPlaced));

        // A survey that runs out of steps may miss a route that it found before, and a new piece never shortens one.
        await UpdateLongestPathPoints(state, playerId, Math.Max(player.LongestRoute, CalculateLongestRoute(state, playerId)));
        return state;
    }

    // All are measured before the points move, or they could pass to a route that this very building has cut as well.
    private async Task UpdateRoutesThrough(TessavenStateModel state, GamePlayerModel builder, NodeCoordinateModel corner)
    {
        // Opponents without a piece at this corner cannot have been cut and are skipped; if none
        // has one, the award stays as it is.
        var met = state.OpponentsOf(builder).Where(other => other.Network().Any(edge => edge.Touches(corner))).ToList();
        foreach (var player in met)
            await SetRouteLength(state, player, CalculateLongestRoute(state, player.PlayerId));
        if (met.Count > 0)
            await AwardLongestRoute(state);
    }

    private async Task SetRouteLength(TessavenStateModel state, GamePlayerModel player, int length)
    {
        // An unchanged length sends no event, so callers may pass a freshly measured value without
        // comparing it first.
        if (player.LongestRoute == length)
            return;
        player.LongestRoute = length;
        await SendToRoom(
            state, new PlayerLongestRouteChangedEvent(player.PlayerId), TessavenRoomEventType.PlayerLongestRouteChanged);
    }

    /// <summary>A tie goes to the earlier seat, whoever held the points.</summary>
    private async Task AwardLongestRoute(TessavenStateModel state)
    {
        var holder = state.CurrentLongestRoutePlayerId is { } holderId ? state.GetPlayerById(holderId) : null;
        // MaxBy keeps the first of equal lengths and gives null when nobody reaches the limit.
        // Lengths of 4, 6 and 6 make the second seat the leader; lengths of 4, 4 and 3 leave no
        // leader, and a former holder loses the points.
        var leader = state.Players
            .Where(player => player.LongestRoute >= ShortestWinningRoute)
            .MaxBy(player => player.LongestRoute);
        // Also covers the case where nobody held the points and nobody earns them now, as both are
        // null.
        if (leader == holder)
            return;

        state.CurrentLongestRoutePlayerId = leader?.PlayerId;
        SetRoutePoints(holder, 0);
        SetRoutePoints(leader, LongestRouteVictoryPoints);

        // When the points change hands, the former holder's total is updated before the event.
        // When they lapse without a successor, the last line updates the holder instead.
        if (holder is not null && leader is not null)
            await _playersLogic.UpdateVictoryPoints(state, holder.PlayerId);
        var change = new GameLongestRouteChangedEvent(holder?.PlayerId, leader?.PlayerId);
        await SendToRoom(state, change, TessavenRoomEventType.GameLongestRouteChanged);
        // Leader and holder differ at this point, so at least one of them is not null.
        await _playersLogic.UpdateVictoryPoints(state, (leader ?? holder)!.PlayerId);
    }

    private static void SetRoutePoints(GamePlayerModel? player, int points)
    {
        if (player is null)
            return;
        // Adds only the difference to what the player already has for the route: from 0 to 2 adds
        // 2, from 2 to 0 takes 2 away, and setting the same value twice changes nothing.
        player.VictoryPoints += points - player.Experience.LongestRoutePoints;
        player.Experience.LongestRoutePoints = points;
    }
}
