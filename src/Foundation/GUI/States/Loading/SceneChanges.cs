using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.MainMenu;
using Foundation.GUI.States.MapEditor;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Loading;

/// <summary>Ways from one part of the client into another, behind the loading overlay.</summary>
public static class SceneChanges
{
    /// <summary>Closes the main menu and every stacked view, then has the target shown.</summary>
    /// <param name="showTarget">Is given the action that lifts the overlay, to call once the target has appeared.</param>
    public static void ChangeScene(this IUIViewManager views, Action<Action> showTarget) =>
        views.Leave<IUIMainMenuMediator>(then: () => showTarget(() => views.HideView<IUILoadingOverlayMediator>()));

    /// <summary>From the main menu into an empty map editor, which lifts the overlay once it has appeared.</summary>
    public static void OpenMapEditor(this IUIViewManager views) => views.OpenMapEditor<IUIMainMenuMediator>();

    /// <summary>Puts the caller away at once behind the overlay and opens the map editor with the payload.</summary>
    public static void OpenMapEditor<TFrom>(this IUIViewManager views, params object?[] payload)
        where TFrom : IUIMediator =>
        views.ShowView<IUILoadingOverlayMediator>(() => views.OpenBehindOverlay<TFrom>(payload).Forget());

    /// <summary>Closes the board and its popups. The state that is entered next lifts the overlay.</summary>
    public static void LeaveBoard(this IUIViewManager views, Action then) => views.Leave<IUIGameScreenMediator>(then);

    /// <summary>Closes the board and its popups at once when the overlay is up, then goes on.</summary>
    public static void LeaveBoardAtOnce(this IUIViewManager views, Action then) =>
        views.ShowView<IUILoadingOverlayMediator>(() =>
        {
            views.Close<IUIGameScreenMediator>();
            then();
        });

    /// <summary>The main menu's state lifts the overlay itself.</summary>
    public static void GoHome(this IUIViewManager views, IAppStateMachine machine) =>
        views.ShowView<IUILoadingOverlayMediator>(() => views.HideAllStackedViews(() => machine.Enter<IMainMenuState>()));

    /// <summary>The login screens are put away, so that they start afresh should the loading fail.</summary>
    public static void LeaveLogin(this IUIViewManager views, ICommandsProvider commands)
    {
        views.ShowView<IUILoadingOverlayMediator>(() => views.HideAllStackedViews());
        commands.PublishCommand(new StartLoadApplicationCmd());
    }

    public static void HideMenus(this IUIViewManager views) => views.Close<IUIMainMenuMediator>();

    private static async Task OpenBehindOverlay<TFrom>(this IUIViewManager views, object?[] payload)
        where TFrom : IUIMediator
    {
        await FrameLoop.Current.NextFrame();
        views.HideView<TFrom>(forced: true);
        views.ShowView<IUIMapEditorMediator>(() => views.HideView<IUILoadingOverlayMediator>(), payload);
    }

    private static void Leave<TScreen>(this IUIViewManager views, Action then) where TScreen : IUIMediator
    {
        views.ShowView<IUILoadingOverlayMediator>(() => CloseBehindOverlay().Forget());

        async Task CloseBehindOverlay()
        {
            var loop = FrameLoop.Current;
            await loop.NextFrame();
            views.Close<TScreen>();
            await loop.NextFrame();
            then();
        }
    }

    private static void Close<TScreen>(this IUIViewManager views) where TScreen : IUIMediator
    {
        views.HideAllStackedViews();
        views.HideView<TScreen>(forced: true);
    }
}
