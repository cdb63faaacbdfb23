/*
 * Each member builds a new text from a key in the shared "Controls" table, and Debug puts its keys
 * under the debug_ prefix.
 */
using Tessaven.Platform.Localization;

namespace Tessaven.Platform.Controls;

/// <summary>What the controls themselves say.</summary>
public static class ControlTexts
{
    private const string Table = "Controls";

    public static LocalizedText Close => new(Table, "close");

    public static LocalizedText Back => new(Table, "back");

    internal static LocalizedText Debug(string key, params object[] arguments) => new(Table, $"debug_{key}", arguments);
}
