/*
 * Keeps the client's view of one lobby between the screens and the server. A request goes out
 * through the tasks provider and returns without an answer; the answer arrives later as a hub
 * event, whose handler changes the state first and then publishes a command. Initialize has to run
 * before that, since it connects the handlers. Whether Lobby is null steers much of the code:
 * option changes reach the server only while it is set, and leaving without it merely leaves a
 * note for the load still to come.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Map.Models;
using Foundation.Hubs;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Mapping;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.Lobby;

public sealed class LobbyRepository(IMultiplayerHubController hub, ICommandsProvider commands, LobbyTasksProvider tasks)
    : ILobbyRepository
{
    /// <summary>The options of a new lobby. Never changed: the repository works on copies.</summary>
    public static readonly GameOptionsDto GameOptionsDefault = new()
    {
        MaximumPlayers = 4,
        Visibility = GameVisibility.Private,
        Mode = GameMode.Normal,
        TimePerTurn = TimePerTurn.OneMinute,
        VictoryPoints = 21,
        EnableMapHints = true,
        EnableStartingResources = true,
        EnableCulture = true,
        Immunity = ImmunityType.Off,
    };

    public bool IsInitialized { get; private set; }
    public bool IsLobbyCustom { get; set; }
    public bool IsGameStarted { get; private set; }
    /// <summary>
    /// A copy, because SetMap writes the map's id and player limit into this very object and would
    /// otherwise alter the shared defaults.
    /// </summary>
    public GameOptionsDto GameOptions { get; private set; } = GameOptionsDefault.Copy();
    public GameOptionsDto MatchOptions { get; private set; } = GameOptionsDefault.Copy();
    public MapModel? MapModel { get; private set; }
    public List<LobbyPlayerInfoDto> Players { get; private set; } = [];
    public LobbyStateDto? Lobby { get; private set; }

    // A player may go back while the lobby they asked for is on its way; the server seats them all the same, and would
    // keep them out of every other lobby while no page of theirs shows it.
    private bool _isLobbyAskedFor;
    private bool _isLeftBeforeLoaded;

    public void Initialize()
    {
        // A second pass would attach each handler twice, and a joining player would then be listed
        // twice.
        if (IsInitialized)
            return;

        hub.OnLobbyListUpdated += OnLobbyListUpdated;
        hub.OnLobbyLoaded += OnLobbyLoaded;
        hub.OnLobbyPlayerJoined += OnLobbyPlayerJoined;
        hub.OnLobbyPlayerLeft += OnLobbyPlayerLeft;
        hub.OnLobbyForceExitEvent += OnLobbyForceExitEvent;
        hub.OnLobbyPlayerReadyStateUpdated += OnLobbyPlayerReadyStateUpdated;
        hub.OnLobbyAcceptReadyTimerStarted += OnLobbyAcceptReadyTimerStarted;
        hub.OnLobbyAcceptReadyTimerAborted += OnLobbyAcceptReadyTimerAborted;
        hub.OnLobbyOptionsUpdated += OnLobbyOptionsUpdated;
        hub.OnGameInitializing += OnGameInitializing;
        hub.OnGameStarted += OnGameStarted;
        IsInitialized = true;
    }

    public void AddBot()
    {
        // Outside a lobby the call is dropped without a message.
        if (Lobby is not null)
            tasks.AddBot(BotDifficulty.Easy);
    }

    /// <summary>
    /// Sends the options as they stand, so map and rules must be set beforehand. It does not reset
    /// first, as JoinToLobby does, because that would discard them.
    /// </summary>
    public void CreateNewLobby()
    {
        AskForLobby();
        tasks.CreateNewLobby(GameOptions);
    }

    public void StartGame() => tasks.StartGame();

    public void CancelStartGame() => tasks.CancelStartGame();

    public void ReadyGame() => tasks.ChangeReadyState(true);

    public void JoinToLobby(Guid lobbyId)
    {
        ResetLobby();
        AskForLobby();
        tasks.JoinToLobby(lobbyId);
    }

    public void JoinToLobbyWithType(GameType gameType, string? inviteCode)
    {
        AskForLobby();
        tasks.JoinToLobbyWithType(gameType, inviteCode);
    }

    public void SetMap(MapModel map)
    {
        // The id is the test: choosing a map that the options already name sends nothing.
        if (map.MapGuidId == GameOptions.MapId)
            return;

        MapModel = map;
        GameOptions.MapId = map.MapGuidId;
        GameOptions.MaximumPlayers = (uint)map.MaxPlayers;
        // Passing the object back to its own owner looks idle, but this is what sends the change
        // to the server when a lobby is open.
        UpdateLobbyOptions(GameOptions);
    }

    /// <summary>
    /// An open lobby is cleared here at once, without waiting for the server. If a lobby was asked
    /// for but has not loaded, the wish to leave is noted instead: create, go back, and the later
    /// load is answered with a leave request. The returned task is already complete and says
    /// nothing about the server.
    /// </summary>
    public Task LeaveLobby()
    {
        if (Lobby is not null)
        {
            tasks.LeaveLobby();
            ResetLobby();
        }
        else
        {
            _isLeftBeforeLoaded = _isLobbyAskedFor;
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// Works on local state alone: nothing is sent or published. MatchOptions and the two request
    /// flags are left as they are, so a match keeps its rules and a noted leave is not forgotten.
    /// </summary>
    public void ResetLobby()
    {
        GameOptions = CreateGameOptionsCopy(GameOptionsDefault);
        IsLobbyCustom = false;
        Lobby = null;
        MapModel = null;
        IsGameStarted = false;
        Players.Clear();
    }

    public void GetLobbies(GameType gameType) => tasks.GetLobbies(gameType);

    public void KickPlayer(Guid playerId) => tasks.KickPlayer(playerId);

    public GameOptionsDto CreateGameOptionsCopy(GameOptionsDto pattern) => pattern.Copy();

    /// <summary>
    /// Takes the caller's object itself, not a copy. Before a lobby exists the options simply wait
    /// here for CreateNewLobby.
    /// </summary>
    public void UpdateLobbyOptions(GameOptionsDto options)
    {
        GameOptions = options;
        if (Lobby is not null)
            tasks.UpdateLobbyOptions(options);
    }

    /// <summary>
    /// Copied, so that later edits to GameOptions do not reach the match.
    /// </summary>
    public void KeepOptionsForMatch() => MatchOptions = GameOptions.Copy();

    /// <summary>
    /// A new request wipes an earlier leave, which would otherwise make OnLobbyLoaded give up the
    /// lobby just asked for.
    /// </summary>
    private void AskForLobby() => (_isLobbyAskedFor, _isLeftBeforeLoaded) = (true, false);

    private void OnLobbyLoaded(LobbyStateDto lobby)
    {
        _isLobbyAskedFor = false;
        // The player has gone back already, so the seat is returned, Lobby is not set and no
        // command is published.
        if (_isLeftBeforeLoaded)
        {
            _isLeftBeforeLoaded = false;
            tasks.LeaveLobby();
            return;
        }

        Lobby = lobby;
        // A missing player list is filled in on the lobby as well, so that Players and
        // Lobby.Players are the same list until an options update brings another.
        TakeFromServer(lobby.Options, lobby.Players ??= []);
        commands.PublishCommand(new LobbyLoadedCmd());
    }

    private void OnLobbyOptionsUpdated(GameOptionsDto options, List<LobbyPlayerInfoDto> players)
    {
        // Outside a lobby these are the options of a match that can be rejoined, and must not shape the next lobby.
        if (Lobby is null)
        {
            MatchOptions = options ?? MatchOptions;
            return;
        }

        TakeFromServer(options, players);
        commands.PublishCommand(new LobbyOptionsUpdatedCmd());
    }

    /// <summary>
    /// Null options keep the present ones. The match options are renewed on each call, so they are
    /// current whenever the match begins.
    /// </summary>
    private void TakeFromServer(GameOptionsDto? options, List<LobbyPlayerInfoDto> players)
    {
        GameOptions = options ?? GameOptions;
        Players = players;
        KeepOptionsForMatch();
    }

    private void OnLobbyPlayerJoined(LobbyPlayerInfoDto player)
    {
        Players.Add(player);
        AnnouncePlayers();
    }

    private void OnLobbyPlayerLeft(Guid playerId)
    {
        Players.RemoveAll(player => player.Id == playerId);
        // A departure ends the countdown and clears everyone's readiness: if one of three ready
        // players leaves, the other two are shown as not ready.
        IsGameStarted = false;
        foreach (var player in Players)
            player.IsReady = false;

        commands.PublishCommand(new LobbyPlayerLeftCmd());
        AnnouncePlayers();
    }

    private void OnLobbyPlayerReadyStateUpdated(Guid playerId, bool isReady)
    {
        // An id that is not in the list changes nobody, yet the list is still announced.
        Players.Find(player => player.Id == playerId)?.IsReady = isReady;
        AnnouncePlayers();
    }

    private void OnLobbyAcceptReadyTimerStarted(int seconds)
    {
        IsGameStarted = true;
        commands.PublishCommand(new LobbyTimerStartedCmd(seconds));
    }

    private void OnLobbyAcceptReadyTimerAborted()
    {
        IsGameStarted = false;
        commands.PublishCommand(new LobbyTimerAbortedCmd());
    }

    // Kicked or abandoned, the player is out all the same.
    private void OnLobbyForceExitEvent(ForceExitReason reason)
    {
        // Reset before publishing, so that a handler that reads the repository finds no lobby. The
        // reason is not passed on.
        ResetLobby();
        commands.PublishCommand(new LobbyLeftCmd());
    }

    private void OnLobbyListUpdated(List<LobbyDto> lobbies) => commands.PublishCommand(new LobbyListUpdatedCmd(lobbies));

    private void OnGameInitializing() => commands.PublishCommand(new GameInitializeCmd());

    private void OnGameStarted() => commands.PublishCommand(new GameStartedCmd());

    private void AnnouncePlayers() => commands.PublishCommand(new LobbyPlayersUpdatedCmd(Players));
}
