using Foundation.Services.Localization;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.Core;

public static class ListStates
{
    /// <summary>Stands in for a list that the server did not supply.</summary>
    public static EmptyState NoAnswer() => new("icons/warning", LocalizationProvider.GetMainMenuString("list_failed"), LocalizationProvider.GetMainMenuString("list_retry"));
}
