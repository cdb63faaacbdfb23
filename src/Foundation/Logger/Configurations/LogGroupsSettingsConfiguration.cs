/*
 * Turns the authored list of log groups into the lookup that the logger uses. Load reads the
 * items, and GetGroupSettings keys each one by its group's name, with the colour as hex text. The
 * items stay mutable, but the lookup is a snapshot.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Configs;
using Foundation.Logger.Core;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Drawing;

namespace Foundation.Logger.Configurations;

/// <summary>The authored table of which log groups reach the platform log.</summary>
public sealed record LogGroupsSettingsConfiguration(IReadOnlyList<LogGroupsSettingsConfigurationItem> Items)
{
    public static LogGroupsSettingsConfiguration Load(AssetStore assets) =>
        AuthoredFile.Read<LogGroupsSettingsConfiguration>(
            Path.Combine(assets.Root, BuildEnvironmentSetup.Folder, "log-groups.json"));

    /// <summary>
    /// Two items with the same group make ToDictionary throw.
    /// </summary>
    public Dictionary<string, LogGroupSettings> GetGroupSettings() =>
        Items.ToDictionary(item => item.GroupType.ToString(), item => item.GetSettings());

    /// <summary>
    /// Reaches only lookups built afterwards, since GetSettings copies the flag.
    /// </summary>
    public void SetEnabledAll(bool isEnabled)
    {
        foreach (var item in Items)
            item.IsEnabled = isEnabled;
    }
}

public sealed class LogGroupsSettingsConfigurationItem(LogGroupType groupType, bool isEnabled, string colorHex)
{
    public LogGroupType GroupType { get; } = groupType;

    public Color Color { get; } = Color.Parse($"#{colorHex}");

    public bool IsEnabled { get; set; } = isEnabled;

    public LogGroupSettings GetSettings() =>
        new(Convert.ToHexString([Byte(Color.R), Byte(Color.G), Byte(Color.B), Byte(Color.A)]), IsEnabled);

    /// <summary>
    /// Clamping keeps out-of-range channels from wrapping in the cast: 1.2 gives 255, and 0.5 gives
    /// 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
