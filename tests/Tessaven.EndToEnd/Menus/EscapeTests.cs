/*
 * Checks that Escape can be used repeatedly: at the main menu it raises the question about
 * quitting, and in a local match it opens and closes the menu. Each test repeats the action, since
 * state left over from the first time would show up in the second.
 */
using Foundation.Audio;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Menus;

public sealed class EscapeTests
{
    [Theory]
    [InlineData("Cancel")]
    [InlineData("Close")]
    [InlineData("Escape")]
    public async Task The_exit_question_refused_once_is_asked_again_and_then_quits(string refusal)
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Refuses twice in the same way, so that the press after the loop shows the question still
        // works.
        for (var asked = 0; asked < 2; asked++)
        {
            await game.PressEscape();
            Assert.Contains("Exit the application.", game.Host.Texts);
            if (refusal == "Escape")
                await game.PressEscape();
            else
                await game.Click(refusal);
            Assert.DoesNotContain("Exit the application.", game.Host.Texts);
        }

        await game.PressEscape();
        await game.Click("Confirm");
        await game.Until(() => game.Host.Loop.HasQuit);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_match_menu_opened_again_by_escape_opens_as_it_did_the_first_time()
    {
        await using var game = await HeadlessGame.StartLocalMatch();
        var heard = new List<string>();
        game.Host.Platform.Audio.Played += (_, clip) => heard.Add(clip.Name);

        await game.PressEscape();
        // A copy is needed because the handler keeps adding to the list.
        var firstOpening = heard.ToList();
        await game.PressEscape();
        Assert.False(game.IsShown<IUIBurgerMenuPopupMediator>());
        // Drops the sounds of the first opening and of the closing, leaving those of the second
        // opening to compare.
        heard.Clear();
        await game.PressEscape();

        Assert.True(game.IsShown<IUIBurgerMenuPopupMediator>());
        Assert.Equal(firstOpening, heard);
        Assert.Single(heard, AudioClipKeys.SfxCancelButtonClick);
        Assert.Empty(game.Errors);
    }
}
