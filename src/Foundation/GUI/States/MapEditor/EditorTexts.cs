/*
 * Looks up the map editor's texts under a shared key prefix and fills in their arguments.
 */
using Foundation.Services.Localization;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.MapEditor;

internal static class EditorTexts
{
    /// <summary>
    /// Get("save") reads the key "editor_save". Formatting runs even without arguments, so literal
    /// braces in a text must be doubled.
    /// </summary>
    public static LocalizedText Get(string key, params object?[] arguments) =>
        string.Format(LocalizationProvider.GetMainMenuString($"editor_{key}"), arguments);
}
