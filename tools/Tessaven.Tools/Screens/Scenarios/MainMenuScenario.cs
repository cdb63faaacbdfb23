/*
 * Pictures the main menu, the four popups it opens and the notice of a scheduled account deletion.
 * The language is set first, so that the pictures come out in the studio's.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Services.Localization;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class MainMenuScenario : IScreenScenario
{
    private static readonly (string Button, string Shot)[] Popups =
        [("NewGame", "new-game"), ("MyGames", "my-games"), ("Settings", "settings"), ("Tutorial", "help")];

    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        game.Do<ILocalizationService>(localization => localization.SetupLocaleByCode(studio.Language));
        studio.Capture();

        foreach (var (button, shot) in Popups)
        {
            await game.Click(button);
            studio.Capture(shot);
            await game.PressEscape();
        }

        // Fifty-one hours from the host's clock leaves two days and three hours to go.
        game.Publish(new DeletePlayerScheduledCmd(studio.Host.Clock.GetUtcNow().UtcDateTime.AddHours(51)));
        studio.Capture("deletion");
    }
}
