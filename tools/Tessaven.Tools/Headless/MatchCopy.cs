/*
 * Judges whether a client still agrees with the engine by writing the same facts from both sides
 * as text and comparing the texts. CopyDifferences takes the engine's state and the client's
 * match, runs both through the same private formatters, and returns one message for each pair that
 * differs, so an empty list means agreement on these facts. Hands, cards and safes are compared
 * for the client's own player only, while standings cover the whole player list. A fact that no
 * formatter writes is not compared.
 */
using Foundation.Domain.Map.Models;
using Foundation.Services;
using TessavenGameplay.Models;

namespace Tessaven.Tools.Headless;

/// <summary>Compares the client's copy of a match with the engine's state.</summary>
public static class MatchCopy
{
    /// <summary>In everything but the hands of the others, who may trade unseen until their next turn.</summary>
    public static async Task<List<string>> CopyDifferences(this HeadlessGame game)
    {
        // The tuple is evaluated from left to right, so the client's match is read only after the
        // engine's state has arrived.
        var (state, copy, me) = (await game.EngineState(), game.Match, game.Match.MyPlayerId);
        (string Rules, string Client)[] facts =
        [
            (Holdings(state.GetPlayerById(me)), Holdings(copy.MyPlayer!)),
            (Standings(state.Players), Standings(copy.Players)),
            (Numbers(state.GameMap.MapModel), Numbers(game.Get<IGameMapService>().MapModel)),
            ($"barbarians at {state.BarbarianStep}", $"barbarians at {copy.BarbarianStep}"),
            (Metropolises(state.Metropolises.Values), Metropolises(copy.Metropolises.Values)),
        ];
        return [.. facts.Where(fact => fact.Rules != fact.Client).Select(fact =>
            $"The rules have\n{fact.Rules}\nbut the client has\n{fact.Client}")];
    }

    /// <summary>
    /// Resources with an amount of zero are left out, so a side that lists an empty kind equals a
    /// side that lacks it: amounts of 2 and 0 give a single item ending in "x2".
    /// </summary>
    public static string Holdings(GamePlayerModel player) =>
        $"hand {Sorted(player.Resources.Where(kind => kind.Amount > 0).Select(kind => $"{kind.ResourceId}x{kind.Amount}"))}, " +
        $"cards {Sorted(player.DevCards.Select(card => $"{card.Id}"))}, safe {player.SafeHand}";

    /// <summary>
    /// Players are not sorted here, so both sides must list them in the same order.
    /// </summary>
    private static string Standings(IEnumerable<GamePlayerModel> players) => string.Join('\n', players.Select(Standing));

    private static string Metropolises(IEnumerable<MetropolisModel> held) =>
        Sorted(held.Select(metropolis => $"{metropolis.CultureType} {metropolis.PlayerId} {metropolis.BuildingId}"));

    /// <summary>
    /// The three culture levels are written without a gap, so 1, 0 and 2 read "102", and a player
    /// without a raid leaves that place blank.
    /// </summary>
    private static string Standing(GamePlayerModel player) =>
        $"points {player.VictoryPoints}, military {player.MilitaryPower}, ports {player.Ports.Count}, " +
        $"culture {player.CultureScience}{player.CultureCommerce}{player.CulturePolitics}, raid {player.Raid?.HexId}, " +
        $"roads {Edges(player.Roads)}, bridges {Edges(player.Bridges)}, cranes {player.RuleModifiers.Count}, " +
        $"buildings {Sorted(player.Buildings.Select(piece => $"{piece.BuildingType}@{piece.NodeCoordinate.GetHashCode()}"))}";

    private static string Numbers(MapModel map) => string.Join(' ', map.Hexes.Select(hex => hex.AssignedDiceNumber));

    private static string Edges(List<RoadModel> roads) =>
        Sorted(roads.Select(road => $"{road.RoadCoordinateModel.GetHashCode()}"));

    /// <summary>
    /// Sorting makes the order in which either side stores its items irrelevant, while duplicates
    /// still count.
    /// </summary>
    private static string Sorted(IEnumerable<string> items) => string.Join(' ', items.Order(StringComparer.Ordinal));
}
