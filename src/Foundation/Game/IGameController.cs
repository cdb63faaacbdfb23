using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using TessavenGameplay.Logics;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Game;

public enum GameConnectionType
{
    None,
    Local,
    Server,
}

/// <summary>The cards that a player gives up after throwing a seven.</summary>
public sealed class ResourceDiscardsModel
{
    public List<ResourceWithAmountModel> DiscardedCards { get; init; } = [];
}

/// <summary>
/// The way into the running match. An action's task only says that it was sent or processed: its outcome arrives as commands
/// on the bus. Outside a match an action does nothing.
/// </summary>
public interface IGameController : IAsyncDisposable
{
    /// <summary>Always <see cref="GameConnectionType.None"/>, so that every match gets a service of its own.</summary>
    GameConnectionType CurrentConnection { get; }

    /// <summary>Whether the running match, or else the last one, is played on this device.</summary>
    bool IsLocalMatch { get; }

    /// <summary>Releases the running match and begins one of this kind.</summary>
    Task SetConnection(GameConnectionType connectionType, InitializedGame initializedGame);

    /// <summary>Gives a player who is still to join the match the name that they join under.</summary>
    void NamePlayer(Guid playerId, string playerName);

    Task JoinPlayerAsync(Guid playerId, bool isBot);
    Task LeavePlayerAsync();
    Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateModel nodeCoordinate);
    void PlaceRoad(RoadCoordinateModel roadCoordinateModel);
    void PlaceBridge(RoadCoordinateModel roadCoordinateModel);

    Task ThrowDice();
    Task StartGame();
    Task PlayerRoundComplete();
    Task GetAvailableBuildingPlace(Guid buildingConfigId);
    Task ResourceTrade(ResourceTradingModel tradingModel);
    Task ResourceMultiTrade(ResourceMultiTradingModel tradingModel);
    Task ResourcesDiscard(ResourceDiscardsModel discardModel);
    Task UpgradeMilitary();
    Task UpgradeCulture(TessavenCultureType cultureType);
    Task PlaceRaid(RaidModel raidModel);
    Task GetAvailableRaidPlaces();
    Task PublishCheat(CheatType type, string payload);
    Task GetPlayerRaidedPlaces();
    Task RemoveRaidManually(Guid hexId);
    Task GetAutoTradeData(List<ResourceWithAmountModel> requiredResources);
    Task UseDevCard(Guid devCardId, string payloadJson);
}
