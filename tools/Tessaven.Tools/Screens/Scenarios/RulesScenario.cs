/*
 * Pictures the chapters of the rules popup, taking their names from the list rows shown.
 */
using Foundation.GUI.States.MainMenu;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class RulesScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Show<IUIRulesPopupMediator>();
        // The names are copied to a list first, since a click may change the rows being read.
        foreach (var chapter in studio.Host.Shown<ListRow>().Select(row => row.Name!).ToList())
        {
            await game.Click(chapter);
            studio.Capture(chapter.ToLowerInvariant());
        }
    }
}
