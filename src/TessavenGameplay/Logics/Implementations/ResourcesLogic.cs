namespace TessavenGameplay.Logics.Implementations;

public sealed partial class ResourcesLogic : BaseLogic, IResourcesLogic
{
    private IPlayersLogic _playersLogic = null!;
    private IRandomLogic _randomLogic = null!;
    private IStatsLogic _statsLogic = null!;
    private ICardDiscardLogic _discardLogic = null!;

    public Task<bool> EnoughForBuilding(TessavenStateModel state, Guid playerId, Guid buildingConfigId) =>
        Task.FromResult(state.GetPlayerById(playerId).CanAfford(CostOf(buildingConfigId)));

    public async Task<TessavenStateModel> PurchaseBuilding(TessavenStateModel state, Guid playerId, Guid buildingConfigId)
    {
        await Store(state);
        var player = state.GetPlayerById(playerId);
        player.Pay(CostOf(buildingConfigId));
        await SendHand(state, player);
        return state;
    }

    public bool EnoughResources(ResourcesWithAmountModel resources, TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        return resources.Resources.TrueForAll(item => player.GetResource(item.ResourceId).Amount >= item.Amount);
    }

    public Task<bool> AvailableUpgradeMilitary(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state.GetPlayerById(playerId).CanAfford(ConfigService.MilitaryUpgradeResources));

    public Task<TessavenStateModel> UpgradeMilitary(TessavenStateModel state, Guid playerId)
    {
        state.GetPlayerById(playerId).Pay(ConfigService.MilitaryUpgradeResources);
        return Task.FromResult(state);
    }

    public Task<List<ResourceWithAmountModel>> GetMilitaryUpgradeResources(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        return Task.FromResult(ConfigService.MilitaryUpgradeResources.ConvertAll(
            item => new ResourceWithAmountModel(item.ResourceId, player.GetResource(item.ResourceId).Amount)));
    }

    public async Task<TessavenStateModel> AddResourcesToPlayer(
        TessavenStateModel state, GamePlayerModel player, Dictionary<Guid, ResourceWithAmountConfigDto> resources)
    {
        foreach (var gain in resources.Values)
            player.AddResource(gain.ResourceId, gain.Amount);
        _statsLogic.TrackResources(state, player.PlayerId, resources);

        await Store(state);
        await SendHand(state, player);
        return state;
    }

    public Task<TessavenStateModel> AddRandomResourceToPlayer(TessavenStateModel state, Guid playerId)
    {
        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        tally.Gain(GetRandomResource(), 1);
        return AddResourcesToPlayer(state, state.GetPlayerById(playerId), tally);
    }

    public async Task<TessavenStateModel> RemoveResourcesFromPlayer(
        TessavenStateModel state, GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> resources)
    {
        player.Pay(resources);

        await Store(state);
        await SendHand(state, player);
        return state;
    }

    public Task<Guid> RemoveRandomResourceFromPlayer(TessavenStateModel state, GamePlayerModel player)
    {
        var held = player.Resources.FindAll(entry => entry.Amount > 0);
        if (held.Count == 0)
            return Task.FromResult(Guid.Empty);

        var taken = _randomLogic.Pick(held);
        taken.Amount--;
        return Task.FromResult(taken.ResourceId);
    }

    protected override async Task OnInitialize()
    {
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        _statsLogic = await Provider.GetLogic<IStatsLogic>();
        _discardLogic = await Provider.GetLogic<ICardDiscardLogic>();
    }

    private List<ResourceWithAmountConfigDto> CostOf(Guid buildingConfigId) =>
        ConfigService.BuildingPlacingConfig.GetBuildingById(buildingConfigId).Resources;

    private Guid GetRandomResource() => _randomLogic.Pick(Config.BasicResourceIds());
}
