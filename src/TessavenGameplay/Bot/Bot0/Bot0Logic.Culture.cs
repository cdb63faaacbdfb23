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
        foreach (var (_, track) in player.CreateCultureTiersList())
        {
            if (await NeedWorthTrading(state, player, track) is not null)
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
        foreach (var (_, track) in player.CreateCultureTiersList())
        {
            if ((await Culture.UpgradeCulture(state, player, track)).Success)
                return;
            if (await NeedWorthTrading(state, player, track) is not { } need)
                continue;
            await Trading.SmartTrade(state, playerId, player.StillLacking(need));
            await Culture.UpgradeCulture(state, player, track);
            return;
        }
    }

    /// <summary>
    /// The commodity for two levels when a metropolis is that near, else for the level that brings the building.
    /// </summary>
    private async Task<List<ResourceWithAmountModel>?> NeedWorthTrading(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType track)
    {
        var level = player.GetCultureLevel(track);
        var metropolisLevel = await Culture.GetMetroAchievementLevel(state, player.PlayerId, track);
        var isMetropolisNear =
            metropolisLevel != CultureLogic.AlreadyHoldsMetropolis && metropolisLevel - level <= MetropolisReach;
        if (!IsUpgradeAvailable(level, isMetropolisNear, player.Owns(BuildingType.City)))
            return null;

        var commodity = CultureLogic.GetCultureUpgradeResource(Config.CultureConfig, track);
        List<ResourceWithAmountModel> oneLevel = [new(commodity, level + 1)], twoLevels = [new(commodity, 2 * level + 3)];
        if (isMetropolisNear && await CanTrade(state, player.PlayerId, twoLevels))
            return twoLevels;
        return level == LevelBeforeBuilding && await CanTrade(state, player.PlayerId, oneLevel) ? oneLevel : null;
    }

    private static bool IsUpgradeAvailable(int level, bool isMetropolisNear, bool hasCities) =>
        level is > 0 and < CultureProvider.MaxLevel && (level == LevelBeforeBuilding || (hasCities && isMetropolisNear));
}
