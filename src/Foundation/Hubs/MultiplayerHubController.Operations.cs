/*
 * Turns the controller's plain arguments into operation objects and hands them to the hub. Most
 * calls pass through Logged, which awaits the send, writes the outcome to the log and lets a
 * failure reach the caller. A finished task means only that the request was taken; the server's
 * verdict comes back later through HandleOperationEvent in the other half of the class. Nothing
 * here changes the controller's state.
 */
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;
using SharedModule.Multiplayer.Operations;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Hubs;

public sealed partial class MultiplayerHubController
{
    /// <summary>
    /// Returns the hub's own task without Logged, so a failed send leaves no log line here but
    /// still reaches whoever awaits it.
    /// </summary>
    public Task GetLobbiesAsync(GameType gameType) => hub.GetLobbiesListAsync(new LobbyGetListOperation { GameType = gameType });

    public Task SendChatMessageAsync(string text) => hub.SendChatMessageAsync(new SendGameChatMessageOperation { Text = text });

    /// <summary>
    /// Being async, it reports the argument error through the returned task, not at the call
    /// itself. With all three arguments null the task fails and the hub is never called; with only
    /// gameType set, the operation goes out with a null LobbyId and InviteCode.
    /// </summary>
    public async Task JoinLobbyAsync(Guid? lobbyId, string? inviteCode, GameType? gameType)
    {
        // Only null counts as missing: an empty invite code passes this check and is sent.
        if (lobbyId is null && inviteCode is null && gameType is null)
            throw new ArgumentException("At least one parameter must be provided to join a lobby.");

        var operation = new LobbyJoinOperation { LobbyId = lobbyId, InviteCode = inviteCode, GameType = gameType };
        await Logged(hub.LobbyJoinAsync(operation), "Lobby join", "joining lobby");
    }

    /// <summary>
    /// The options object travels whole here, while UpdateLobbyOptionsAsync copies it field by
    /// field.
    /// </summary>
    public Task CreateLobbyAsync(GameOptionsDto options) =>
        Logged(hub.LobbyCreateAsync(new() { Options = options }), "Lobby create", "creating lobby");

    public Task KickPlayerAsync(Guid playerId) =>
        Logged(hub.LobbyKickAsync(new() { PlayerId = playerId }), "Lobby kick", "kicking player from lobby");

    public Task UpdateLobbyOptionsAsync(GameOptionsDto options) =>
        Logged(hub.LobbyUpdateOptionsAsync(ToOperation(options)), "Lobby update options", "updating lobby options");

    public Task LeaveLobbyAsync() => Logged(hub.LobbyLeaveAsync(new()), "Lobby leave", "leaving lobby");

    public Task UpdateReadyStateAsync(bool isReady) =>
        Logged(hub.LobbyChangeReadyStateAsync(new() { IsReady = isReady }), "Lobby update ready state", "updating ready state");

    public Task AddBotAsync(BotDifficulty difficulty) =>
        Logged(hub.LobbyAddBotAsync(new() { Difficulty = difficulty }), "Lobby add bot", "adding bot to lobby");

    public Task LobbyStartGameAsync() => Logged(hub.LobbyStartGameAsync(new()), "Lobby start game", "starting game");

    public Task LobbyCancelGameAsync() => Logged(hub.LobbyCancelStartGameAsync(new()), "Cancel game", "canceling game");

    public Task LeaveGameAsync() => Logged(hub.LeaveGameAsync(new()), "Leave game", "leaving game");

    public Task PlaceBuildingAsync(Guid buildingConfigId, NodeCoordinateDto coordinate) =>
        Logged(hub.PlaceBuildingAsync(new() { BuildingConfigId = buildingConfigId, Coordinate = coordinate }),
            "Place building", "placing building");

    public Task PlaceRoadAsync(RoadCoordinateDto coordinate) =>
        Logged(hub.PlaceRoadAsync(new() { Coordinate = coordinate }), "Place road", "placing road");

    public Task ResourceTradeAsync(ResourceTradingDto trading) =>
        Logged(hub.ResourceTradeAsync(new() { Trading = trading }), "Resource trade", "executing resource trade");

    public Task ThrowDiceAsync() => Logged(hub.ThrowDiceAsync(new()), "Throw dice", "throwing dice");

    public Task UpgradeMilitaryAsync() => Logged(hub.UpgradeMilitaryAsync(new()), "Upgrade military", "upgrading military");

    public Task UpgradeCultureAsync(TessavenCultureType cultureType) =>
        Logged(hub.UpgradeCultureAsync(new() { CultureType = cultureType }), "Upgrade culture", "upgrading culture");

    public Task CompleteRoundAsync() => Logged(hub.RoundCompleteAsync(new()), "Round complete", "completing round");

    public Task GetAvailableBuildingPlacesAsync(Guid buildingConfigId) =>
        Logged(hub.GetAvailableBuildingPlacesAsync(new() { BuildingConfigId = buildingConfigId }),
            "Get available building places", "getting available building places");

    public Task GetAvailableRaidPlacesAsync() =>
        Logged(hub.GetAvailableRaidPlacesAsync(new()), "Get available raid places", "getting available raid places");

    /// <summary>
    /// RejoinAsync awaits this and relies on a failed send being thrown again, since that is how it
    /// knows to go back to the menu.
    /// </summary>
    public Task ConnectToGameAsync(Guid gameId) =>
        Logged(hub.ConnectAsync(new() { GameId = gameId }), "Connect to game", "connecting to game");

    /// <summary>
    /// The update operation carries the options as separate fields, so a newly added option must
    /// also be copied here or lobby updates will leave it out.
    /// </summary>
    private static LobbyUpdateOptionsOperation ToOperation(GameOptionsDto options) => new()
    {
        MapId = options.MapId,
        MaximumPlayers = options.MaximumPlayers,
        Visibility = options.Visibility,
        TimePerTurn = options.TimePerTurn,
        VictoryPoints = options.VictoryPoints,
        EnableMapHints = options.EnableMapHints,
        EnableCharitySevenRolls = options.EnableCharitySevenRolls,
        EnableStartingResources = options.EnableStartingResources,
        EnableRaids = options.EnableRaids,
        EnableCulture = options.EnableCulture,
        EnableLuckySevenRaid = options.EnableLuckySevenRaid,
        Immunity = options.Immunity,
        BarbariansDelay = options.BarbariansDelay,
    };

    /// <summary>
    /// The hub call has already been made when its task arrives here, so this method only observes
    /// the send. The subject opens the success line and the doing phrase completes the error line,
    /// as in "Error placing road: ...".
    /// </summary>
    private async Task Logged(Task sending, string subject, string doing)
    {
        try
        {
            await sending;
            Log($"{subject} request sent successfully.");
        }
        catch (Exception exception)
        {
            Log($"Error {doing}: {exception.Message}");
            // Rethrowing keeps the original exception and its stack trace; swallowing it would
            // make a request that was never sent look like a success.
            throw;
        }
    }
}
