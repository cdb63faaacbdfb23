using Foundation.GUI;
using Foundation.GUI.States.Loading;
using Tessaven.Platform.Loop;

namespace Foundation.Common.Notices;

/// <summary>Shows the waiting notices whenever no loading overlay would cover them.</summary>
public sealed class NoticePresenter(PlayerNotices notices, IViewService views, FrameLoop loop)
{
    public void Start() => loop.LateUpdated += ShowNext;

    private void ShowNext()
    {
        if (notices.Waiting.Count > 0 && !notices.IsHeld && !views.GetView<IUILoadingOverlayMediator>().IsShown)
            views.ShowNotice(notices.Take());
    }
}
