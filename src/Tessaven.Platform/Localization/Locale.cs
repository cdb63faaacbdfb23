using System.Globalization;

namespace Tessaven.Platform.Localization;

/// <summary>A language that the game is translated into.</summary>
public sealed record Locale(string Code)
{
    /// <summary>Null when the system knows no culture of this code.</summary>
    public CultureInfo? Culture { get; } = FindCulture(Code);

    public override string ToString() => Code;

    private static CultureInfo? FindCulture(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
