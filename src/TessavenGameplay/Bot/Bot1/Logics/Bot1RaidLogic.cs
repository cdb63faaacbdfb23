using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Raids when the military power can be spared, and goes easy: it picks among the least painful hexes.</summary>
public sealed class Bot1RaidLogic(IRaidLogic raids, IBarbariansLogic barbarians)
{
    public const int NotRaidable = -1;

    private const int LeaderBonus = 2;
    private const int ShortList = 5;
    private const int SpareRealmStrength = 2;

    /// <summary>The pips of a dice number. Seven, and a hex without a number, have no entry.</summary>
    private static readonly Dictionary<int, int> TileStuds = new()
    {
        [2] = 1,
        [3] = 2,
        [4] = 3,
        [5] = 4,
        [6] = 5,
        [8] = 5,
        [9] = 4,
        [10] = 3,
        [11] = 2,
        [12] = 1,
    };

    public bool RaidShouldBePriority(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        if (player.HasTurnRaid || player.Raid is not null || player.MilitaryPower < 1)
            return false;

        var hasRival = state.OpponentsOf(player)
            .Any(other => other.Owns(BuildingType.City) && other.MilitaryPower >= player.MilitaryPower - 1);
        return !hasRival
            || !player.Owns(BuildingType.City)
            || barbarians.GetRealmStrength(state) - SpareRealmStrength >= barbarians.GetBarbariansStrength(state);
    }

    public async Task<Bot1OrderedActions> ListOfPossibleRaidActions(TessavenStateModel state, Guid playerId)
    {
        if (await GetBestRaidPlace(state, playerId) is { } hexId)
            return Bot1OrderedActions.Of(new Bot1RaidAction { HexId = hexId });
        Console.WriteLine("No available places to raid");
        return new();
    }

    public Task<TessavenStateModel> PlayRaidAction(TessavenStateModel state, Guid playerId, Bot1RaidAction raidAction) =>
        raids.SetRaid(state, CreateRaidModel(playerId, raidAction.HexId, state.PlayersOnHex(raidAction.HexId)));

    /// <summary>A raid against the first of the players on the hex.</summary>
    public static RaidModel CreateRaidModel(Guid senderId, Guid hexId, List<GamePlayerModel> playersOnHex) => new()
    {
        HexId = hexId,
        SenderId = senderId,
        ReceiverId = playersOnHex.FirstOrDefault()?.PlayerId ?? Guid.Empty,
    };

    /// <summary>How much a raid on the hex would cost the others.</summary>
    public static int CalculateRaidValue(TessavenStateModel state, Guid hexId, Guid playerId, Guid strongestPlayerId)
    {
        var hex = state.GameMap.MapModel.GetHexById(hexId);
        var around = state.Buildings.FindAll(building => building.NodeCoordinate.Touches(hexId));
        if (hex.IsWater || hex.HasRaid || around.Count == 0 || around.Exists(building => building.OwnerId == playerId)
            || !TileStuds.TryGetValue(hex.AssignedDiceNumber, out var pips))
            return NotRaidable;
        return around.Sum(building =>
            (building.Is(BuildingType.Village) ? pips : 2 * pips) + (building.OwnerId == strongestPlayerId ? LeaderBonus : 0));
    }

    public Task<Guid?> GetBestRaidPlace(TessavenStateModel state, Guid playerId)
    {
        var leader = GetStrongestPlayer(state).PlayerId;
        var mildest = raids.GetAvailableRaidPlaces(state, playerId)
            .Select(hexId => (HexId: hexId, Value: CalculateRaidValue(state, hexId, playerId, leader)))
            .Where(place => place.Value != NotRaidable)
            .OrderBy(place => place.Value)
            .Take(ShortList)
            .ToList();
        // A generator of its own: a draw from the match's would shift every throw of the dice after it. It is seeded with
        // the throws so far, so that a match played again from its seed raids the same hexes.
        return Task.FromResult(
            mildest.Count == 0 ? null : (Guid?)mildest[new Random(SeedOf(state.ThrownDices)).Next(mildest.Count)].HexId);
    }

    private static int SeedOf(List<DiceThrowModel> throws) => throws.Aggregate(
        throws.Count, (seed, dice) => unchecked((seed * 31) + (dice.Value1 * DiceThrowModel.DieFaces) + dice.Value2));

    /// <summary>The first of the players with the most victory points.</summary>
    public static GamePlayerModel GetStrongestPlayer(TessavenStateModel state) =>
        state.Players.MaxBy(player => player.VictoryPoints)!;
}
