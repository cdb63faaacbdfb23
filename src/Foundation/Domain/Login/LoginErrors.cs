/*
 * Picks the localized text for a failed server call and shows it in a popup. `TextOf` uses the
 * server's error name directly as a key of the Errors string table, and `ShowLoginError` puts such
 * a text under the common error title.
 */
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.Server.Common;
using Foundation.Services.Localization;
using Tessaven.Platform;
using Tessaven.Platform.Localization;

namespace Foundation.Domain.Login;

internal static class LoginErrors
{
    /// <summary>The text for the server's name of the error; the general one when it named none that we can explain.</summary>
    public static LocalizedText TextOf(ServiceOperationError error) =>
        error.MetaErrorName is { } name && HasText(name) ? LocalizationProvider.GetErrorsString(name) : LocalizationProvider.GetErrorsString(LocalizationKeys.UnknownError);

    public static void ShowLoginError(this IViewService views, LocalizedText message) =>
        views.ShowView<IUIPopupMediator>(payload: new UIPopupModel
        {
            Title = LocalizationProvider.GetErrorsString(LocalizationKeys.ErrorTitle),
            Message = message,
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Confirm,
        });

    /// <summary>
    /// Without the table the lookup yields null, which `== true` turns into false, so `TextOf`
    /// falls back to the general text.
    /// </summary>
    private static bool HasText(string key) =>
        PlatformServices.Current.Localizer.GetTable(nameof(StringTableType.Errors))?.Contains(key) == true;
}
