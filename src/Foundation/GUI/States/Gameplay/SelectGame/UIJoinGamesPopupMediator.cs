/*
 * Lists the open lobbies of one game type, keeps the list fresh and joins the one that is picked.
 * The view asks for a list, the repository is told to fetch it, and the answer arrives as a
 * command that fills the view and starts a wait of ten seconds. When the wait ends, the same
 * request goes out again, so each received list leads to the next. At most one wait counts at a
 * time, and deactivation cancels it.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameLobby;
using SharedModule.DTOs.Lobbies;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

/// <summary>The open lobbies of the <see cref="GameType"/> in the payload.</summary>
public interface IUIJoinGamesPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIJoinGamesPopupMediator(ILobbyRepository lobbyRepository, FrameLoop loop)
    : UIFullScreenPopupMediator<IUIJoinGamesPopupView>, IUIJoinGamesPopupMediator,
        ICommandReceiver<LobbyListUpdatedCmd>, ICommandReceiver<LobbyLoadedCmd>, ICommandReceiver<OperationResultCmd>
{
    private const int LobbiesRenewTimeInMilliseconds = 10000;

    /// <summary>
    /// Belongs to the current wait; null when none has been started or the last was cancelled.
    /// </summary>
    private CancellationTokenSource? _cancellationSource;
    private CancellationToken _cancellationToken;
    /// <summary>
    /// The type last asked for by the view, which the renewal repeats.
    /// </summary>
    private GameType _gameType;

    protected override bool IsBlurredBackgroundRequired => false;

    public void OnCommandReceived(LobbyListUpdatedCmd command)
    {
        // The lobbies go in before the players, who are attached to them by lobby id.
        View.SetLobbies(command.Lobbies.ConvertAll(ToGameInfo));
        foreach (var lobby in command.Lobbies)
            foreach (var player in lobby.Players ?? [])
                View.AddPlayer(lobby.LobbyId, player.ToAvatar());

        // A list can arrive while an earlier wait is still running, for instance after the view
        // asked again. Without the cancel both waits would end in a request, and the requests
        // would multiply.
        CancelRenewal();
        _cancellationSource = new CancellationTokenSource();
        _cancellationToken = _cancellationSource.Token;
        RenewLobbiesAsync(_cancellationToken).Forget();
    }

    public void OnCommandReceived(LobbyLoadedCmd command) =>
        ViewManager.ShowView<IUIGameLobbyPlayersPopupMediator>(() => ViewManager.HideView<IUIJoinGamesPopupMediator>());

    /// <summary>
    /// Reacts only to a failed fetch of the list and ignores all other results. It starts no new
    /// wait, since only a received list does that.
    /// </summary>
    public void OnCommandReceived(OperationResultCmd command)
    {
        if (command.Event is { OperationType: OperationType.LobbyGetList, IsSuccess: false })
            View.ShowFailure();
    }

    /// <summary>
    /// The first payload item must be a GameType; null or another type throws here.
    /// </summary>
    protected override void SetupData(object?[] payload) => View.Setup((GameType)payload[0]!);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.GameListRequired += OnGameListRequired;
        View.GameSelected += OnJoinGame;
    }

    /// <summary>
    /// The wait is cancelled first, so that it does not go on asking for lists after the popup has
    /// closed.
    /// </summary>
    protected override void OnDeactivationStarted()
    {
        CancelRenewal();
        View.GameListRequired -= OnGameListRequired;
        View.GameSelected -= OnJoinGame;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// Points beyond the range of int are clamped to its nearest end and do not wrap round. The
    /// fields about a game in progress are not set, as a lobby has not started yet.
    /// </summary>
    private static GameInfoModel ToGameInfo(LobbyDto lobby) => new()
    {
        GameId = lobby.LobbyId,
        IsRanked = lobby.Options.Mode == GameMode.Ranked,
        MapId = lobby.Options.MapId,
        MapName = $"Map {lobby.Options.MapId}",
        VictoryPoints = int.CreateSaturating(lobby.Options.VictoryPoints),
        TimePerTurn = lobby.Options.TimePerTurn,
    };

    /// <summary>
    /// Only sends the request; the popup gives way to the lobby when LobbyLoadedCmd arrives.
    /// </summary>
    private void OnJoinGame(Guid gameId) => lobbyRepository.JoinToLobby(gameId);

    private void OnGameListRequired(GameType gameType)
    {
        _gameType = gameType;
        lobbyRepository.GetLobbies(gameType);
    }

    /// <summary>
    /// Waits once and asks once. The repetition comes from the answer, which starts the next wait.
    /// </summary>
    private async Task RenewLobbiesAsync(CancellationToken token)
    {
        try
        {
            // Delay takes seconds, so 10000 milliseconds become 10.0.
            await loop.Delay(LobbiesRenewTimeInMilliseconds / 1000.0, token);
        }
        catch (Exception)
        {
            // A cancelled wait, like any other that fails, ends in the test below.
        }

        // The token is the one this wait was started with, so a newer wait does not revive a
        // cancelled one. A wait that failed for another reason still asks for the list.
        if (!token.IsCancellationRequested)
            OnGameListRequired(_gameType);
    }

    /// <summary>
    /// Can be called when nothing is waiting, and any number of times in a row.
    /// </summary>
    private void CancelRenewal()
    {
        _cancellationSource?.Cancel();
        _cancellationSource = null;
    }
}
