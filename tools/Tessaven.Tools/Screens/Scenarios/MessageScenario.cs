/*
 * Pictures general messages and loading overlays over the menu's backdrop, without starting a
 * game. CaptureView receives a view and a callback that fills it, so a case here is a name, a view
 * and its content.
 */
using Foundation.GUI.Core.Popup;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.States.Loading;
using Foundation.Services.Localization;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class MessageScenario : IScreenScenario
{
    public Task Play(Studio studio)
    {
        studio.Host.Show(new MenuBackdrop());
        // The completion types are flags joined with a bitwise or: this question can be closed,
        // confirmed or cancelled, while the error below leaves out Confirm.
        studio.CaptureView("question", new UIPopupView(), view => view.Setup(new UIPopupModel
        {
            Title = LocalizationProvider.GetMainMenuString("exit_title"),
            Message = LocalizationProvider.GetMainMenuString("exit_message"),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Confirm | UIPopupCompletionType.Cancel,
        }));
        studio.CaptureView("error", new UIPopupView(), view => view.Setup(new UIPopupModel
        {
            Title = LocalizationProvider.GetErrorsString(LocalizationKeys.ErrorTitle),
            Message = LocalizationProvider.GetErrorsString("loading_failed"),
            CancelButtonLabel = LocalizationProvider.GetErrorsString(LocalizationKeys.Ok),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Cancel,
        }));
        studio.CaptureView("spinner", new UILoadingSpinnerOverlayView(), view => view.SetLoadingActive(true));
        studio.CaptureView("loading", new UILoadingOverlayView(), view => view.SetProgress(0.62f));
        return Task.CompletedTask;
    }
}
