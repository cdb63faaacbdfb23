/*
 * Holds the basic moves on a player's cards: checking a price, paying it, adding cards and drawing
 * one at random. The production and trade parts of the class build on these and share the logics
 * fetched in OnInitialize. Gains go through AddResourcesToPlayer, which also keeps the statistics,
 * stores the match and sends the new hand. The military payment and the random removal only change
 * the hand, so their callers must do the storing.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class ResourcesLogic : BaseLogic, IResourcesLogic
{
    private IPlayersLogic _playersLogic = null!;
    private IRandomLogic _randomLogic = null!;
    private IStatsLogic _statsLogic = null!;
    private ICardDiscardLogic _discardLogic = null!;

    public virtual Task<bool> EnoughForBuilding(TessavenStateModel state, Guid playerId, Guid buildingConfigId) =>
        Task.FromResult(state.GetPlayerById(playerId).CanAfford(CostOf(buildingConfigId)));

    /// <summary>
    /// Does not check the price itself; EnoughForBuilding answers that beforehand from the same
    /// CostOf list.
    /// </summary>
    public virtual async Task<TessavenStateModel> PurchaseBuilding(TessavenStateModel state, Guid playerId, Guid buildingConfigId)
    {
        await Store(state);
        var player = state.GetPlayerById(playerId);
        player.Pay(CostOf(buildingConfigId));
        await SendHand(state, player);
        return state;
    }

    /// <summary>
    /// Compares line by line with what the player holds. A missing list counts as no cost and is
    /// always enough.
    /// </summary>
    public virtual bool EnoughResources(ResourcesWithAmountModel resources, TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        return (resources.Resources ?? []).TrueForAll(item => player.GetResource(item.ResourceId).Amount >= item.Amount);
    }

    /// <summary>
    /// Looks at the price only. The limit on power without barracks is added by the method of the
    /// same name in PlayersLogic.
    /// </summary>
    public virtual Task<bool> AvailableUpgradeMilitary(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state.GetPlayerById(playerId).CanAfford(ConfigService.MilitaryUpgradeResources));

    /// <summary>
    /// Takes the payment and nothing more: PlayersLogic raises the power afterwards and stores both
    /// changes.
    /// </summary>
    public virtual Task<TessavenStateModel> UpgradeMilitary(TessavenStateModel state, Guid playerId)
    {
        state.GetPlayerById(playerId).Pay(ConfigService.MilitaryUpgradeResources);
        return Task.FromResult(state);
    }

    /// <summary>
    /// Returns how many cards the player holds of each kind in the price, not the price itself: a
    /// price of one ore, with four in hand, gives 4.
    /// </summary>
    public virtual Task<List<ResourceWithAmountModel>> GetMilitaryUpgradeResources(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        return Task.FromResult(ConfigService.MilitaryUpgradeResources.ConvertAll(
            item => new ResourceWithAmountModel(item.ResourceId, player.GetResource(item.ResourceId).Amount)));
    }

    /// <summary>
    /// Adds the whole tally, then stores and sends once. An empty tally would still store and send,
    /// which is why the payout for a throw checks the count first.
    /// </summary>
    public virtual async Task<TessavenStateModel> AddResourcesToPlayer(
        TessavenStateModel state, GamePlayerModel player, Dictionary<Guid, ResourceWithAmountConfigDto> resources)
    {
        foreach (var gain in resources.Values)
            player.AddResource(gain.ResourceId, gain.Amount);
        state = _statsLogic.TrackResources(state, player.PlayerId, resources);

        await Store(state);
        await SendHand(state, player);
        return state;
    }

    /// <summary>
    /// Takes the way through a tally so that a single free card is also counted in the statistics,
    /// stored and sent.
    /// </summary>
    public virtual Task<TessavenStateModel> AddRandomResourceToPlayer(TessavenStateModel state, Guid playerId)
    {
        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        tally.Gain(GetRandomResource().Id, 1);
        return AddResourcesToPlayer(state, playerId, tally);
    }

    /// <summary>
    /// Makes no check that the cards are there, so the caller has to be sure of it first.
    /// </summary>
    public virtual async Task<TessavenStateModel> RemoveResourcesFromPlayer(
        TessavenStateModel state, GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> resources)
    {
        player.Pay(resources);

        await Store(state);
        await SendHand(state, player);
        return state;
    }

    /// <summary>
    /// Returns the id of the card taken, or the empty id from an empty hand, which callers must
    /// test before passing it on. The hand is neither stored nor sent here.
    /// </summary>
    public virtual Task<Guid> RemoveRandomResourceFromPlayer(TessavenStateModel state, GamePlayerModel player)
    {
        // Entries stay in the hand at zero, so they are left out to keep the amount from falling
        // below zero.
        var held = player.Resources.FindAll(entry => entry.Amount > 0);
        if (held.Count == 0)
            return Task.FromResult(Guid.Empty);

        var taken = _randomLogic.Pick(held);
        // The picked entry is the player's own, not a copy, so this lowers the real hand.
        taken.Amount--;
        return Task.FromResult(taken.ResourceId);
    }

    protected override async Task OnInitialize()
    {
        await FetchConfig();
        await FetchEvents();
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        await FetchMapper();
        _statsLogic = await Provider.GetLogic<IStatsLogic>();
        _discardLogic = await Provider.GetLogic<ICardDiscardLogic>();
    }

    /// <summary>
    /// Both the check and the payment read the price here, so they cannot differ.
    /// </summary>
    private List<ResourceWithAmountConfigDto> CostOf(Guid buildingConfigId) =>
        ConfigService.BuildingPlacingConfig.GetBuildingById(buildingConfigId).Resources;

    private Task<TessavenStateModel> AddResourcesToPlayer(
        TessavenStateModel state, Guid playerId, Dictionary<Guid, ResourceWithAmountConfigDto> resources) =>
        AddResourcesToPlayer(state, state.GetPlayerById(playerId), resources);

    /// <summary>A resource that is neither a commodity nor the random placeholder, each as likely.</summary>
    private ResourceConfigDto GetRandomResource() =>
        _randomLogic.Pick(Config.ResourcesConfig.Resources.FindAll(kind => kind is { IsCommodity: false, IsRandom: false }));
}
