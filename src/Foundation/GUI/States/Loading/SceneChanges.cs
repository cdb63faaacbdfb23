using Foundation.GUI.Core;
using Foundation.GUI.States.MainMenu;
using Foundation.StateMachine;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Loading;

/// <summary>Ways from one part of the client into another, behind the loading overlay.</summary>
public static class SceneChanges
{
    /// <summary>Closes the main menu and every stacked view, then has the target shown.</summary>
    /// <param name="showTarget">Is given the action that lifts the overlay, to call once the target has appeared.</param>
    public static void ChangeScene(this IUIViewManager views, Action<Action> showTarget) =>
        views.ShowView<IUILoadingOverlayMediator>(() => Change(views, showTarget).Forget());

    /// <summary>The main menu's state lifts the overlay itself.</summary>
    public static void GoHome(this IUIViewManager views, IAppStateMachine machine) =>
        views.ShowView<IUILoadingOverlayMediator>(() => views.HideAllStackedViews(() => machine.Enter<IMainMenuState>()));

    public static void HideMenus(this IUIViewManager views)
    {
        views.HideAllStackedViews();
        views.HideView<IUIMainMenuMediator>(forced: true);
    }

    private static async Task Change(IUIViewManager views, Action<Action> showTarget)
    {
        await FrameLoop.Current.NextFrame();
        views.HideMenus();
        await FrameLoop.Current.NextFrame();
        showTarget(() => views.HideView<IUILoadingOverlayMediator>());
    }
}
