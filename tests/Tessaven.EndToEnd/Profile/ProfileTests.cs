/*
 * Drives the profile popup and its pages through the headless client: account deletion, edits, log
 * out, the map list and the match history. Most tests press buttons by name, fill fields and then
 * read the player model or what is on screen. The history tests open their page and publish the
 * server's answers as commands themselves, which gives them exact control over rows and failures.
 * Tests that need an account with an email begin with StartRegistered, the others as a guest at
 * the main menu.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.GUI.States.Login;
using Foundation.Server.Common;
using Foundation.Services;
using Foundation.Services.Localization;
using SharedModule.DTOs.Tessaven.History;
using Tessaven.EndToEnd.Login;
using Tessaven.EndToEnd.MapEditor;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Profile;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because the last
/// test switches the language to German.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class ProfileTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_deletion_is_scheduled_shown_and_cancelled(bool isGuest)
    {
        await using var game = isGuest ? await HeadlessGame.StartAtMainMenu() : await StartRegistered();
        await game.Click("Profile", "DeleteAccount", "ContinueDeletion");
        // The near misses differ in case, by a trailing space and by a doubled space. Each must
        // leave the button disabled, so the phrase is compared exactly, without trimming.
        foreach (var nearMiss in new[] { "delete my account", "DELETE MY ACCOUNT ", "DELETE  MY ACCOUNT" })
        {
            game.Host.Fill("Phrase", nearMiss);
            Assert.False(game.Button("ConfirmDeletion").IsInteractable);
        }

        game.Host.Fill("Phrase", "DELETE MY ACCOUNT");
        // The profile is left and opened again, so the checks below see the scheduled deletion in
        // a newly shown popup.
        await game.Click("ConfirmDeletion", "GoHome", "Profile");
        Assert.NotNull(game.Player().WillBeDeletedAt);
        Assert.False(game.Host.IsShown("DeleteAccount"));
        await game.PressEscape();
        Assert.True(game.Host.IsShown("DeletionTimer"));

        // Pressing DeleteAccount directly after CancelDeletion works only if cancelling has
        // brought that button back.
        await game.Click("Profile", "CancelDeletion", "DeleteAccount");
        Assert.True(game.Host.CanClick("ContinueDeletion"));
        await game.Click("Close");
        await game.PressEscape();
        Assert.Null(game.Player().WillBeDeletedAt);
        Assert.False(game.Host.IsShown("DeletionTimer"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_deletion_or_its_cancellation_that_the_server_refuses_changes_nothing_and_tells_nothing()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var tokens = game.Get<TokenStore>();
        // The working token is kept so that the same session can go from a refused request to an
        // accepted one and back to a refused one.
        var goodToken = tokens.AccessToken;
        await game.Click("Profile", "DeleteAccount", "ContinueDeletion");
        game.Host.Fill("Phrase", "DELETE MY ACCOUNT");

        tokens.AccessToken = "forged";
        await game.Click("ConfirmDeletion");
        // The refusal needs time to arrive. Without this wait the checks below could pass merely
        // because no answer had come yet.
        await game.Pass(2);
        // Nothing lies over the step, which waits for the phrase again.
        Assert.Null(game.Player().WillBeDeletedAt);
        Assert.True(game.Host.CanClick("Phrase"));

        tokens.AccessToken = goodToken;
        // The phrase has to be typed again after the refusal, before the deletion can be
        // confirmed.
        game.Host.Fill("Phrase", "DELETE MY ACCOUNT");
        await game.Click("ConfirmDeletion", "GoHome", "Profile");
        // The deletion is now truly scheduled, so the refused cancellation must leave its date set
        // and its button ready for another press.
        tokens.AccessToken = "forged";
        await game.Click("CancelDeletion");
        await game.Pass(2);
        Assert.NotNull(game.Player().WillBeDeletedAt);
        Assert.True(game.Host.CanClick("CancelDeletion"));
    }

    [Fact]
    public async Task Edits_are_applied_by_closing_or_turning_the_page_and_dropped_by_escape()
    {
        await using var game = await StartRegistered();
        // The player object is fetched once and read again by Profile() after each edit. The
        // colour at index 2 is the one behind the button Color2.
        var (player, color) = (game.Player(), game.Get<IGameMetaDataService>().PlayerColors[2].Id);
        await game.Click("Profile");
        game.Host.Fill("PlayerName", "Ada");
        // Of this text only the part between the angle brackets is stored, as the comparison after
        // Close shows.
        game.Host.Fill("PlayerEmail", "Ada L <other@example.org>");
        game.Host.Fill("PlayerCity", "Uppsala");
        game.ClickAll("PlayerColor", "Color2");
        Assert.True(game.Button("Color2").IsSelected);
        // With the colours open, a press on the spot of LogOut only closes them. The player is not
        // logged out, and the profile stays open for the Close that follows.
        game.Host.Click(game.Button("LogOut").WorldRect.Center);
        Assert.False(game.Host.IsShown("Color2"));
        await game.Click("Close");
        Assert.Equal(("Ada", "other@example.org", "Uppsala", color), Profile());
        Assert.Contains("Ada", game.Host.Texts);

        await game.Click("Profile");
        game.Host.Fill("PlayerName", "Dropped");
        game.ClickAll("PlayerColor", "RandomColor");
        await game.PressEscape();
        Assert.False(game.Host.IsShown("RandomColor"));
        await game.Click("Profile");

        // The colours stay open until a press beside them.
        Assert.True(game.Host.IsShown("RandomColor"));
        game.Host.Click(game.Button("LogOut").WorldRect.Center);
        Assert.Equal("Ada", game.Host.Find<TextField>("PlayerName").Text);

        // A blank name and a malformed email are dropped one by one: the old values stay, while
        // the valid city from the same edit is saved.
        game.Host.Fill("PlayerName", "  ");
        game.Host.Fill("PlayerEmail", "no address");
        game.Host.Fill("PlayerCity", "Bergen");
        await game.Click("HistoryPage");
        Assert.Equal(("Ada", "other@example.org", "Bergen", color), Profile());
        Assert.Empty(game.Errors);

        (string?, string?, string?, Guid) Profile() =>
            (player.Name, player.Email, player.Settings.City, player.Settings.ColorId);
    }

    [Fact]
    public async Task The_portrait_keeps_its_colour_while_another_is_chosen()
    {
        await using var game = await StartRegistered();
        // Reads the skin of the first child in the portrait of the popup's avatar. Single makes
        // the test fail if the popup holds more than one avatar view.
        Skin? Ground() => game.Host.Shown<UIMyPlayerProfilePopupView>().Single().Descendants().OfType<UIAvatarView>().Single()
            .Portrait.Children[0].Skin;

        await game.Click("Profile");
        var before = Ground();
        // The colour is chosen but the popup is not closed, so the edit is still pending when the
        // portrait is compared.
        await game.Click("PlayerColor", "Color2");
        Assert.Equal(before, Ground());
    }

    [Fact]
    public async Task A_log_out_ends_the_sign_in_but_keeps_the_settings_and_a_guest_may_turn_back_from_the_login()
    {
        await using var game = await StartRegistered();
        await game.Click("Profile");
        game.Host.Fill("PlayerCity", "Uppsala");
        // Closing first applies the city, which must then outlive the log out.
        await game.Click("Close", "Profile", "LogOut");
        // After a log out Escape has no menu to return to, so the login stays. Further down, a
        // guest who came to the login by CreateAccount does get back to the menu, still signed in.
        await game.PressEscape();
        Assert.True(game.IsShown<IUIAuthenticatorMediator>());
        Assert.Equal(
            (false, null, -1L, "Uppsala"),
            (game.Player().IsLoggedIn, game.Player().Email, game.Player().PlayerId, game.Player().Settings.City));

        await game.LogInAsGuest();
        await game.Click("Profile", "CreateAccount");
        await game.PressEscape();
        Assert.True(game.Player().IsLoggedIn);
        game.AssertAtMenu();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task One_page_is_open_at_a_time_and_a_map_opens_in_the_editor()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Profile");
        // Pages are pressed twice in a row to show that pressing the open page neither closes it
        // nor opens a second one.
        foreach (var page in new[] { "HistoryPage", "HistoryPage", "GeneralPage", "GeneralPage", "MapsPage" })
        {
            await game.Click(page);
            await game.Settle();
            Assert.Single(game.Host.Shown<UIPlayerProfilePopupView>());
            Assert.True(game.Button(page).IsSelected);
        }

        await game.Click("Map1/EditMap");
        // Save can be clicked only once the editor is up, so this wait marks the end of the change
        // from profile to editor.
        await game.Until(() => game.Host.CanClick("Save"));
        Assert.False(game.IsShown<IUIPlayerProfileMapsPopupMediator>());
        await game.Click("Save");
        Assert.Equal(("Alderland", 6), (game.Map().Name, game.Map().MaxPlayers));
        await game.Click("GoHome");
        await game.Settle();
        game.AssertAtMenu();
        Assert.Empty(game.Errors);
    }

    // The menu stays beneath an editor opened from the profile, and Escape leads back to it alone.
    [Fact]
    public async Task A_map_edited_from_the_profile_leaves_by_escape_for_the_menu()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Profile", "MapsPage", "Map1/EditMap");
        // Without this wait Escape could come before the editor is open and act on the profile
        // instead.
        await game.Until(() => game.Host.CanClick("Save"));
        await game.PressEscape();
        await game.Settle();

        game.AssertAtMenu();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_history_row_seats_any_number_of_players_and_crowns_three()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Show<IUIPlayerProfileHistoryPopupMediator>();
        game.Publish(new OnGetPlayerGamesHistorySuccessCmd([]));
        // An answer with no games must show the empty state no more than it shows a row.
        Assert.False(game.Host.IsShown("Game") || game.Host.IsShown("EmptyState"));

        // Twelve players with placements 0 to 11 must all get a seat, yet only three crowns
        // appear.
        Show([.. Enumerable.Range(0, 12).Cast<int?>()]);
        var seats = game.Host.Shown<UIPlayerProfileHistoryPlayerView>();
        Assert.Equal(12, seats.Count);
        // The centre of each seat must lie inside the row, so a crowd may not spill over its edge.
        Assert.All(seats, seat => Assert.True(game.Host.Find("Game").WorldRect.Contains(seat.WorldRect.Center)));
        Assert.Equal(3, Crowns());

        // A player without a placement is seated too: null and 1 give two seats and one crown. The
        // count of two also shows that a new answer replaces the twelve seats from before.
        Show(null, 1);
        Assert.Equal((2, 1), (game.Host.Shown<UIPlayerProfileHistoryPlayerView>().Count, Crowns()));

        int Crowns() => game.Host.Shown<Image>().Count(image => image.Name == "Crown");

        // Publishes a successful answer with one game, giving it one player for each placement.
        void Show(params int?[] placements)
        {
            var players = placements.Select(place => new PlayerGameHistoryProfileDto { PlayerPlacement = place });
            game.Publish(new OnGetPlayerGamesHistorySuccessCmd([new() { GameName = "Crowd", Players = [.. players] }]));
        }
    }

    // Nothing stands in for the rows while they are awaited; a failure is told only where no rows are left to show.
    [Fact]
    public async Task A_history_awaits_its_rows_with_nothing_shown_and_tells_a_failure_only_without_rows()
    {
        const string NoAnswer = "The server did not answer";
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Show<IUIPlayerProfileHistoryPopupMediator>();
        Assert.Empty(game.Host.Shown<Spinner>());

        // The same failure is published twice, first with no rows and then after a row has come.
        // The second time the row must stay and the message must be gone.
        game.Publish(new OnGetPlayerGamesHistoryFailedCmd());
        Assert.Contains(NoAnswer, game.Host.Texts);

        game.Publish(new OnGetPlayerGamesHistorySuccessCmd([new() { GameName = "Alderland", Players = [] }]));
        game.Publish(new OnGetPlayerGamesHistoryFailedCmd());
        Assert.Equal((true, false), (game.Host.IsShown("Game"), game.Host.Texts.Contains(NoAnswer)));
    }

    [Fact]
    public async Task A_history_row_dates_its_game_in_the_language_of_the_game()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Show<IUIPlayerProfileHistoryPopupMediator>();
        game.Publish(new OnGetPlayerGamesHistorySuccessCmd([new() { GameName = "Alderland", FinishedAt = new(2026, 5, 24) }]));
        Assert.Contains("5/24/2026", game.Host.Texts);

        // The language changes while the row is on screen. No new answer is published, so the row
        // already shown must rewrite its date within one step.
        game.Do<ILocalizationService>(localization => localization.SetupLocaleByCode("de"));
        game.Host.Step();

        Assert.Contains("24.05.2026", game.Host.Texts);
    }

    /// <summary>
    /// Starts a client and signs in by email, for tests that change or lose account details. The
    /// caller disposes the returned game.
    /// </summary>
    private static async Task<HeadlessGame> StartRegistered()
    {
        var game = await HeadlessGame.Start();
        await game.LogInByEmail();
        return game;
    }
}
