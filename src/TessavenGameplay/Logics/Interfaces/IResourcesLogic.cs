/*
 * Sets out the rules that move cards into and out of hands: the yield of a dice throw, the price
 * of buildings and military upgrades, trades, and cards gained or lost at random. A price can be
 * asked about first, and calls such as PurchaseBuilding hand back the state to go on with.
 */
namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Hands: production, purchases and trades.</summary>
public interface IResourcesLogic : ILogic
{
    /// <summary>
    /// Takes the id of a building's config, not of a placed building, so the question can be asked
    /// before a building exists.
    /// </summary>
    Task<bool> EnoughForBuilding(TessavenStateModel state, Guid playerId, Guid buildingConfigId);
    Task<TessavenStateModel> PurchaseBuilding(TessavenStateModel state, Guid playerId, Guid buildingConfigId);
    Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel);
    Task<TessavenStateModel> ResourceTrade(TessavenStateModel state, ResourceTradingDto resourceTrading);
    Task<TessavenStateModel> ResourceMultiTrade(TessavenStateModel state, ResourceMultiTradingDto resourceTrading);

    Task<TessavenStateModel> RemoveResourcesFromPlayer(
        TessavenStateModel state, GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> resources);

    Task<TessavenStateModel> AddRandomResourceToPlayer(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> AddCityPlacingResourcesToPlayer(
        TessavenStateModel state, Guid playerId, NodeCoordinateModel coordinates);
    Task<bool> AvailableUpgradeMilitary(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> UpgradeMilitary(TessavenStateModel state, Guid playerId);

    /// <summary>Takes one card of a random held kind and returns the kind; the empty id for an empty hand.</summary>
    Task<Guid> RemoveRandomResourceFromPlayer(TessavenStateModel state, GamePlayerModel player);

    Task<TessavenStateModel> AddResourcesToPlayer(
        TessavenStateModel state, GamePlayerModel player, Dictionary<Guid, ResourceWithAmountConfigDto> resources);

    Task<List<ResourceWithAmountModel>> GetMilitaryUpgradeResources(TessavenStateModel state, Guid playerId);
    /// <summary>
    /// Takes the price itself, where EnoughForBuilding goes by a building config, and answers at
    /// once without a task.
    /// </summary>
    bool EnoughResources(ResourcesWithAmountModel resources, TessavenStateModel state, Guid playerId);
}
