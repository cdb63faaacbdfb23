namespace Tessaven.LocalServer.Rest;

internal static class PlainText
{
    /// <summary>One line that says something and is not too long.</summary>
    public static bool Fits(string? text, int maxLength) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= maxLength && !text.Any(char.IsControl);
}
