/*
 * Takes the calls of a player's SignalR connection and passes them to the lobbies or to the
 * player's match. SignalR makes a hub object for each call, so OnConnectedAsync leaves the
 * account, the connection and its brake in Context.Items, where later calls find them. Lobby
 * operations mostly go through InLobbies, which waits for a turn, and moves through Play; both end
 * in RunAsync, which charges the brake, checks that the connection is still the current one, reads
 * the argument, runs the work and queues the result. OnDisconnectedAsync gives back what
 * connecting took, and leaves the lobby and match alone if a newer connection is using them.
 */
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using SharedModule.Multiplayer;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Lobbies;
using Tessaven.LocalServer.Matches;
using Tessaven.LocalServer.Sockets;
using Game = SharedModule.Multiplayer.HubContracts.Game.Operations;
using Lobby = SharedModule.Multiplayer.HubContracts.Lobby.Operations;

namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// Every operation gets one result, after its events. Arguments come in raw, so that a malformed one gets its result too.
/// </summary>
internal sealed class MultiplayerHub(
    Connections connections, LobbyDirectory lobbies, LobbyTurns lobbyTurns, MatchDirectory matches,
    IHubContext<MultiplayerHub> hub, CallBrakes brakes, Tokens tokens, ConnectionLog connectionLog,
    ILogger<MultiplayerHub> log)
    : Hub
{
    private Account Player => (Account)Context.Items[typeof(Account)]!;
    private Connection Connection => (Connection)Context.Items[typeof(Connection)]!;
    private CallBrake Brake => (CallBrake)Context.Items[typeof(CallBrake)]!;

    public override async Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        Context.Items[typeof(Account)] = http.Caller();
        // The client proxy comes from the hub context, because the connection's delivery loop goes
        // on sending long after this call and its hub object are done.
        Context.Items[typeof(Connection)] = new Connection(Context.Abort, hub.Clients.Client(Context.ConnectionId));
        // Needs the account stored above. Each Hold is matched by the LetGo in
        // OnDisconnectedAsync; a brake that is still held is not swept away. A player's two
        // connections share one brake.
        Context.Items[typeof(CallBrake)] = brakes.Hold(Player);
        if (GatedListener.PlaceOf(http) is { } place)
        {
            place.Keep();
            // Kept for WhyClosed, which asks at the end whether the place was evicted. Without a
            // place the entry is missing, and WhyClosed goes on to the other reasons.
            Context.Items[typeof(ConnectionGate.Place)] = place;
        }
        // Connecting costs what a rejoin does, so that one account cannot connect over and over.
        if (!await MayConnectAsync())
        {
            // Closed before Add, so this connection never becomes the current one: its disconnect
            // finds Remove false and leaves the player's seat and match as they are.
            Connection.Close("the player connects too often");
            return;
        }
        connectionLog.Write("{Player} connected from {Address}", Player.Name, Player.Requester);
        // The player's last connection may have died without our noticing. The new one starts from the main menu.
        await StepAwayAsync();
        // From here on the player's older connection is no longer current: its calls are refused
        // with Conflict, and its end no longer steps the player away.
        connections.Add(Player.Id, Connection);
        // The player may have logged out while this connection waited, too late for it to be among those closed then.
        if (!tokens.IsLive(Player.Id, http.AccessToken()))
        {
            // Asked after Add rather than before, so that no gap is left: CloseAllOf can find this
            // connection from the moment it was added, and sign-ins that ended earlier show in the
            // check.
            Connection.Close("the player's sign-ins have ended");
            return;
        }
        matches.AnnounceUnfinishedMatch(Player.Id);
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        // False when a newer connection has taken over, and also when this one was closed before
        // it was ever added.
        var isCurrent = connections.Remove(Player.Id, Connection);
        connectionLog.Write("{Player} disconnected: {Reason}", Player.Name, WhyClosed(isCurrent, exception));
        // Let go before the awaited steps, so that the brake's count of holders drops even if one
        // of them fails.
        brakes.LetGo(Brake);
        // An old line that fails late must not pull the player out of the lobby or match that they
        // are using through a newer one.
        if (isCurrent)
            await StepAwayAsync();
        // Ends the backlog and waits until the delivery loop has gone through what was still
        // queued.
        await Connection.CloseAsync();
    }

    /// <summary>
    /// Clients call the name in the attribute, which comes from the shared contracts, so a method
    /// here can be renamed freely but the constant cannot.
    /// </summary>
    [HubMethodName(Lobby.Join)]
    public Task Join(JsonElement json) =>
        InLobbies<LobbyJoinOperation>(OperationType.LobbyJoin, json, join => lobbies.Join(Player, join));

    /// <summary>
    /// Options is not null here, because OperationReader refuses a create without them.
    /// </summary>
    [HubMethodName(Lobby.Create)]
    public Task Create(JsonElement json) =>
        InLobbies<LobbyCreateOperation>(OperationType.LobbyCreate, json, create => lobbies.Create(Player, create.Options));

    [HubMethodName(Lobby.Kick)]
    public Task Kick(JsonElement json) => InLobbies<LobbyKickPlayerOperation>(OperationType.LobbyKickPlayer, json, kick =>
    {
        // A refused kick throws, which skips the log line below and becomes a failed result in
        // RunAsync.
        lobbies.Kick(Player, kick.PlayerId);
        connectionLog.Write("{Player} kicked {Kicked} from their lobby", Player.Name, kick.PlayerId);
    });

    [HubMethodName(Lobby.UpdateOptions)]
    public Task UpdateOptions(JsonElement json) =>
        InLobbies<LobbyUpdateOptionsOperation>(
            OperationType.LobbyUpdateOptions, json, update => lobbies.UpdateOptions(Player, update));

    /// <summary>
    /// The operation's content is ignored, but it is still read first, so a malformed argument is
    /// refused and the player stays seated.
    /// </summary>
    [HubMethodName(Lobby.Leave)]
    public Task LeaveLobby(JsonElement json) =>
        InLobbies<LobbyLeaveOperation>(OperationType.LobbyLeave, json, _ => lobbies.Leave(Player));

    [HubMethodName(Lobby.ChangeReadyState)]
    public Task ChangeReadyState(JsonElement json) =>
        InLobbies<LobbyUpdateReadyStateOperation>(
            OperationType.LobbyUpdatePlayerReadyState, json, state => lobbies.SetReady(Player, state.IsReady));

    [HubMethodName(Lobby.AddBot)]
    public Task AddBot(JsonElement json) =>
        InLobbies<LobbyAddBotOperation>(OperationType.LobbyAddBot, json, _ => lobbies.AddBot(Player));

    [HubMethodName(Lobby.StartGame)]
    public Task StartGame(JsonElement json) =>
        InLobbies<LobbyStartGameOperation>(OperationType.LobbyStartGame, json, _ => lobbies.Start(Player));

    [HubMethodName(Lobby.CancelStartGame)]
    public Task CancelStartGame(JsonElement json) =>
        InLobbies<LobbyCancelStartGameOperation>(OperationType.LobbyCancelStartGame, json, _ => lobbies.CancelStart(Player));

    [HubMethodName(Lobby.GetLobbiesList)]
    public Task GetLobbiesList(JsonElement json) =>
        InLobbies<LobbyGetListOperation>(OperationType.LobbyGetList, json, query => lobbies.SendList(Player, query));

    /// <summary>
    /// Touches no lobby, so it goes through Run and takes no turn from anyone.
    /// </summary>
    [HubMethodName(Lobby.SendChatMessage)]
    public Task SendChatMessage(JsonElement json) =>
        Run<SendGameChatMessageOperation>(OperationType.LobbySendChatMessage, json, _ => RefuseChat());

    /// <summary>
    /// Runs outside the lobby turns: there is only one turn, and holding it while waiting for a
    /// match to start would stop everyone else's lobby calls.
    /// </summary>
    [HubMethodName(Game.Connect)]
    public Task Connect(JsonElement json) => RunAsync<GameConnectOperation>(OperationType.ConnectToGame, json, async game =>
    {
        // A client may ask for its match before the server has got round to starting it; it is answered once it has.
        if (game.GameId is { } id && matches.FindMatchOf(Player.Id)?.Id != id)
            await lobbies.UntilStartedAsync(Player, id);
        // Looked up again after the wait. If the player still has no match, or has one with
        // another id, this refuses with GameNotFound.
        var match = MatchWith(game.GameId);
        await match.RejoinAsync(Player.Id);
        connectionLog.Write("{Player} rejoined match {Match}", Player.Name, match.Id);
    });

    [HubMethodName(Game.Disconnect)]
    public Task Disconnect(JsonElement json) =>
        RunAsync<GameDisconnectOperation>(
            OperationType.DisconnectGame, json, game => MatchWith(game.GameId).StepAwayAsync(Player.Id));

    /// <summary>
    /// Goes to the directory with the player's id alone, so no match id is compared here, unlike in
    /// Disconnect.
    /// </summary>
    [HubMethodName(Game.Leave)]
    public Task LeaveGame(JsonElement json) =>
        RunAsync<LeaveGameOperation>(OperationType.LeaveGame, json, _ => matches.LeaveAsync(Player.Id));

    /// <summary>
    /// The type argument decides what OperationReader checks, here the corner's coordinate; the
    /// OperationType sets the price and labels the result and the log.
    /// </summary>
    [HubMethodName(Game.PlaceBuilding)]
    public Task PlaceBuilding(JsonElement json) => Play<PlaceBuildingOperation>(OperationType.PlaceBuilding, json);

    [HubMethodName(Game.PlaceRoad)]
    public Task PlaceRoad(JsonElement json) => Play<PlaceRoadOperation>(OperationType.PlaceRoad, json);

    [HubMethodName(Game.PlaceBridge)]
    public Task PlaceBridge(JsonElement json) => Play<PlaceBridgeOperation>(OperationType.PlaceBridge, json);

    [HubMethodName(Game.ResourceTrade)]
    public Task ResourceTrade(JsonElement json) => Play<ResourceTradeOperation>(OperationType.ResourceTrade, json);

    [HubMethodName(Game.ResourceMultiTrade)]
    public Task ResourceMultiTrade(JsonElement json) =>
        Play<ResourceMultiTradeOperation>(OperationType.ResourceMultiTrade, json);

    [HubMethodName(Game.ThrowDice)]
    public Task ThrowDice(JsonElement json) => Play<ThrowDiceOperation>(OperationType.ThrowDice, json);

    [HubMethodName(Game.UpgradeMilitary)]
    public Task UpgradeMilitary(JsonElement json) => Play<UpgradeMilitaryOperation>(OperationType.UpgradeMilitary, json);

    [HubMethodName(Game.UpgradeCulture)]
    public Task UpgradeCulture(JsonElement json) => Play<UpgradeCultureOperation>(OperationType.UpgradeCulture, json);

    [HubMethodName(Game.RoundComplete)]
    public Task RoundComplete(JsonElement json) => Play<PlayerRoundCompleteOperation>(OperationType.PlayerRoundComplete, json);

    /// <summary>
    /// A question about the match takes the same path as a move: it costs one call, and it is
    /// refused when the player has no match.
    /// </summary>
    [HubMethodName(Game.GetAvailableBuildingPlaces)]
    public Task GetAvailableBuildingPlaces(JsonElement json) =>
        Play<GetAvailableBuildingPlacesOperation>(OperationType.GetAvaialableBuildingPlaces, json);

    [HubMethodName(Game.GetAvailableRaidPlaces)]
    public Task GetAvailableRaidPlaces(JsonElement json) =>
        Play<GetAvailableRaidPlacesOperation>(OperationType.GetAvaialableRaidPlaces, json);

    [HubMethodName(Game.PlaceRaid)]
    public Task PlaceRaid(JsonElement json) => Play<PlaceRaidOperation>(OperationType.PlaceRaid, json);

    [HubMethodName(Game.ResourcesDiscard)]
    public Task ResourcesDiscard(JsonElement json) => Play<ResourceDiscardOperation>(OperationType.ResourcesDiscard, json);

    [HubMethodName(Game.GetPlayerRaidedPlaces)]
    public Task GetPlayerRaidedPlaces(JsonElement json) =>
        Play<GetPlayerRaidedPlacesOperation>(OperationType.GetPlayerRaidedPlaces, json);

    [HubMethodName(Game.RemoveRaidManually)]
    public Task RemoveRaidManually(JsonElement json) =>
        Play<RemoveRaidManuallyOperation>(OperationType.RemoveRaidManually, json);

    [HubMethodName(Game.PublishCheat)]
    public Task PublishCheat(JsonElement json) => Play<PublishCheatOperation>(OperationType.PublishCheat, json);

    [HubMethodName(Game.AutoTradeData)]
    public Task AutoTradeData(JsonElement json) => Play<GetAutoTradeDataOperation>(OperationType.GetAutoTradeData, json);

    [HubMethodName(Game.UseDevCard)]
    public Task UseDevCard(JsonElement json) => Play<UseDevCardOperation>(OperationType.UseDevCard, json);

    /// <summary>What a connection pays for a call; those that search or send much cost more.</summary>
    private static int CostOf(OperationType type) =>
        type is OperationType.LobbyJoin or OperationType.ConnectToGame ? CallBrake.HeavyCost : 1;

    /// <summary>
    /// Never returns: RunAsync catches the exception and copies its error and message into the
    /// result.
    /// </summary>
    private static void RefuseChat() =>
        throw new OperationRefusedException(OperationErrorType.OperationNotAllowed, "The local server has no chat.");

    private async Task<bool> MayConnectAsync()
    {
        // A client that leaves during the wait cancels it, which counts here as not connecting.
        // The cost was taken before the wait and is not given back.
        try
        {
            return await Brake.TakeAsync(CallBrake.HeavyCost, Context.ConnectionAborted);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private async Task StepAwayAsync()
    {
        // Most connect from the menu: they need not wait for their turn at the lobbies behind everyone else.
        if (lobbies.IsSeated(Player))
            await lobbyTurns.RunAsync(() => lobbies.Leave(Player));
        // Without a match there is nothing to step away from, and the completed task gives the
        // await something to wait on.
        await (matches.FindMatchOf(Player.Id)?.StepAwayAsync(Player.Id) ?? Task.CompletedTask);
    }

    /// <summary>
    /// A null id stands for whichever match the player is in, since it is replaced by that match's
    /// own id and the comparison holds.
    /// </summary>
    private Match MatchWith(Guid? gameId) => matches.FindMatchOf(Player.Id) is { } match && match.Id == (gameId ?? match.Id)
        ? match
        : throw new OperationRefusedException(OperationErrorType.GameNotFound, "You are not in that match.");

    private Task Play<T>(OperationType type, JsonElement json) where T : BaseOperation =>
        RunAsync<T>(type, json, operation => MatchWith(gameId: null).PlayAsync(Player.Id, operation));

    private Task Run<T>(OperationType type, JsonElement json, Action<T> run) where T : BaseOperation =>
        RunAsync<T>(type, json, operation =>
        {
            run(operation);
            return Task.CompletedTask;
        });

    /// <summary>
    /// The argument is read before the turn is asked for, so a malformed call never occupies the
    /// lobbies.
    /// </summary>
    private Task InLobbies<T>(OperationType type, JsonElement json, Action<T> run) where T : BaseOperation =>
        RunAsync<T>(type, json, operation => lobbyTurns.RunAsync(() => run(operation)));

    private async Task RunAsync<T>(OperationType type, JsonElement json, Func<T, Task> run) where T : BaseOperation
    {
        // What a client that we have cut off had already sent would keep the server busy for nobody.
        if (Connection.IsCutOff)
            return;

        var result = new OperationResultEvent { OperationType = type };
        try
        {
            // Charged before reading, so malformed calls cost too. With a burst of 20 and 5 per
            // second, say, two joins empty a full bucket, a third waits 10 / 5 = 2 seconds, and a
            // fourth right behind it would need 4 and is refused.
            if (!await Brake.TakeAsync(CostOf(type), Context.ConnectionAborted))
                RefuseFlood();
            // Checked after the brake, because a newer connection may have taken over during the
            // wait.
            OperationRefusedException.Require(
                connections.IsCurrent(Player.Id, Connection), OperationErrorType.Conflict, "You have logged in somewhere else.");
            await run(OperationReader.Read<T>(json));
            result.IsSuccess = true;
        }
        catch (OperationRefusedException refusal)
        {
            (result.Error, result.ErrorMessage) = (refusal.Error, refusal.Message);
        }
        catch (OperationCanceledException) when (Context.ConnectionAborted.IsCancellationRequested)
        {
            // The call waited for its turn, and the connection closed meanwhile.
            return;
        }
        catch (Exception error)
        {
            // The details stay in the log; the client gets only a general message.
            log.LogWarning(error, "{Operation} of {Player} failed", type, Player.Name);
            (result.Error, result.ErrorMessage) = (OperationErrorType.Failure, "The operation failed.");
        }
        // Sent on this very connection rather than to the player's current one, so that a
        // displaced client learns of its own Conflict. It queues behind the events already sent
        // here.
        Connection.Send(HubContracts.Events.OperationResult, result);

        // Someone who has declined to return to their match has no other way into it, and so none to give it up.
        if (result.Error == OperationErrorType.OperationNotAllowedWhenActiveLiveGameExist)
            matches.AnnounceUnfinishedMatch(Player.Id);
    }

    private static void RefuseFlood() =>
        throw new OperationRefusedException(
            OperationErrorType.OperationNotAllowed, "Too many calls at once. Wait a moment and try again.");

    /// <summary>
    /// The first cause that fits wins, so the order matters. An overflow aborts without Close and
    /// leaves no ClosedBecause, hence the question about IsCutOff. The test of isCurrent catches an
    /// old line that failed by itself after a newer one had been added.
    /// </summary>
    private string WhyClosed(bool isCurrent, Exception? error) =>
        Context.Items.TryGetValue(typeof(ConnectionGate.Place), out var place) && place is ConnectionGate.Place { IsEvicted: true }
            ? "the server was full, so it made room for a newcomer"
            : Connection.IsCutOff
                ? "it did not read what it was sent"
                : Connection.ClosedBecause is { } reason
                    ? reason
                    : !isCurrent
                    ? "the player had connected again"
                    : error is not null
                        ? $"the connection failed ({error.GetType().Name}: {error.Message})"
                        : "closed by the client";
}
