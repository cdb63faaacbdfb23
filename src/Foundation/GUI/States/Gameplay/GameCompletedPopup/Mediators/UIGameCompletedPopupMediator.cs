using Foundation.Audio;
using Foundation.Domain.User;
using Foundation.Game;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Views;
using Foundation.GUI.States.Loading;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using SharedModule.DTOs.Tessaven;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;

/// <summary>The payload is the <see cref="GameCompleteStatsDto"/> of the match.</summary>
public interface IUIGameCompletedPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIGameCompletedPopupMediator(IUserRepository users, IAppStateMachine states, IGameController controller)
    : UIFullScreenPopupMediator<IUIGameCompletedPopupView>, IUIGameCompletedPopupMediator
{
    private const int NUMBER_OF_PLACES_TO_DISPLAY = 4;

    private GameCompleteStatsDto? _statsData;

    protected override void SetupData(object?[] payload)
    {
        _statsData = payload.FirstOrDefault() as GameCompleteStatsDto;
        if (_statsData is null)
            return;

        var me = users.GetUser();
        var ranking = _statsData.Ranked(ViewManager).ConvertAll(player =>
            new PlayerGameCompleteStatsSummaryModel(
                player.Stats.PlayerId, player.Avatar, player.Stats.VictoryPoints, player.Stats.Placement));

        // Places may count from 0 or, as these rules count them, from 1: the first is what the best entry holds.
        var isVictory = ranking.Exists(player => player.PlayerId == me?.GlobalUserId && player.Placement == ranking[0].Placement);
        AudioController.PlaySound(isVictory ? AudioClipKeys.SfxVictoryGameOver : AudioClipKeys.SfxDefeatGameOver);
        View.DisplaySummary([.. ranking.Take(NUMBER_OF_PLACES_TO_DISPLAY)], me);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.ShowDetails += ShowDetails;
        View.ShowMenu += GoHome;
        View.PlayAgain += Rematch;
        View.StartRematchTimer();
    }

    protected override void OnDeactivationStarted()
    {
        View.ShowDetails -= ShowDetails;
        View.ShowMenu -= GoHome;
        View.PlayAgain -= Rematch;
        base.OnDeactivationStarted();
    }

    private void ShowDetails() =>
        ViewManager.ShowView<IUIGameCompletedDetailsPopupMediator>(
            payload: _statsData ?? throw new InvalidOperationException("No data statistics!"));

    private void GoHome() => ViewManager.LeaveBoardAtOnce(then: () => states.Enter<IMainMenuState>());

    // Entered for a server, the game state waits for a match that no server starts, behind a loading overlay that never
    // lifts. A match on this device starts again on it; one on the server begins in a lobby, reached through the menu.
    // The end of a server match that was left behind may reach the menus, where the last match on this device is not the
    // one that ended, and a match started from there would stand under the menu.
    private void Rematch()
    {
        if (controller.IsLocalMatch && states.CurrentState is IGameState)
            ViewManager.LeaveBoard(then: () => states.Enter<IGameState>(new GameStatePayload(GameConnectionType.Local)));
        else
            GoHome();
    }
}
