/*
 * Turns a notice into a popup that the player can only dismiss. Its one button is the cancel
 * button with the Ok label, which is fetched at this call and not when the notice was posted.
 */
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.Services.Localization;

namespace Foundation.Common.Notices;

public static class NoticePopups
{
    /// <summary>Shows the message popup with one button.</summary>
    public static void ShowNotice(this IViewService views, Notice notice) =>
        views.ShowView<IUIPopupMediator>(payload: new UIPopupModel
        {
            Title = notice.Title,
            Message = notice.Message,
            CancelButtonLabel = LocalizationProvider.GetErrorsString(LocalizationKeys.Ok),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Cancel,
        });
}
