/*
 * Exercises the main menu in a headless game: its popups, the buttons without a destination, the
 * way into the map editor, the player's record, the counters and the deletion countdown. Every
 * test starts its own game, then acts by clicking, by publishing a message or by changing the user
 * record directly, and reads the outcome from the texts and views on screen. Quitting is observed
 * through the loop's HasQuit.
 */
using Foundation.Application.Messages;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.GUI.States.MapEditor;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public async Task Escape_closes_each_popup_and_on_the_bare_menu_asks_before_quitting()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        foreach (var button in new[] { "NewGame", "MyGames", "Tutorial", "Settings", "Profile" })
        {
            await game.Click(button);
            // While a popup is open, the menu's own button must be out of reach.
            Assert.False(game.Host.CanClick("NewGame"));
            await game.PressEscape();
        }

        await game.PressEscape();
        Assert.Contains("Exit the application.", game.Host.Texts);
        Assert.False(game.Host.Loop.HasQuit);
        Assert.Empty(game.Errors);

        game.Host.Click("Confirm");
        game.Host.Until(() => game.Host.Loop.HasQuit);
    }

    [Fact]
    public async Task The_buttons_that_lead_nowhere_only_log_their_names_and_bring_no_text()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        foreach (var button in new[] { "TakeTurn", "Campaign", "Tournament", "Chat" })
        {
            Assert.True(game.Button(button).Pointer.Tooltip.IsEmpty, button);
            // Taken before the click, so that any text the click brings up makes the lists differ.
            var texts = game.Host.Texts;
            await game.Click(button);
            // Exactly one entry may match, for example one ending in OnChatPressed, so logging
            // twice fails as well as not logging.
            Assert.Single(game.Host.Log.Entries, entry => entry.Text.EndsWith($"On{button}Pressed", StringComparison.Ordinal));
            Assert.Equal(texts, game.Host.Texts);
        }
    }

    [Fact]
    public async Task The_map_editor_takes_the_place_of_the_menu()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Maps");
        // Waits for the loading overlay to go as well, since the editor may be shown while it is
        // still up.
        await game.Until(() => game.IsShown<IUIMapEditorMediator>() && !game.IsShown<IUILoadingOverlayMediator>());

        Assert.False(game.IsShown<IUIMainMenuMediator>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_record_changed_under_a_popup_shows_afterwards_even_with_an_unknown_colour()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Settings");
        // Changes the user object in place without publishing anything, so the menu has to read it
        // again when the popup closes. The new Guid matches no known colour.
        var player = game.Get<IUserRepository>().GetUser()!;
        (player.Name, player.Settings.ColorId) = ("Rowan", Guid.NewGuid());
        await game.Click("Close");

        var name = game.Host.Find<Label>("PlayerName");
        Assert.Equal(("Rowan", Palette.Paper), (name.Value, name.Color));
        // The unknown colour gives the player a clear colour, while the name label above stays
        // readable in Paper.
        Assert.Equal(Color.Clear, game.Get<IUIViewManager>().MyPlayer!.Color);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_counter_shows_its_number_and_combined_kinds_change_none()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        game.Publish(new InfoCounterMsg(InfoCounterType.MyTurn, 3));
        var view = game.Host.Shown<UIMainMenuView>().Single();

        // The rejected call must throw and leave the earlier counter of 3 as the one badge shown.
        Assert.Throws<ArgumentOutOfRangeException>(() => view.SetupInfoCounter(InfoCounterType.MainMenu, 9));
        Assert.Equal([("TakeTurnCounter", "3")], game.Host.Shown<Badge>().Select(badge => (badge.Name, badge.Value)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_deletion_countdown_ends_the_application_unless_it_is_called_off(bool isCalledOff)
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Reckoned from the game's own clock, which Advance moves. Two seconds ahead reads 00:02,
        // and advancing by 3 passes the end without real waiting.
        game.Publish(new DeletePlayerScheduledCmd(game.Host.Clock.GetUtcNow().UtcDateTime.AddSeconds(2)));
        Assert.Equal("00:02", game.TextOf("DeletionTimer"));

        if (isCalledOff)
            game.Publish(new CancelAccountDeletionCmd());
        Assert.Equal(!isCalledOff, game.Host.IsShown("DeletionBanner"));

        game.Host.Advance(3);
        Assert.Equal(!isCalledOff, game.Host.Loop.HasQuit);
    }
}
