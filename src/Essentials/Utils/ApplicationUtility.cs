/*
 * Gives static access to a few settings and facts of the running device, passing the settings on
 * to the current frame loop and window.
 */
using System.Globalization;
using Tessaven.Platform;
using Tessaven.Platform.Loop;

namespace Essentials.Utils;

public enum RuntimePlatform
{
    Unknown,
    Android,
    IPhone,
    Linux,
    MacOS,
    Windows,
}

public static class ApplicationUtility
{
    public static void SetTargetFramerate(int framerate) => FrameLoop.Current.TargetFrameRate = framerate;

    public static void SetScreenNeverSleep() => PlatformServices.Current.Window.KeepsScreenAwake = true;

    /// <summary>
    /// A system outside the five tested here, such as a browser, gives Unknown.
    /// </summary>
    public static RuntimePlatform GetPlatform() =>
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhone
        : OperatingSystem.IsLinux() ? RuntimePlatform.Linux
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : RuntimePlatform.Unknown;

    /// <summary>
    /// Comes from the region settings, not from where the device is.
    /// </summary>
    public static string GetRegionLocalCode() => RegionInfo.CurrentRegion.Name;
}
