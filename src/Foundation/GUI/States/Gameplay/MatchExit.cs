using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay;

public static class MatchExit
{
    /// <summary>Covers the screen, closes the board and its popups behind the cover, and then goes on.</summary>
    public static void LeaveBoard(this IUIViewManager views, Action then) =>
        views.ShowView<IUILoadingOverlayMediator>(() => CloseBoard(views, then).Forget());

    private static async Task CloseBoard(IUIViewManager views, Action then)
    {
        var loop = FrameLoop.Current;
        await loop.NextFrame();
        views.HideAllStackedViews();
        views.HideView<IUIGameScreenMediator>(forced: true);
        await loop.NextFrame();
        then();
    }
}
