using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot0;

// It arms while the barbarians are at least as strong as the realm, and raids only while they are not.
public partial class Bot0Logic
{
    public async Task<bool> AvailableMilitary(TessavenStateModel state, Guid playerId)
    {
        var realmStrength = _barbariansLogic.GetRealmStrength(state);
        var player = state.GetPlayerById(playerId);
        var barbariansStrength = _barbariansLogic.GetBarbariansStrength(state);
        // Past the limit that the rules set, no trade could raise the army.
        if (barbariansStrength < realmStrength || !PlayersLogic.HasRoomForMilitary(player))
            return false;

        var minimumPlayersMilitaryPower = state.Players.Min(other => other.MilitaryPower);
        if (await _playersLogic.AvailableUpgradeMilitary(state, playerId))
            return true;
        return player.MilitaryPower == minimumPlayersMilitaryPower
            && await _tradingLogic.CheckTradingPossibility(
                state, playerId, ToModels(_configService.MilitaryUpgradeResources), tradeCultureResources: true);
    }

    public async Task<TessavenStateModel> PlayMilitaryAction(TessavenStateModel state, Guid playerId)
    {
        if (await _playersLogic.AvailableUpgradeMilitary(state, playerId))
        {
            state = await _resourcesLogic.UpgradeMilitary(state, playerId);
            return await _playersLogic.UpgradeMilitary(state, playerId);
        }

        state = await _tradingLogic.SmartTrade(state, playerId, ToModels(_configService.MilitaryUpgradeResources));
        // A trade that fell short pays for nothing, and raises nothing.
        return await _playersLogic.UpgradeMilitaryIfAvailable(state, playerId);
    }

    public async Task<bool> AvailableRaid(TessavenStateModel state, Guid playerId) =>
        _barbariansLogic.GetRealmStrength(state) >= _barbariansLogic.GetBarbariansStrength(state) + 1
        && await _raidLogic.AvailableSetRaid(state, playerId);

    public async Task<TessavenStateModel> PlayRaidAction(TessavenStateModel state, Guid playerId)
    {
        if (_raidLogic.GetAvailableRaidPlaces(state, playerId) is not [var hexId, ..])
            return state;
        var playersOnHex = state.Players.FindAll(player => player.HasBuildingAt(hexId));
        return await _raidLogic.SetRaid(state, CreateRaidModel(playerId, hexId, playersOnHex));
    }

    /// <summary>A raid against the first of the players on the hex.</summary>
    public static RaidModel CreateRaidModel(Guid senderId, Guid hexId, List<GamePlayerModel> playersOnHex) => new()
    {
        HexId = hexId,
        SenderId = senderId,
        ReceiverId = playersOnHex.FirstOrDefault()?.PlayerId ?? Guid.Empty,
    };
}
