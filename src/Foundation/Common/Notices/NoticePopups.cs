using Foundation.GUI.Core;
using Foundation.Services.Localization;

namespace Foundation.Common.Notices;

public static class NoticePopups
{
    /// <summary>Shows the message popup with one button, and calls back however it is closed.</summary>
    public static void ShowNotice(this IViewService views, Notice notice, Action? onClosed = null) =>
        views.ShowView<IUIPopupMediator>(null, [new UIPopupModel
        {
            Title = notice.Title,
            Message = notice.Message,
            CancelButtonLabel = Strings.Errors(LocalizationKeys.Ok),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Cancel,
            ResultHandler = _ => onClosed?.Invoke(),
        }]);
}
