using Essentials.Interfaces;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Multiplayer.Operations;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;

namespace Foundation.Hubs;

/// <summary>
/// The realtime connection to the game server. An operation's task only says that the server has taken it, and fails when
/// nothing could be sent; the verdict arrives through the two events, on the main thread and in the order of arrival.
/// </summary>
public interface IBaseHub : IInitializable
{
    event Action<OperationResultEvent?>? OnOperationEvent;
    event Action<RealtimeEventResponse>? OnRealtimeEvent;

    Task ConnectAsync(GameConnectOperation operation);
    Task DisconnectAsync(GameDisconnectOperation operation);
    Task LeaveGameAsync(LeaveGameOperation operation);
    Task PlaceBuildingAsync(PlaceBuildingOperation operation);
    Task PlaceRoadAsync(PlaceRoadOperation operation);
    Task PlaceBridgeAsync(PlaceBridgeOperation operation);
    Task ResourceTradeAsync(ResourceTradeOperation operation);
    Task ResourceMultiTradeAsync(ResourceMultiTradeOperation operation);
    Task ThrowDiceAsync(ThrowDiceOperation operation);
    Task UpgradeMilitaryAsync(UpgradeMilitaryOperation operation);
    Task UpgradeCultureAsync(UpgradeCultureOperation operation);
    Task RoundCompleteAsync(PlayerRoundCompleteOperation operation);
    Task GetAvailableBuildingPlacesAsync(GetAvailableBuildingPlacesOperation operation);
    Task GetAvailableRaidPlacesAsync(GetAvailableRaidPlacesOperation operation);
    Task PlaceRaidAsync(PlaceRaidOperation operation);
    Task ResourcesDiscardAsync(ResourceDiscardOperation operation);
    Task GetPlayerRaidedPlacesAsync(GetPlayerRaidedPlacesOperation operation);
    Task RemoveRaidManuallyAsync(RemoveRaidManuallyOperation operation);
    Task PublishCheatAsync(PublishCheatOperation operation);
    Task GetAutoTradeDataAsync(GetAutoTradeDataOperation operation);
    Task UseDevCardAsync(UseDevCardOperation operation);
    Task LobbyJoinAsync(LobbyJoinOperation operation);
    Task LobbyCreateAsync(LobbyCreateOperation operation);
    Task LobbyKickAsync(LobbyKickPlayerOperation operation);
    Task LobbyUpdateOptionsAsync(LobbyUpdateOptionsOperation operation);
    Task LobbyLeaveAsync(LobbyLeaveOperation operation);
    Task LobbyChangeReadyStateAsync(LobbyUpdateReadyStateOperation operation);
    Task LobbyAddBotAsync(LobbyAddBotOperation operation);
    Task LobbyStartGameAsync(LobbyStartGameOperation operation);
    Task LobbyCancelStartGameAsync(LobbyCancelStartGameOperation operation);
    Task GetLobbiesListAsync(LobbyGetListOperation operation);
    Task SendChatMessageAsync(SendGameChatMessageOperation operation);

    bool IsReady();

    /// <summary>Drops the connection as a network failure would: the close is announced and one reconnect follows.</summary>
    void ForceDisconnect();

    /// <summary>Ends the connection for a log-out: nothing is announced and no reconnect follows.</summary>
    void Stop();
}

public interface IMultiplayerHub : IBaseHub;
