using Foundation.Services;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;

namespace Tessaven.EndToEnd.Session;

/// <summary>Compares the client's copy of a match with the engine's state.</summary>
internal static class CopyCheck
{
    /// <summary>Everything but the hands of the others, who may trade unseen until their next turn.</summary>
    public static async Task AssertCopyIsTrue(this HeadlessGame game)
    {
        var (state, copy) = (await game.EngineState(), game.Match);
        Assert.Equal(Holdings(state.GetPlayerById(copy.MyPlayerId)), Holdings(copy.MyPlayer));
        Assert.Equal(state.Players.Select(Standing), copy.Players.Select(Standing));
        Assert.Equal(Numbers(state.GameMap.MapModel), Numbers(game.Get<IGameMapService>().MapModel));
        Assert.Equal(state.BarbarianStep, copy.BarbarianStep);
        Assert.Equivalent(state.Metropolises.Values, copy.Metropolises.Values, strict: true);
    }

    public static async Task AssertMoversHoldingsAreTrue(this HeadlessGame game)
    {
        var mover = game.Match.CurrentPlayer!;
        Assert.NotEqual(game.Match.MyPlayerId, mover.PlayerId);
        Assert.Equal(Holdings((await game.EngineState()).GetPlayerById(mover.PlayerId)), Holdings(mover));
    }

    public static string Holdings(GamePlayerModel player) =>
        $"hand {Sorted(player.Resources.Where(kind => kind.Amount > 0).Select(kind => $"{kind.ResourceId}x{kind.Amount}"))}, " +
        $"cards {Sorted(player.DevCards.Select(card => $"{card.Id}"))}, safe {player.SafeHand}";

    private static string Standing(GamePlayerModel player) =>
        $"points {player.VictoryPoints}, military {player.MilitaryPower}, ports {player.Ports.Count}, " +
        $"culture {player.CultureScience}{player.CultureCommerce}{player.CulturePolitics}, raid {player.Raid?.HexId}, " +
        $"roads {Edges(player.Roads)}, bridges {Edges(player.Bridges)}, cranes {player.RuleModifiers.Count}, " +
        $"buildings {Sorted(player.Buildings.Select(piece => $"{piece.BuildingType}@{piece.NodeCoordinate.GetHashCode()}"))}";

    private static IEnumerable<int> Numbers(MapModel map) => map.Hexes.Select(hex => hex.AssignedDiceNumber);

    private static string Edges(List<RoadModel> roads) =>
        Sorted(roads.Select(road => $"{road.RoadCoordinateModel.GetHashCode()}"));

    private static string Sorted(IEnumerable<string> items) => string.Join(' ', items.Order(StringComparer.Ordinal));
}
