using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Application;

internal static class NoticeSteps
{
    /// <summary>Waits for a message with these words, and closes it.</summary>
    public static async Task Acknowledge(this HeadlessGame game, string words)
    {
        await game.Until(() => game.Host.Texts.Any(text => text.Contains(words)), seconds: 10);
        await game.Settle();
        await game.Click("Cancel");
    }
}
