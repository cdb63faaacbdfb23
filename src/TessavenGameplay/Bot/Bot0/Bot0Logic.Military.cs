using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot0;

// It arms while the barbarians are at least as strong as the realm, and raids only while they are not.
public sealed partial class Bot0Logic
{
    private bool IsRealmSafe(TessavenStateModel state) =>
        Barbarians.GetRealmStrength(state) > Barbarians.GetBarbariansStrength(state);

    private async Task<bool> AvailableMilitary(TessavenStateModel state, Guid playerId)
    {
        var bot = state.GetPlayerById(playerId);
        if (IsRealmSafe(state) || !PlayersLogic.HasRoomForMilitary(bot))
            return false;
        var isWeakest = bot.MilitaryPower == state.Players.Min(player => player.MilitaryPower);
        return await Players.AvailableUpgradeMilitary(state, playerId)
            || (isWeakest && await CanTrade(state, playerId, ConfigService.MilitaryUpgradeResources.ToModels()));
    }

    private async Task PlayMilitaryAction(TessavenStateModel state, Guid playerId)
    {
        if (!await Players.AvailableUpgradeMilitary(state, playerId))
        {
            await Trading.SmartTrade(state, playerId, ConfigService.MilitaryUpgradeResources.ToModels());
        }

        await Players.UpgradeMilitaryIfAvailable(state, playerId);
    }

    private async Task<bool> AvailableRaid(TessavenStateModel state, Guid playerId) =>
        IsRealmSafe(state) && await Raids.AvailableSetRaid(state, playerId);

    private async Task PlayRaidAction(TessavenStateModel state, Guid playerId)
    {
        if (Raids.GetAvailableRaidPlaces(state, playerId) is [var hexId, ..])
            await Raids.SetRaid(state, CreateRaidModel(playerId, hexId, state.PlayersOnHex(hexId)));
    }

    /// <summary>A raid against the first of the players on the hex.</summary>
    private static RaidModel CreateRaidModel(Guid senderId, Guid hexId, List<GamePlayerModel> playersOnHex) => new()
    {
        HexId = hexId,
        SenderId = senderId,
        ReceiverId = playersOnHex.FirstOrDefault()?.PlayerId ?? Guid.Empty,
    };
}
