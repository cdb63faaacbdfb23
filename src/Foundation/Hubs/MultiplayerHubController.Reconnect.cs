using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.Game;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.Services.Localization;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using SharedModule.Enums;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Loop;

namespace Foundation.Hubs;

// The way back into a game that the server reports as unfinished.
public sealed partial class MultiplayerHubController
{
    private Guid? _gameId;

    /// <summary>From the request to rejoin until the server's verdict on it.</summary>
    private bool _isRejoining;

    public bool HasGameId => _gameId.HasValue;

    public void ShowGameReconnect() => ShowPromptAsync().Forget();

    private void RememberLiveGame(PlayerSessionInfoEvent session)
    {
        if (session.LiveGameId is null)
            return;

        _gameId = session.LiveGameId;
        commandsProvider.PublishCommand(new PlayerSessionCmd());
    }

    private async Task ShowPromptAsync()
    {
        // After a failed attempt the player first learns why, and only then is asked again.
        if (notices.Waiting.Count > 0)
            await loop.WaitUntil(() => notices.Waiting.Count == 0);

        viewManager.Value.ShowView<IUIPopupMediator>(payload: new UIPopupModel
        {
            Title = LocalizationProvider.GetMainMenuString("reconnect_title"),
            Message = LocalizationProvider.GetMainMenuString("reconnect_message"),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Confirm | UIPopupCompletionType.Cancel,
            ResultHandler = OnPlayerSessionConfirm,
            NeedsPlayersAnswer = true,
        });
    }

    private void OnPlayerSessionConfirm(bool isConfirmed)
    {
        if (!isConfirmed)
            _gameId = null;
        else if (_gameId is { } gameId)
            viewManager.Value.ShowView<IUILoadingOverlayMediator>(() => RejoinAsync(gameId).Forget());
    }

    private async Task RejoinAsync(Guid gameId)
    {
        await loop.NextFrame();
        viewManager.Value.HideAllStackedViews();
        viewManager.Value.HideView<IUIGameScreenMediator>(forced: true);
        viewManager.Value.HideView<IUIMainMenuMediator>(forced: true);
        await loop.NextFrame();
        (_isRejoining, MatchId) = (true, gameId);
        try
        {
            stateMachine.Value.Enter<IGameState>(new GameStatePayload(GameConnectionType.Server));
            await ConnectToGameAsync(gameId);
            _gameId = null;
        }
        catch (Exception) when (_isRejoining)
        {
            AbandonRejoin(OperationErrorType.Failure);
        }
    }

    private void FollowRejoin(OperationResultEvent result)
    {
        if (!_isRejoining || result.OperationType != OperationType.ConnectToGame)
            return;

        _isRejoining = false;

        // The server has spoken, so there is nothing left to offer. Without a connection the game may well be there still.
        if (hub.IsReady())
            _gameId = null;
        if (!result.IsSuccess)
            AbandonRejoin(result.Error ?? OperationErrorType.Failure);
    }

    private void AbandonRejoin(OperationErrorType error)
    {
        _isRejoining = false;

        // Entering the menu sweeps away any popup, so the reason has to wait as a notice.
        notices.Post(Notice.OperationFailed(error));
        stateMachine.Value.Enter<IMainMenuState>();
    }
}
