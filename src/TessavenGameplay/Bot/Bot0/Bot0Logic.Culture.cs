using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot0;

// It buys any level it can pay for, but trades only for a track's building or for a metropolis within reach.
public sealed partial class Bot0Logic
{
    private const int LevelBeforeBuilding = CultureProvider.FirstBuildingLevel - 1;
    private const int MetropolisReach = 2;

    private static readonly TessavenCultureType[] UpgradeOrder =
        [TessavenCultureType.Commerce, TessavenCultureType.Politics, TessavenCultureType.Science];

    private async Task<bool> AvailableCulture(TessavenStateModel state, Guid playerId)
    {
        if (await AnyUpgradeAvailable(state, playerId))
            return true;

        var player = state.GetPlayerById(playerId);
        foreach (var (level, track) in player.CreateCultureTiersList())
        {
            var currentMetroAchieveLevel = await Culture.GetMetroAchievementLevel(state, playerId, track);
            if (IsUpgradeAvailable(level, currentMetroAchieveLevel, player.Owns(BuildingType.City))
                && await CanTradeResource(state, playerId, GetUpgradeResource(track, Config), currentMetroAchieveLevel, level))
                return true;
        }

        return false;
    }

    private async Task<bool> AnyUpgradeAvailable(TessavenStateModel state, Guid playerId)
    {
        foreach (var track in UpgradeOrder)
        {
            if (await Culture.AvailableUpgradeCulture(state, state.GetPlayerById(playerId), track))
                return true;
        }

        return false;
    }

    private async Task PlayCultureAction(TessavenStateModel state, Guid playerId)
    {
        if (!await AvailableCulture(state, playerId))
            return;

        var player = state.GetPlayerById(playerId);
        foreach (var (level, track) in player.CreateCultureTiersList())
        {
            if ((await Culture.UpgradeCulture(state, player, track)).Success)
                return;
            if (await TierTrade(state, player, level, track) is not { } trade)
                continue;
            await Trading.SmartTrade(state, playerId, player.StillLacking([trade]));
            await Culture.UpgradeCulture(state, player, track);
            return;
        }
    }

    /// <summary>What is worth trading for to raise the track from this tier, when the tier allows a trade at all.</summary>
    private async Task<ResourceWithAmountModel?> TierTrade(
        TessavenStateModel state, GamePlayerModel player, int level, TessavenCultureType track)
    {
        var currentMetroAchieveLevel = await Culture.GetMetroAchievementLevel(state, player.PlayerId, track);
        if (!IsUpgradeAvailable(level, currentMetroAchieveLevel, player.Owns(BuildingType.City)))
            return null;

        var upgradeResource = GetUpgradeResource(track, Config);
        return await TradeAmount(state, player.PlayerId, upgradeResource, currentMetroAchieveLevel, level) is { } amount
            ? new ResourceWithAmountModel(upgradeResource, amount)
            : null;
    }

    private async Task<bool> CanTradeResource(
        TessavenStateModel state, Guid playerId, Guid upgradeResource, int currentMetroAchieveLevel, int cultureLevel) =>
        await TradeAmount(state, playerId, upgradeResource, currentMetroAchieveLevel, cultureLevel) is not null;

    /// <summary>
    /// The resource for the next two levels when a metropolis is that near, else for the level that brings the building.
    /// </summary>
    private async Task<int?> TradeAmount(
        TessavenStateModel state, Guid playerId, Guid upgradeResource, int currentMetroAchieveLevel, int cultureLevel)
    {
        // The next two upgrades cost level + 1 and level + 2.
        var (oneUpgrade, twoUpgrades) = (cultureLevel + 1, 2 * cultureLevel + 3);
        if (IsMetropolisNear(currentMetroAchieveLevel, cultureLevel)
            && await CanTrade(state, playerId, upgradeResource, twoUpgrades))
            return twoUpgrades;
        return cultureLevel == LevelBeforeBuilding && await CanTrade(state, playerId, upgradeResource, oneUpgrade)
            ? oneUpgrade
            : null;
    }

    private Task<bool> CanTrade(TessavenStateModel state, Guid playerId, Guid upgradeResource, int amount) =>
        CanTrade(state, playerId, [new ResourceWithAmountModel(upgradeResource, amount)]);

    private static bool IsUpgradeAvailable(int cultureLevel, int currentMetroAchieveLevel, bool playerHasCities) =>
        cultureLevel is > 0 and < CultureProvider.MaxLevel
        && (cultureLevel == LevelBeforeBuilding || (playerHasCities && IsMetropolisNear(currentMetroAchieveLevel, cultureLevel)));

    private static bool IsMetropolisNear(int currentMetroAchieveLevel, int cultureLevel) =>
        currentMetroAchieveLevel != CultureLogic.AlreadyHoldsMetropolis
        && currentMetroAchieveLevel - cultureLevel <= MetropolisReach;

    private static Guid GetUpgradeResource(TessavenCultureType cultureType, TessavenConfigDto config) =>
        CultureLogic.GetCultureUpgradeResource(config.CultureConfig, cultureType);
}
