/*
 * Decides whether military power deserves the turn, and plans and plays one upgrade. The decision
 * weighs the barbarians' strength against the realm's, their distance, and the player's rank among
 * the others. The plan is a lone upgrade, or a trade for its price and then the upgrade; an empty
 * plan means that neither is possible.
 */
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Arms when a city is at stake, or when the point for the strongest defender is within reach.</summary>
public sealed class Bot1MilitaryLogic(
    IBarbariansLogic barbarians, IPlayersLogic players, IResourcesLogic resources,
    ITessavenConfigService config, ITradingLogic trading)
{
    private const int LOW_MAX_MILITARY = 3;
    private const int HIGH_MAX_MILITARY = 99;

    /// <summary>The player counts one step more than the track really has.</summary>
    private const int AssumedTrackLength = 8;

    public async Task<bool> MilitaryShouldBePriority(TessavenStateModel state, Guid playerId)
    {
        // At the limit no upgrade can follow, so the other tests are pointless.
        if (MilitaryPowerMaxed(state, playerId))
            return false;

        var player = state.GetPlayerById(playerId);
        var barbariansStrength = barbarians.GetBarbariansStrength(state);
        var realmStrength = barbarians.GetRealmStrength(state);
        var isAmongWeakest = GetWeakestPlayers(state).Contains(player);
        var canUpgrade = await resources.AvailableUpgradeMilitary(state, playerId);
        var isClose = IsBarbarianClose(state);
        // Defence comes first: a weakest city owner arms while the realm is outmatched, if it can
        // pay now or the barbarians are close. In the latter case the plan may need a trade.
        if (isAmongWeakest && (canUpgrade || isClose) && realmStrength < barbariansStrength)
            return true;
        return canUpgrade && isClose && ContendsForStrongest(state, player);
    }

    public async Task<Bot1OrderedActions> ListOfPossibleMilitaryActions(TessavenStateModel state, Guid playerId)
    {
        var need = GetUpgradeResourceWithAmount();
        var cost = need.Resources!;
        var isInHand = resources.EnoughResources(need, state, playerId);
        var isObtainable =
            isInHand || await trading.CheckTradingPossibility(state, playerId, cost, tradeCultureResources: true);
        // Answers with an empty list rather than an unfilled plan, so callers have to test IsEmpty
        // and not null.
        return isObtainable && !MilitaryPowerMaxed(state, playerId)
            ? Bot1OrderedActions.Paying(cost, isInHand, new Bot1MilitaryAction())
            : Bot1OrderedActions.Of();
    }

    /// <summary>Does nothing when the trade before it fell short of the price.</summary>
    public Task<TessavenStateModel> PlayMilitaryAction(TessavenStateModel state, Guid playerId) =>
        players.UpgradeMilitaryIfAvailable(state, playerId);

    private static bool ContendsForStrongest(TessavenStateModel state, GamePlayerModel player)
    {
        var strongest = GetStrongestPlayers(state);
        // A player who is behind contends if the gap is no wider than the steps left: power 2
        // against 4 with 3 steps to go qualifies, since 2 is at most 3.
        if (!strongest.Contains(player))
            return strongest[0].MilitaryPower - player.MilitaryPower <= GetBarbarianDistance(state);
        // A leader arms only if the lead is shared or one step from being shared: 3 against 2
        // qualifies, 3 against 1 does not.
        return strongest.Count > 1
            || state.Players.Exists(other => !other.Disabled && other.MilitaryPower + 1 == player.MilitaryPower);
    }

    /// <summary>
    /// The limit is 3 without barracks and 99 with them.
    /// </summary>
    public bool MilitaryPowerMaxed(TessavenStateModel state, Guid playerId) =>
        state.GetPlayerById(playerId) is var player
        && player.MilitaryPower >= (player.HasBarracks() ? HIGH_MAX_MILITARY : LOW_MAX_MILITARY);

    /// <summary>The price of one military upgrade.</summary>
    public ResourcesWithAmountModel GetUpgradeResourceWithAmount() =>
        new() { Resources = config.MilitaryUpgradeResources.ToModels() };

    public static int GetBarbarianDistance(TessavenStateModel state) => AssumedTrackLength - state.BarbarianStep;

    /// <summary>
    /// With four players, barbarians at step 4 are 8 - 4 = 4 away and count as close; at step 3
    /// they do not.
    /// </summary>
    public static bool IsBarbarianClose(TessavenStateModel state) => GetBarbarianDistance(state) <= state.Players.Count;

    /// <summary>
    /// Only city owners are compared, and negating the power makes the lowest score best.
    /// </summary>
    public static List<GamePlayerModel> GetWeakestPlayers(TessavenStateModel state) =>
        Leading(state.Players.FindAll(player => player.Owns(BuildingType.City)), player => -player.MilitaryPower);

    public static List<GamePlayerModel> GetStrongestPlayers(TessavenStateModel state) =>
        Leading(state.Players.FindAll(player => !player.Disabled), player => player.MilitaryPower);

    private static List<GamePlayerModel> Leading(List<GamePlayerModel> group, Func<GamePlayerModel, int?> score)
    {
        // The nullable score makes Max return null for an empty group, so the result is an empty
        // list and not an exception. Ties are all kept.
        var best = group.Max(score);
        return group.FindAll(player => score(player) == best);
    }
}
