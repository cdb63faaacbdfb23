using System.Text;
using System.Text.RegularExpressions;

namespace Foundation.Domain.Map;

internal static partial class MapFileNames
{
    /// <summary>
    /// A file name that is harmless on every system and from which <see cref="Uri.UnescapeDataString(string)"/> gives the
    /// map's name back.
    /// </summary>
    public static string Escape(string name) => Unsafe().Replace(name, match => PercentEncode(match.Value));

    public static string PercentEncode(string text) =>
        string.Concat(Encoding.UTF8.GetBytes(text).Select(value => $"%{value:X2}"));

    // Anything but letters, digits, blanks and dashes; and the names that Windows keeps for devices.
    [GeneratedRegex(@"[^\p{L}\p{Nd} _-]+|^(con|prn|aux|nul|com\d|lpt\d)(?= *$)", RegexOptions.IgnoreCase)]
    private static partial Regex Unsafe();
}
