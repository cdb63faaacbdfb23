/*
 * Gives requests to the server a typed method each, which pairs a server method name and an
 * operation with the words that the log uses for it. They all end in InvokeAsync, which fails with
 * HubNotConnectedException when there is no live connection, waits for the server's method to
 * return, logs the outcome and rethrows a failure. The returned tasks carry no data: answers come
 * through OnOperationEvent and OnRealtimeEvent. The names come from two classes that are both
 * called Operations, hence the aliases, and picking the wrong one would call another method.
 */
using SharedModule.Multiplayer.Operations;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;
using GameMethods = SharedModule.Multiplayer.HubContracts.Game.Operations;
using LobbyMethods = SharedModule.Multiplayer.HubContracts.Lobby.Operations;

namespace Foundation.Hubs;

public abstract partial class BaseHub
{
    /// <summary>
    /// Needs the SignalR connection to be up already, since this only sends a request over it.
    /// Without one the log says "Cannot connect to game. Connection is not in a connected state."
    /// </summary>
    public Task ConnectAsync(GameConnectOperation operation) =>
        InvokeAsync(GameMethods.Connect, operation,
            new("connect to game", "Connect request", "connecting to game"));

    /// <summary>
    /// Leaves the SignalR connection itself open; closing that is the work of Stop, ForceDisconnect
    /// and DisposeAsync.
    /// </summary>
    public Task DisconnectAsync(GameDisconnectOperation operation) =>
        InvokeAsync(GameMethods.Disconnect, operation,
            new("disconnect from game", "Disconnect request", "disconnecting from game"));

    /// <summary>
    /// Calls the game's Leave; LobbyLeaveAsync calls the lobby's method of the same name.
    /// </summary>
    public Task LeaveGameAsync(LeaveGameOperation operation) =>
        InvokeAsync(GameMethods.Leave, operation,
            new("leave game", "Leave game request", "leaving game"));

    /// <summary>
    /// The operation goes out as the caller built it; nothing here checks the building or the place
    /// first.
    /// </summary>
    public Task PlaceBuildingAsync(PlaceBuildingOperation operation) =>
        InvokeAsync(GameMethods.PlaceBuilding, operation,
            new("place building", "Place building request", "placing building"));

    public Task PlaceRoadAsync(PlaceRoadOperation operation) =>
        InvokeAsync(GameMethods.PlaceRoad, operation,
            new("place road", "Place road request", "placing road"));

    public Task PlaceBridgeAsync(PlaceBridgeOperation operation) =>
        InvokeAsync(GameMethods.PlaceBridge, operation,
            new("place bridge", "Place bridge request", "placing bridge"));

    public Task ResourceTradeAsync(ResourceTradeOperation operation) =>
        InvokeAsync(GameMethods.ResourceTrade, operation,
            new("trade resources", "Resource trade request", "trading resources"));

    public Task ResourceMultiTradeAsync(ResourceMultiTradeOperation operation) =>
        InvokeAsync(GameMethods.ResourceMultiTrade, operation,
            new("trade multi resources", "Resource multi trade request", "trading multi resources"));

    public Task ThrowDiceAsync(ThrowDiceOperation operation) =>
        InvokeAsync(GameMethods.ThrowDice, operation,
            new("throw dice", "Throw dice request", "throwing dice"));

    public Task UpgradeMilitaryAsync(UpgradeMilitaryOperation operation) =>
        InvokeAsync(GameMethods.UpgradeMilitary, operation,
            new("upgrade military", "Upgrade military request", "upgrading military"));

    public Task UpgradeCultureAsync(UpgradeCultureOperation operation) =>
        InvokeAsync(GameMethods.UpgradeCulture, operation,
            new("upgrade culture", "Upgrade culture request", "upgrading culture"));

    /// <summary>
    /// On a failed send the log gets "Error completing round: " and the exception's message, and
    /// the caller gets the exception itself.
    /// </summary>
    public Task RoundCompleteAsync(PlayerRoundCompleteOperation operation) =>
        InvokeAsync(GameMethods.RoundComplete, operation,
            new("complete round", "Round complete request", "completing round"));

    /// <summary>
    /// A question rather than a move, yet it is sent alike: the places do not come back in the
    /// task.
    /// </summary>
    public Task GetAvailableBuildingPlacesAsync(GetAvailableBuildingPlacesOperation operation) =>
        InvokeAsync(GameMethods.GetAvailableBuildingPlaces, operation,
            new("get available building places", "Get available building places request", "getting available building places"));

    public Task GetAvailableRaidPlacesAsync(GetAvailableRaidPlacesOperation operation) =>
        InvokeAsync(GameMethods.GetAvailableRaidPlaces, operation,
            new("get available raid places", "Get available raid places request", "getting available raid places"));

    public Task PlaceRaidAsync(PlaceRaidOperation operation) =>
        InvokeAsync(GameMethods.PlaceRaid, operation,
            new("place raid", "Place raid request", "placing raid"));

    /// <summary>
    /// The second text is put before "sent successfully.", so the log line here is "Resources
    /// discarded sent successfully."
    /// </summary>
    public Task ResourcesDiscardAsync(ResourceDiscardOperation operation) =>
        InvokeAsync(GameMethods.ResourcesDiscard, operation,
            new("send resources discard", "Resources discarded", "sending resources discard"));

    public Task GetPlayerRaidedPlacesAsync(GetPlayerRaidedPlacesOperation operation) =>
        InvokeAsync(GameMethods.GetPlayerRaidedPlaces, operation,
            new("send player raided places", "Player raided places", "sending player raided places"));

    public Task RemoveRaidManuallyAsync(RemoveRaidManuallyOperation operation) =>
        InvokeAsync(GameMethods.RemoveRaidManually, operation,
            new("send removed raid manually", "Player removed raid manually", "sending removed raid manually"));

    public Task PublishCheatAsync(PublishCheatOperation operation) =>
        InvokeAsync(GameMethods.PublishCheat, operation,
            new("publish cheat", "Publish cheat request", "publishing cheat"));

    /// <summary>
    /// The constant is AutoTradeData, without the Get of this method's name, so a search for one
    /// does not find the other.
    /// </summary>
    public Task GetAutoTradeDataAsync(GetAutoTradeDataOperation operation) =>
        InvokeAsync(GameMethods.AutoTradeData, operation,
            new("send auto trade data", "Player auto trade data", "sending auto trade data manually"));

    public Task UseDevCardAsync(UseDevCardOperation operation) =>
        InvokeAsync(GameMethods.UseDevCard, operation,
            new("use dev card", "Use dev card request", "using dev card"));

    /// <summary>
    /// From here on the names come from LobbyMethods. The connection check is the same, so a lobby
    /// can be joined only once the hub is connected.
    /// </summary>
    public Task LobbyJoinAsync(LobbyJoinOperation operation) =>
        InvokeAsync(LobbyMethods.Join, operation,
            new("join lobby", "Lobby join request", "joining lobby"));

    public Task LobbyCreateAsync(LobbyCreateOperation operation) =>
        InvokeAsync(LobbyMethods.Create, operation,
            new("create lobby", "Lobby create request", "creating lobby"));

    public Task LobbyKickAsync(LobbyKickPlayerOperation operation) =>
        InvokeAsync(LobbyMethods.Kick, operation,
            new("kick player from lobby", "Lobby kick request", "kicking player from lobby"));

    public Task LobbyUpdateOptionsAsync(LobbyUpdateOptionsOperation operation) =>
        InvokeAsync(LobbyMethods.UpdateOptions, operation,
            new("update lobby options", "Lobby update options request", "updating lobby options"));

    public Task LobbyLeaveAsync(LobbyLeaveOperation operation) =>
        InvokeAsync(LobbyMethods.Leave, operation,
            new("leave lobby", "Lobby leave request", "leaving lobby"));

    public Task LobbyChangeReadyStateAsync(LobbyUpdateReadyStateOperation operation) =>
        InvokeAsync(LobbyMethods.ChangeReadyState, operation,
            new("change ready state", "Lobby change ready state request", "changing ready state"));

    public Task LobbyAddBotAsync(LobbyAddBotOperation operation) =>
        InvokeAsync(LobbyMethods.AddBot, operation,
            new("add bot to lobby", "Lobby add bot request", "adding bot to lobby"));

    /// <summary>
    /// Success tells that the server's method returned without an exception, which does not by
    /// itself mean that a match has begun.
    /// </summary>
    public Task LobbyStartGameAsync(LobbyStartGameOperation operation) =>
        InvokeAsync(LobbyMethods.StartGame, operation,
            new("start game", "Lobby start game request", "starting game"));

    /// <summary>
    /// Sends a second request; the task that LobbyStartGameAsync returned is not cancelled by it.
    /// </summary>
    public Task LobbyCancelStartGameAsync(LobbyCancelStartGameOperation operation) =>
        InvokeAsync(LobbyMethods.CancelStartGame, operation,
            new("canceling game", "Lobby cancel game request", "canceling starting game"));

    /// <summary>
    /// The list does not come back in the task, since InvokeAsync asks SignalR for no return value.
    /// </summary>
    public Task GetLobbiesListAsync(LobbyGetListOperation operation) =>
        InvokeAsync(LobbyMethods.GetLobbiesList, operation,
            new("get lobbies list", "Lobby getting request", "getting lobbies list"));

    /// <summary>
    /// Chat uses the lobby's method name, although its operation type is named for the game.
    /// </summary>
    public Task SendChatMessageAsync(SendGameChatMessageOperation operation) =>
        InvokeAsync(LobbyMethods.SendChatMessage, operation,
            new("send chat message", "Chat message", "sending chat message"));

    /// <summary>
    /// How the log speaks of an operation: "Cannot {Action}.", "{Subject} sent successfully.", "Error {Doing}: ".
    /// </summary>
    private readonly record struct Wording(string Action, string Subject, string Doing);
}
