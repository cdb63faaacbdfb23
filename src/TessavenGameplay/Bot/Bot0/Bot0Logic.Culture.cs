using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot0;

// It buys any level it can pay for, but trades only for a track's building or for a metropolis within reach.
public partial class Bot0Logic
{
    private const int LevelBeforeBuilding = CultureProvider.FirstBuildingLevel - 1;
    private const int MetropolisReach = 2;

    public async Task<bool> AvailableCulture(TessavenStateModel state, Guid playerId)
    {
        if (await AnyUpgradeAvailable(state, playerId))
            return true;

        var config = await _configService.GetConfig();
        var player = state.GetPlayerById(playerId);
        foreach (var (level, track) in CreateCultureTiersList(player))
        {
            var currentMetroAchieveLevel = await _cultureLogic.GetMetroAchievementLevel(state, playerId, track);
            if (IsUpgradeAvailable(level, currentMetroAchieveLevel, player.Owns(BuildingType.City))
                && await CanTradeResource(state, playerId, GetUpgradeResource(track, config), currentMetroAchieveLevel, level))
                return true;
        }

        return false;
    }

    public async Task<TessavenStateModel> PlayCultureAction(TessavenStateModel state, Guid playerId)
    {
        if (!await AvailableCulture(state, playerId))
            return state;

        var config = await _configService.GetConfig();
        var player = state.GetPlayerById(playerId);
        foreach (var (level, track) in CreateCultureTiersList(player))
        {
            var currentMetroAchieveLevel = await _cultureLogic.GetMetroAchievementLevel(state, playerId, track);
            var upgrade = await _cultureLogic.UpgradeCulture(state, player, track);
            state = upgrade.State;
            if (upgrade.Success)
                break;

            var upgradeResource = GetUpgradeResource(track, config);
            if (!IsUpgradeAvailable(level, currentMetroAchieveLevel, player.Owns(BuildingType.City))
                || await TradeAmount(state, playerId, upgradeResource, currentMetroAchieveLevel, level) is not { } amount)
                continue;

            // Only what the hand lacks of it is traded for, so the units already held are not given away.
            var need = player.StillLacking([new ResourceWithAmountModel(upgradeResource, amount)]);
            state = await _tradingLogic.SmartTrade(state, playerId, need);
            state = (await _cultureLogic.UpgradeCulture(state, player, track)).State;
            break;
        }

        return state;
    }

    public async Task<bool> AnyUpgradeAvailable(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        return await _cultureLogic.AvailableUpgradeCulture(state, player, TessavenCultureType.Commerce)
            || await _cultureLogic.AvailableUpgradeCulture(state, player, TessavenCultureType.Politics)
            || await _cultureLogic.AvailableUpgradeCulture(state, player, TessavenCultureType.Science);
    }

    public async Task<bool> CanTradeResource(
        TessavenStateModel state, Guid playerId, Guid upgradeResource, int currentMetroAchieveLevel, int cultureLevel) =>
        await TradeAmount(state, playerId, upgradeResource, currentMetroAchieveLevel, cultureLevel) is not null;

    public Task<bool> CanTrade(TessavenStateModel state, Guid playerId, Guid upgradeResource, int amount) =>
        _tradingLogic.CheckTradingPossibility(
            state, playerId, [new ResourceWithAmountModel(upgradeResource, amount)], tradeCultureResources: true);

    /// <summary>The three tracks, the highest level first; among equals politics, then commerce, then science.</summary>
    public static List<(int Level, TessavenCultureType Track)> CreateCultureTiersList(GamePlayerModel playerModel) =>
        playerModel.CreateCultureTiersList();

    /// <summary>
    /// Whether a level is worth trading for: the one that brings the track's building, or one near a metropolis that the
    /// player, who has a city, does not hold yet.
    /// </summary>
    public static bool IsUpgradeAvailable(int cultureLevel, int currentMetroAchieveLevel, bool playerHasCities)
    {
        if (cultureLevel is 0 or >= CultureProvider.MaxLevel)
            return false;
        if (cultureLevel == LevelBeforeBuilding)
            return true;
        return playerHasCities
            && currentMetroAchieveLevel != CultureLogic.AlreadyHoldsMetropolis
            && currentMetroAchieveLevel - cultureLevel <= MetropolisReach;
    }

    public static Guid GetUpgradeResource(TessavenCultureType cultureType, TessavenConfigDto config) => cultureType switch
    {
        TessavenCultureType.Science => config.CultureConfig.ScienceUpgradeResource,
        TessavenCultureType.Commerce => config.CultureConfig.CommerceUpgradeResource,
        TessavenCultureType.Politics => config.CultureConfig.PoliticsUpgradeResource,
        _ => throw new ArgumentOutOfRangeException(nameof(cultureType), cultureType, null),
    };

    /// <summary>
    /// What to trade for: the resource of the next two levels when a metropolis is that near, else of the level that
    /// brings the building; none when neither can be had.
    /// </summary>
    private async Task<int?> TradeAmount(
        TessavenStateModel state, Guid playerId, Guid upgradeResource, int currentMetroAchieveLevel, int cultureLevel)
    {
        var tier3Hunt = cultureLevel == LevelBeforeBuilding;
        var oneUpgrade = cultureLevel + 1;
        // The next two upgrades cost level + 1 and level + 2.
        var twoUpgrades = 2 * cultureLevel + 3;
        if (currentMetroAchieveLevel != CultureLogic.AlreadyHoldsMetropolis
            && currentMetroAchieveLevel - cultureLevel <= MetropolisReach
            && await CanTrade(state, playerId, upgradeResource, twoUpgrades))
            return twoUpgrades;
        if (tier3Hunt && await CanTrade(state, playerId, upgradeResource, oneUpgrade))
            return oneUpgrade;
        return null;
    }
}
