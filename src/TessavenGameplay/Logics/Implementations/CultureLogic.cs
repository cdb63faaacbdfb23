/*
 * Raises players along the culture tracks, hands out the metropolis of each track and deals
 * culture cards after a throw. UpgradeCulture either finishes at once through
 * UpgradeCultureComplete or, when the new level wins a metropolis, records a claim in
 * state.PlayerWaitMetropolis and waits for a city to be chosen. MetropolisPlaced then checks that
 * claim, moves the metropolis and finishes the same upgrade. Payment and the new level come from
 * UpgradeCultureComplete on both paths, so the claim has to be settled before the level changes.
 */
using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Logics.Implementations;

public class CultureLogic : BaseLogic, ICultureLogic
{
    /// <summary>What <see cref="GetMetroAchievementLevel"/> answers for the holder of the metropolis.</summary>
    public const int AlreadyHoldsMetropolis = -1;

    private IBuildingLogic _buildingLogic = null!;
    private IDevCardLogic _devCardLogic = null!;
    private IBotLogic _botLogic = null!;

    /// <summary>The price of the level after <paramref name="cultureLevel"/>, in the track's commodity.</summary>
    public static int CultureUpgradeCost(GamePlayerModel player, int cultureLevel) =>
        cultureLevel + 1 - (player.RuleModifiers.OfType<CultureCostModifier>().FirstOrDefault()?.CostReduction ?? 0);

    public static Guid GetCultureUpgradeResource(CultureConfigDto config, TessavenCultureType type) => type switch
    {
        TessavenCultureType.Science => config.ScienceUpgradeResource,
        TessavenCultureType.Commerce => config.CommerceUpgradeResource,
        TessavenCultureType.Politics => config.PoliticsUpgradeResource,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// Needs a level below the maximum, enough of the track's commodity and the building rules for
    /// the next level. Going from level 2 to 3 costs 3, or 2 with a CostReduction of 1.
    /// </summary>
    public virtual Task<bool> AvailableUpgradeCulture(TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType)
    {
        var level = player.GetCultureLevel(cultureType);
        if (level >= CultureProvider.MaxLevel)
            return Task.FromResult(false);

        var held = player.GetResource(GetCultureUpgradeResource(Config.CultureConfig, cultureType)).Amount;
        return Task.FromResult(
            held >= CultureUpgradeCost(player, level) && CultureUpgradeRulesSatisfied(state, player, cultureType, level + 1));
    }

    /// <summary>
    /// Success also covers an upgrade that has only led to a metropolis claim. The level may then
    /// still be the old one, so callers can't take true to mean that it has risen.
    /// </summary>
    public virtual async Task<TessavenStateOperation> UpgradeCulture(
        TessavenStateModel stateModel, GamePlayerModel player, TessavenCultureType tessavenCultureType)
    {
        if (!await AvailableUpgradeCulture(stateModel, player, tessavenCultureType))
            return new(Refuse(stateModel), Success: false);

        if (ClaimsMetropolis(stateModel, player, tessavenCultureType, player.GetCultureLevel(tessavenCultureType) + 1))
            await AskForMetropolis(stateModel, player, tessavenCultureType);
        else
            await UpgradeCultureComplete(stateModel, player, tessavenCultureType);
        return new(stateModel, Success: true);
    }

    public virtual async Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel)
    {
        // The event die numbers its culture faces as the tracks are numbered.
        var track = (TessavenCultureType)diceThrowModel.EventDice;
        // A face whose number is no culture track deals no cards.
        if (!Enum.IsDefined(track))
            return state;

        // Value2 sets the bar: a throw of 3 deals a card to players at level 3 or higher on the
        // track, in the order of state.Players.
        foreach (var player in state.Players)
            if (player.GetCultureLevel(track) >= diceThrowModel.Value2)
                await AddCultureCardToPlayer(state, player, track);
        return state;
    }

    public virtual async Task<TessavenStateOperation> MetropolisPlaced(
        TessavenStateModel state, GamePlayerModel player, NodeModel nodeModel)
    {
        // The claim must belong to this player, and the price and rules are checked again because
        // the hand or board can have changed since it was made. The chosen corner must hold one of
        // the player's own cities. A failed check leaves the claim open for another try.
        if (state.PlayerWaitMetropolis is not { CultureType: var track } claim
            || claim.PlayerId != player.PlayerId
            || !await AvailableUpgradeCulture(state, player, track)
            || player.GetBuildingByCoordinate(nodeModel.NodeCoordinate) is not { } city
            || !city.Is(BuildingType.City))
            return new(state, Success: false);

        // The former holder's building is downgraded before the entry is overwritten, as the entry
        // is where its owner and id are found.
        if (state.Metropolises.TryGetValue(track, out var previous))
            await _buildingLogic.DowngradeMetropolisToCity(state, previous.PlayerId, previous.BuildingId);
        var metropolis = new MetropolisModel { PlayerId = player.PlayerId, BuildingId = city.Id, CultureType = track };
        state.Metropolises[track] = metropolis;
        // Cleared before the first Store, so that the stored state does not keep a claim that has
        // already been met.
        state.PlayerWaitMetropolis = null;

        await Store(state);
        await SendToRoom(state, new BuildingPlacedEvent(Mapper.Map<BuildingDto>(city)), TessavenRoomEventType.BuildingPlaced);
        await SendToRoom(state, new MetropolisAddedEvent(Mapper.Map<MetropolisDto>(metropolis)), TessavenRoomEventType.MetropolisAdded);
        await UpgradeCultureComplete(state, player, track);
        return new(state, Success: true);
    }

    public virtual int GetCultureForPlayer(GamePlayerModel player, TessavenCultureType type) => player.GetCultureLevel(type);

    /// <summary>
    /// The level at which the player would gain the metropolis, one above the highest of all
    /// players but at least 4. If the leader is at 2 the answer is 4, if at 5 it is 6. With a
    /// leader at 6 it is 7, which lies past MaxLevel and can't be reached.
    /// </summary>
    public virtual Task<int> GetMetroAchievementLevel(
        TessavenStateModel state, Guid playerModelPlayerId, TessavenCultureType cultureType) =>
        Task.FromResult(state.Metropolises.GetValueOrDefault(cultureType)?.PlayerId == playerModelPlayerId
            ? AlreadyHoldsMetropolis
            : Math.Max(
                CultureProvider.FirstMetropolisLevel, state.Players.Max(player => player.GetCultureLevel(cultureType)) + 1));

    /// <summary>
    /// Levels 1 to 3 need a city or a metropolis. Levels 4 to 6 need a city only if the step claims
    /// the metropolis, because MetropolisPlaced accepts nothing but a city for it.
    /// </summary>
    public virtual bool CultureUpgradeRulesSatisfied(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType, int upgradedCultureLevel) =>
        upgradedCultureLevel switch
        {
            > CultureProvider.MaxLevel => false,
            < CultureProvider.FirstMetropolisLevel =>
                _buildingLogic.PlayerHasCity(state, player.PlayerId)
                || _buildingLogic.PlayerHasMetropolis(state, player.PlayerId),
            _ => !ClaimsMetropolis(state, player, cultureType, upgradedCultureLevel)
                || _buildingLogic.PlayerHasCity(state, player.PlayerId),
        };

    /// <summary>
    /// DevCardLogic asks for ICultureLogic in its own OnInitialize, so the two logics refer to each
    /// other. Requiring them in the constructors would make a cycle.
    /// </summary>
    protected override async Task OnInitialize()
    {
        await FetchConfig();
        _devCardLogic = await Provider.GetLogic<IDevCardLogic>();
        _buildingLogic = await Provider.GetLogic<IBuildingLogic>();
        await FetchEvents();
        await FetchMapper();
        _botLogic = await Provider.GetLogic<IBotLogic>();
    }

    /// <summary>
    /// True from level 4 on if nobody holds the track's metropolis, or if another player holds it
    /// at a lower level. Against a holder at level 4, reaching 4 takes nothing and reaching 5 does.
    /// The holder never claims it anew.
    /// </summary>
    private static bool ClaimsMetropolis(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType track, int newLevel) =>
        newLevel >= CultureProvider.FirstMetropolisLevel
        && (!state.Metropolises.TryGetValue(track, out var held)
            || (held.PlayerId != player.PlayerId && state.GetPlayerById(held.PlayerId).GetCultureLevel(track) < newLevel));

    /// <summary>Nothing is paid or raised until the metropolis stands.</summary>
    private async Task AskForMetropolis(TessavenStateModel state, GamePlayerModel player, TessavenCultureType track)
    {
        // Set before the bot is called, since MetropolisPlaced turns down a placement without a
        // matching claim.
        state.PlayerWaitMetropolis = new PlayerWaitMetropolisModel { PlayerId = player.PlayerId, CultureType = track };
        if (player.IsBot)
        {
            await _botLogic.PlaceMetropolis(state, player.PlayerId, track);
            return;
        }

        await Store(state);
        await _buildingLogic.SendAvailableMetropolis(state, player, track);
    }

    private async Task UpgradeCultureComplete(TessavenStateModel state, GamePlayerModel player, TessavenCultureType track)
    {
        var commodity = player.GetResource(GetCultureUpgradeResource(Config.CultureConfig, track));
        // The price depends on the current level and on the discount, so it must be taken before
        // the level rises and the modifiers are removed.
        commodity.Amount -= CultureUpgradeCost(player, player.GetCultureLevel(track));
        var level = UpgradeCultureForPlayer(player, track);
        // One upgrade uses up all cost modifiers, though only the first of them lowered the price.
        player.RuleModifiers.RemoveAll(modifier => modifier is CultureCostModifier);

        await Store(state);
        var upgrade = new PlayerCultureUpdatedEvent(player.PlayerId, track, level, Mapper.Map<ResourceWithAmountConfigDto>(commodity));
        await SendToPlayer(player, upgrade, TessavenRoomEventType.PlayerCultureUpdated);
    }

    private static int UpgradeCultureForPlayer(GamePlayerModel player, TessavenCultureType type)
    {
        player.SetCultureLevel(type, player.GetCultureLevel(type) + 1);
        return player.GetCultureLevel(type);
    }

    private async Task AddCultureCardToPlayer(TessavenStateModel state, GamePlayerModel player, TessavenCultureType track)
    {
        // When no card could be dealt, nothing is stored or sent.
        if (await _devCardLogic.AddRandomCultureCardToPlayer(state, player, track) is not { } card)
            return;

        await Store(state);
        var dealt = new PlayerDevCardAddedEvent(player.PlayerId, Mapper.Map<DevCardDto>(card));
        await SendToPlayer(player, dealt, TessavenRoomEventType.PlayerDevCardAdded);
    }
}
