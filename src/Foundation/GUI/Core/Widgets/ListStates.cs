using Foundation.Services.Localization;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.Core.Widgets;

public static class ListStates
{
    /// <summary>Stands in for a list that the server did not supply.</summary>
    public static EmptyState NoAnswer() => new("icons/warning", Strings.MainMenu("list_failed"), Strings.MainMenu("list_retry"));
}
