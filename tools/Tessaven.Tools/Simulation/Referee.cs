/*
 * Judges one operation at a time from the state before it, the state after it and the events it
 * sent. Check has to see the operations of a match in order, because awards and the announced end
 * are added up from events and cannot be read from a single state; a Referee therefore serves one
 * match only. A refused operation must have left no trace, while an accepted one has its events
 * noted first and the whole board and each player checked after that. A broken rule throws through
 * Require, so the first one found hides those that would follow.
 */
using Foundation.Domain.GameConfig;
using SharedMeta.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;

namespace Tessaven.Tools.Simulation;

/// <summary>What must hold after every operation. It works everything out for itself instead of asking the rules.</summary>
internal sealed class Referee(TessavenConfigDto rules)
{
    private const int TitlePoints = 2;
    private const int ShortestWinningRoute = 5;
    private const int FewestAuthorityPorts = 3;
    private const int SafeHandWithoutWalls = 9;
    private const int SafeCardsPerWall = 2;

    /// <summary>Trying every route is exponential; beyond this many pieces the engine's own length is believed.</summary>
    private const int LargestNetworkMeasured = 30;

    /// <summary>The points that leave no trace on the board: islands, repelled attacks and cards.</summary>
    private readonly Dictionary<Guid, int> _awards = [];

    /// <summary>Who has been given points that do not end the match, by the port authority or a repelled attack.</summary>
    private readonly HashSet<Guid> _unweighedAwards = [];

    /// <summary>
    /// Has to be 0 as long as the match runs and exactly 1 once it is finished, so a second
    /// announcement is caught as well as a missing one.
    /// </summary>
    private int _completions;

    /// <summary>
    /// The message is put together before the call, even if the rule holds, so the expressions in
    /// it must not throw in the good case.
    /// </summary>
    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new ViolationException(otherwise);
    }

    /// <summary>
    /// The two states must be separate copies. If they were the same object, a refused move could
    /// change it and no difference would be found.
    /// </summary>
    public void Check(
        TessavenStateModel before, TessavenStateModel state, bool accepted, List<(BaseEvent Event, bool ToRoom)> events)
    {
        if (!accepted)
        {
            var change = StateComparer.FirstDifference(before, state);
            Require(change is null, $"refused, yet state{change} changed");
            Require(!events.Exists(sent => sent.ToRoom), "refused, yet the room was sent an event");
            return;
        }

        // Events are read against the earlier state, because a card that was used may have left
        // the player's hand by now.
        foreach (var (@event, _) in events)
            Note(before, @event);
        Require(_completions == (state.IsFinished ? 1 : 0), $"the end of the match was announced {_completions} times");
        // Before the match has a map there are no corners, edges or titles to check.
        if (state.GameMap is null)
            return;

        // Comes first because the checks of walls, routes and points below count the players' own
        // lists and would mean little if these differed from the board.
        CheckOwnership(state);
        CheckCorners(state);
        CheckEdges(state);
        // Measuring routes is costly, so it is done only when the number of pieces has changed. A
        // city that replaces a village leaves the number as it was and needs no new measurement.
        if (PieceCount(before) != PieceCount(state))
            state.Players.ForEach(player => CheckRouteLength(state, player));
        CheckTitles(state);
        state.Players.ForEach(player => CheckPlayer(state, player));
    }

    private void Note(TessavenStateModel before, BaseEvent @event)
    {
        if (@event is GameCompleteEvent)
            _completions++;
        // Each of these events is worth one point. An attack repelled without a single winner
        // gives null here and rewards nobody.
        var rewarded = @event switch
        {
            IslandExploredEvent explored => explored.PlayerId,
            BarbariansLoseEvent repelled => repelled.Data.Winner?.PlayerId,
            DevCardUsedEvent used when ScoresPoint(before.GetPlayerById(used.PlayerId).FindDevCard(used.DevCardId)) =>
                used.PlayerId,
            _ => null,
        };
        if (rewarded is { } id)
            _awards[id] = _awards.GetValueOrDefault(id) + 1;
        // Being in this set lifts the demand that reaching the target ends the match. An entry
        // stays for the rest of the match, as nothing removes it.
        if (@event is PortAuthorityChangedEvent { PlayerId: var claimant })
            _unweighedAwards.Add(claimant);
        if (@event is BarbariansLoseEvent { Data.Winner.PlayerId: var defender })
            _unweighedAwards.Add(defender);
    }

    /// <summary>
    /// A card that was not found has no config id, so no kind matches and the answer is false.
    /// </summary>
    private bool ScoresPoint(DevCardModel? card) => rules.DevCardsConfig.DevCardConfigs.Find(kind => kind.Id == card?.ConfigId)
        is { ActionType: DevCardActionType.Printer or DevCardActionType.Constitution };

    private void CheckPlayer(TessavenStateModel state, GamePlayerModel player)
    {
        var name = player.PlayerName;
        Require(player.Resources.TrueForAll(held => held.Amount >= 0), $"{name} holds a negative amount");
        Require(player.MilitaryPower >= 0, $"{name} has negative military power");
        Require(player.DevCards.DistinctBy(card => card.Id).Count() == player.DevCards.Count, $"{name} holds one card twice");
        // Only a city counts here. A metropolis may keep its wall, as CheckCorners allows, but
        // that wall does not raise the safe hand.
        var walledCities = player.Buildings.Count(piece => piece.Is(BuildingType.City)
            && player.Buildings.Exists(wall => wall.Is(BuildingType.CityWall) && wall.NodeCoordinate == piece.NodeCoordinate));
        // With two walled cities this gives 9 + 2 * 2 = 13.
        var safeHand = SafeHandWithoutWalls + SafeCardsPerWall * walledCities;
        Require(player.SafeHand == safeHand, $"{name} has a safe hand of {player.SafeHand}, not {safeHand}");

        // A player with a village, a city, the longest route and one award must have 1 + 2 + 2 + 1
        // = 6 points.
        var points = player.Buildings.Sum(PointsOf)
            + (state.CurrentLongestRoutePlayerId == player.PlayerId ? TitlePoints : 0)
            + (state.PortAuthorityPlayerId == player.PlayerId ? TitlePoints : 0)
            + _awards.GetValueOrDefault(player.PlayerId);
        Require(player.VictoryPoints == points, $"{name} has {player.VictoryPoints} points but has earned {points}");
        // With a target of 13, a player with 13 points in a running match is a violation, unless
        // an award of the kind that does not end the match was ever noted for that player.
        Require(
            state.IsFinished || points < state.GameOptions.VictoryPoints || _unweighedAwards.Contains(player.PlayerId),
            $"{name} has reached the target, yet play goes on");
    }

    /// <summary>
    /// The values are totals for a corner, not additions: a metropolis takes the place of the city,
    /// so it counts 4 and not 2 + 4. Walls count nothing.
    /// </summary>
    private static int PointsOf(BuildingModel building) => (BuildingType)building.BuildingType switch
    {
        BuildingType.Village => 1,
        BuildingType.City => 2,
        BuildingType.Metropolis => 4,
        _ => 0,
    };

    private static void CheckOwnership(TessavenStateModel state)
    {
        Require(IsShared(state.Buildings, player => player.Buildings), "the board's buildings differ from their owners'");
        Require(IsShared(state.Roads, player => player.Roads), "the board's roads differ from their owners'");
        Require(IsShared(state.Bridges, player => player.Bridges), "the board's bridges differ from their owners'");

        // Finding each piece of the board with its owner is not enough, as a player could hold one
        // that the board lacks; the equal totals catch that.
        bool IsShared<T>(List<T> onBoard, Func<GamePlayerModel, List<T>> owned) where T : BaseBuildingModel =>
            onBoard.Count == state.Players.Sum(player => owned(player).Count)
            && onBoard.TrueForAll(piece => owned(state.GetPlayerById(piece.OwnerId)).Contains(piece));
    }

    private static void CheckCorners(TessavenStateModel state)
    {
        var isWall = state.Buildings.ToLookup(building => building.Is(BuildingType.CityWall));
        var houses = new Dictionary<NodeCoordinateModel, BuildingModel>();
        // Also fills the dictionary that the next two checks read. Walls are left out because they
        // share the corner of their city.
        Require(isWall[false].All(house => houses.TryAdd(house.NodeCoordinate, house)), "two buildings share a corner");
        var adjacent = houses.Keys.SelectMany(corner => corner.AttachedNodes ?? []).Select(state.GameMap.GetNodeById);
        Require(!adjacent.Any(node => houses.ContainsKey(node.NodeCoordinate)), "two buildings stand on adjacent corners");
        // Must stay last, as ClaimsCity takes houses out of the dictionary. Taking them out is
        // what makes a second wall on the same corner fail.
        Require(isWall[true].All(ClaimsCity), "a wall has no city of its own");

        bool ClaimsCity(BuildingModel wall) =>
            houses.Remove(wall.NodeCoordinate, out var city) && city.OwnerId == wall.OwnerId && !city.Is(BuildingType.Village);
    }

    private static void CheckEdges(TessavenStateModel state)
    {
        var taken = new HashSet<RoadCoordinateModel>();
        // Roads and bridges go into one set, so a road and a bridge on the same edge are caught
        // too. The next check needs the set that is filled here.
        Require(state.Roads.Concat(state.Bridges).All(piece => taken.Add(piece.RoadCoordinateModel)), "two pieces share an edge");
        Require(
            state.GameMap.Roads.Concat(state.GameMap.Bridges).All(edge => edge.IsEmpty != taken.Contains(edge.Coordinates)),
            "an edge is marked free although taken, or the other way round");
    }

    private static void CheckTitles(TessavenStateModel state)
    {
        // Nobody may hold the title below a route of 5. Among equals MaxBy keeps the first in the
        // order of the players, and that one is expected to be the holder.
        var longest =
            state.Players.Where(player => player.LongestRoute >= ShortestWinningRoute).MaxBy(player => player.LongestRoute);
        Require(state.CurrentLongestRoutePlayerId == longest?.PlayerId, "the wrong player holds the longest route");

        var mostPorts = state.Players.Max(player => player.Ports.Count);
        // Null if nobody holds the title, which is what must be the case while the highest count
        // is below 3. On a tie any of the leaders will do: with 4, 4 and 1 ports, either of the
        // first two passes.
        var holderPorts = state.FindPlayer(state.PortAuthorityPlayerId)?.Ports.Count;
        Require(
            holderPorts == (mostPorts >= FewestAuthorityPorts ? mostPorts : null), "the wrong player holds the port authority");
    }

    private static int PieceCount(TessavenStateModel state) => state.Buildings.Count + state.Roads.Count + state.Bridges.Count;

    // A piece at another player's building can only be the first of a route.
    private static void CheckRouteLength(TessavenStateModel state, GamePlayerModel player)
    {
        var pieces = player.Roads.Concat(player.Bridges).Select(piece => piece.RoadCoordinateModel).ToList();
        if (pieces.Count > LargestNetworkMeasured)
            return;
        var blocked =
            state.OpponentsOf(player).SelectMany(other => other.Buildings).Select(building =>
                building.NodeCoordinate).ToHashSet();
        // Files every piece under both its corners so that Walk can find what continues from
        // there. Pieces that touch an opponent's building are left out and so are never a
        // continuation, yet they are still tried as a starting piece below.
        var onward = pieces.Where(piece => !blocked.Contains(piece.Node1) && !blocked.Contains(piece.Node2))
            .SelectMany(piece => new[] { (Corner: piece.Node1, Piece: piece), (Corner: piece.Node2, Piece: piece) })
            .ToLookup(end => end.Corner, end => end.Piece);
        var walked = new HashSet<RoadCoordinateModel>();

        // Each piece is tried as the start in both directions. In a chain of three, starting in
        // the middle gives 2 and starting at an end gives 3, so the result is 3. Without pieces it
        // is 0.
        var length = pieces.Select(first => Math.Max(Walk(first, first.Node1), Walk(first, first.Node2))).DefaultIfEmpty().Max();
        Require(player.LongestRoute == length, $"{player.PlayerName} has a route of {length}, not {player.LongestRoute}");

        // Gives the length of the longest route that begins with this piece and leaves it at the
        // given corner.
        int Walk(RoadCoordinateModel piece, NodeCoordinateModel towards)
        {
            // The piece is itself filed under the corner it leads to, so it comes up again as its
            // own continuation. Returning 0 ends that branch, and loops as well.
            if (!walked.Add(piece))
                return 0;
            var beyond = onward[towards].Select(next => Walk(next, next.OtherEnd(towards))).DefaultIfEmpty().Max();
            // Frees the piece again, since another route may use it; the set holds only the pieces
            // of the route being walked.
            walked.Remove(piece);
            return 1 + beyond;
        }
    }
}
