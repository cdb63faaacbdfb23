/*
 * Reads the authored log groups and turns them into a lookup from group name to settings. Each
 * item parses its hex colour when it is constructed, so a bad colour fails the load and not a
 * later log call. GetGroupSettings writes the colours back as eight RGBA digits.
 */
using Foundation.BuildSetup;
using Foundation.Configs;
using SkiaSharp;
using Tessaven.Platform.Assets;

namespace Foundation.Logger;

/// <summary>The authored table of which log groups reach the platform log.</summary>
public sealed record LogGroupsSettingsConfiguration(IReadOnlyList<LogGroupsSettingsConfigurationItem> Items)
{
    public static LogGroupsSettingsConfiguration Load(AssetStore assets) =>
        AuthoredFile.Read<LogGroupsSettingsConfiguration>(
            Path.Combine(assets.Root, BuildEnvironmentSetup.Folder, "log-groups.json"));

    /// <summary>
    /// Group names must be unique, or ToDictionary throws.
    /// </summary>
    public Dictionary<string, LogGroupSettings> GetGroupSettings() =>
        Items.ToDictionary(item => item.GroupType.ToString(), item => item.GetSettings());

    /// <summary>
    /// Call this before GetGroupSettings, whose result copies the flags.
    /// </summary>
    public void SetEnabledAll(bool isEnabled)
    {
        foreach (var item in Items)
            item.IsEnabled = isEnabled;
    }
}

public sealed class LogGroupsSettingsConfigurationItem(LogGroupType groupType, bool isEnabled, string colorHex)
{
    private const int OpaqueColorDigits = 6;

    public LogGroupType GroupType { get; } = groupType;

    public SKColor Color { get; } = ParseRgba(colorHex);

    public bool IsEnabled { get; set; } = isEnabled;

    public LogGroupSettings GetSettings() =>
        new(Convert.ToHexString([Color.Red, Color.Green, Color.Blue, Color.Alpha]), IsEnabled);

    /// <summary>
    /// Six digits are taken as opaque: "FF8000" becomes "FF8000FF", giving red 255, green 128, blue
    /// 0, alpha 255. Eight digits carry their own alpha. Any other byte count, an odd length or a
    /// non-hex digit ends in a FormatException.
    /// </summary>
    private static SKColor ParseRgba(string hex) =>
        Convert.FromHexString(hex.Length == OpaqueColorDigits ? hex + "FF" : hex) is [var red, var green, var blue, var alpha]
            ? new SKColor(red, green, blue, alpha)
            : throw new FormatException($"'{hex}' is not a colour.");
}
