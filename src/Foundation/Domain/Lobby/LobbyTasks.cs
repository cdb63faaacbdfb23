/*
 * Wraps each lobby request to the hub in a task of its own. All follow one path: Setup stores the
 * arguments and returns the task for chaining, then Execute runs the base step, starts the request
 * through LobbyRequest and returns without waiting for it. Setup must come before Execute, since
 * the fields hold only default values until then. LobbyRequest alone decides how a failed send
 * affects the task, so a change there reaches every request.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Hubs;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;
using Tessaven.Platform.Loop;

namespace Foundation.Domain.Lobby;

/// <summary>How a lobby task sends its one request. What the server decides comes back as events.</summary>
internal static class LobbyRequest
{
    /// <summary>
    /// Ends the task once the request is sent, or could not be sent for want of a connection, which the hub has said
    /// already. Any other failure leaves the task running and escapes to the main loop.
    /// </summary>
    public static async Task SendAsync(JobTask task, Func<Task> request)
    {
        try
        {
            // Calling the delegate inside the try also covers a HubNotConnectedException thrown
            // before the hub has returned a task.
            await request();
        }
        catch (HubNotConnectedException)
        {
        }

        // Stands after the try and not in a finally, so an exception other than the one caught
        // above skips it.
        task.MarkAsComplete();
    }
}

public sealed class CreateNewLobbyTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private GameOptionsDto _options = null!;

    public CreateNewLobbyTask Setup(GameOptionsDto options)
    {
        // Keeps the caller's object, so a change made to it before Execute runs is sent too.
        _options = options;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.CreateLobbyAsync(_options)).Forget();
    }
}

/// <summary>
/// Sends the whole set of options, not just the one that changed. The repository starts it only
/// while a lobby is open.
/// </summary>
public sealed class UpdateLobbyOptionsTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private GameOptionsDto _options = null!;

    public UpdateLobbyOptionsTask Setup(GameOptionsDto options)
    {
        _options = options;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.UpdateLobbyOptionsAsync(_options)).Forget();
    }
}

/// <summary>
/// Can send either state, though the repository's ReadyGame passes only true.
/// </summary>
public sealed class ChangeReadyStateTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private bool _isReady;

    public ChangeReadyStateTask Setup(bool isReady)
    {
        _isReady = isReady;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.UpdateReadyStateAsync(_isReady)).Forget();
    }
}

public sealed class StartGameTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;

    /// <summary>
    /// Has nothing to store, but lets the provider use the same chain as for the other tasks.
    /// </summary>
    public StartGameTask Setup() => this;

    /// <summary>
    /// Does not mark the game as started: the repository's IsGameStarted turns true only when the
    /// hub reports that the timer has begun.
    /// </summary>
    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.LobbyStartGameAsync()).Forget();
    }
}

public sealed class CancelStartGameTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;

    public CancelStartGameTask Setup() => this;

    /// <summary>
    /// The countdown flag in the repository is not touched here; it falls when an event such as the
    /// timer's abort arrives.
    /// </summary>
    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.LobbyCancelGameAsync()).Forget();
    }
}

/// <summary>
/// The kicked player stays in the repository's list until the hub reports the departure.
/// </summary>
public sealed class KickPlayerTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private Guid _playerId;

    public KickPlayerTask Setup(Guid playerId)
    {
        _playerId = playerId;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.KickPlayerAsync(_playerId)).Forget();
    }
}

public sealed class JoinToLobbyTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private Guid _lobbyId;

    public JoinToLobbyTask Setup(Guid lobbyId)
    {
        _lobbyId = lobbyId;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        // Joining by id leaves the invite code and game type null; JoinToLobbyWithTypeTask calls
        // the same hub method the other way round, with no id.
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.JoinLobbyAsync(_lobbyId, null, null)).Forget();
    }
}

public sealed class JoinToLobbyWithTypeTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private GameType _gameType;
    /// <summary>
    /// May be null, in which case the game type is all that the request carries.
    /// </summary>
    private string? _inviteCode;

    public JoinToLobbyWithTypeTask Setup(GameType gameType, string? inviteCode)
    {
        (_gameType, _inviteCode) = (gameType, inviteCode);
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.JoinLobbyAsync(null, _inviteCode, _gameType)).Forget();
    }
}

/// <summary>
/// Adds nothing to the player list itself; the repository's list grows only through hub events.
/// </summary>
public sealed class AddBotTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private BotDifficulty _botDifficulty;

    public AddBotTask Setup(BotDifficulty botDifficulty)
    {
        _botDifficulty = botDifficulty;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.AddBotAsync(_botDifficulty)).Forget();
    }
}

/// <summary>
/// Serves two cases in the repository: leaving an open lobby, and giving up a seat in one that
/// loaded after the player had gone back. It carries no lobby id, so the repository can clear its
/// state right after starting it.
/// </summary>
public sealed class LeaveLobbyTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;

    public LeaveLobbyTask Setup() => this;

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.LeaveLobbyAsync()).Forget();
    }
}

/// <summary>
/// Yields no list of its own. The lobbies arrive through OnLobbyListUpdated, which the repository
/// passes on as a command.
/// </summary>
public sealed class GetLobbiesTask(IMultiplayerHubController hub) : BaseApplicationTask
{
    private readonly IMultiplayerHubController _multiplayerHubController = hub;
    private GameType _gameType;

    public GetLobbiesTask Setup(GameType gameType)
    {
        _gameType = gameType;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        LobbyRequest.SendAsync(this, () => _multiplayerHubController.GetLobbiesAsync(_gameType)).Forget();
    }
}
