using Tessaven.Platform;

namespace Essentials.Utils;

public static class OpenLinkUtility
{
    /// <summary>Opens a web address in the browser. Any other address could start a program, and is refused.</summary>
    public static bool OpenURL(string? url) => IsWebAddress(url) && PlatformServices.Current.Window.OpenUrl(url!);

    public static bool IsWebAddress(string? url) =>
        Uri.IsWellFormedUriString(url, UriKind.Absolute) && new Uri(url).Scheme is "http" or "https";
}
