using Foundation.Common.Tasks;
using Foundation.Hubs;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using Tessaven.Platform.Loop;

namespace Foundation.Domain.Lobby;

/// <summary>Sends one lobby request and ends, sent or not. What the server decides comes back as events.</summary>
public abstract class LobbyTask : BaseApplicationTask
{
    private Func<Task> _send = () => throw new InvalidOperationException("A lobby task must be set up before it runs.");

    public sealed override void Execute()
    {
        base.Execute();
        SendAsync().Forget();
    }

    protected LobbyTask Sending(Func<Task> send)
    {
        _send = send;
        return this;
    }

    private async Task SendAsync()
    {
        try
        {
            await _send();
        }
        catch (HubNotConnectedException)
        {
            // Nothing was sent, which the hub has said already.
        }
        finally
        {
            MarkAsComplete();
        }
    }
}

public sealed class CreateNewLobbyTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(GameOptionsDto options) => Sending(() => hub.CreateLobbyAsync(options));
}

public sealed class UpdateLobbyOptionsTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(GameOptionsDto options) => Sending(() => hub.UpdateLobbyOptionsAsync(options));
}

public sealed class GetLobbiesTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(GameType gameType) => Sending(() => hub.GetLobbiesAsync(gameType));
}

public sealed class KickPlayerTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(Guid playerId) => Sending(() => hub.KickPlayerAsync(playerId));
}

public sealed class JoinToLobbyTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(Guid lobbyId) => Sending(() => hub.JoinLobbyAsync(lobbyId, null, null));
}

public sealed class JoinToLobbyWithTypeTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(GameType gameType, string? inviteCode) =>
        Sending(() => hub.JoinLobbyAsync(null, inviteCode, gameType));
}

public sealed class AddBotTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(BotDifficulty botDifficulty) => Sending(() => hub.AddBotAsync(botDifficulty));
}

public sealed class ChangeReadyStateTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup(bool isReady) => Sending(() => hub.UpdateReadyStateAsync(isReady));
}

public sealed class LeaveLobbyTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup() => Sending(hub.LeaveLobbyAsync);
}

public sealed class StartGameTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup() => Sending(hub.LobbyStartGameAsync);
}

public sealed class CancelStartGameTask(IMultiplayerHubController hub) : LobbyTask
{
    public LobbyTask Setup() => Sending(hub.LobbyCancelGameAsync);
}
