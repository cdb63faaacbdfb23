/*
 * Tests the settings popup and the help with its rules. The settings tests change a value on
 * screen or through SettingsTasksProvider, then check the repository or a reopened view, so both
 * directions are covered. The rules tests begin with OpenRules and read chapters, buttons and
 * cards from the screen, comparing them with the chapter list and the game's own building data.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Settings;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.MainMenu;
using Foundation.Services;
using Tessaven.Platform;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Menus;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because a test
/// switches the language.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class SettingsAndHelpTests
{
    [Fact]
    public async Task A_new_language_is_stored_and_shows_on_the_views_made_after_it()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Settings");
        Assert.Contains("English", game.Host.Texts);
        // The indexes are 0 and 1, so subtracting from 1 picks the other language: 0 becomes 1 and
        // 1 becomes 0.
        game.Host.Choose("Language", 1 - game.Host.Find<DropDown>("Language").Value);
        await game.Settle();

        Assert.Equal("de", game.Get<ISettingsRepository>().GetLocalSettings().LanguageCode);
        await game.Click("Close", "Tutorial");
        Assert.Contains("Regeln lesen", game.Host.Texts);
    }

    [Fact]
    public async Task The_switches_store_their_state_and_show_changes_made_elsewhere()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Settings", "Sound");
        var stored = game.Get<ISettingsRepository>().GetLocalSettings();
        // One click on Sound turns it off and must leave the music as it was.
        Assert.Equal((false, true), (stored.IsSoundEnabled, stored.IsMusicEnabled));

        await game.Click("Close");
        // Made while the popup is closed, so the toggles can show the new values only by reading
        // them when it opens again.
        game.Do<SettingsTasksProvider>(tasks => tasks.ChangeSoundSettings(true));
        game.Do<SettingsTasksProvider>(tasks => tasks.ChangeMusicSettings(false));
        await game.Click("Settings");
        Assert.Equal((true, false), (game.Host.Find<Toggle>("Sound").IsOn, game.Host.Find<Toggle>("Music").IsOn));
    }

    [Fact]
    public async Task The_help_shows_the_version_and_its_links_without_pages_open_nothing()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // The help has to stay open through all these clicks, or the next button in the list could
        // not be reached.
        await game.Click("Tutorial", "VideoTutorial", "Discord", "PrivacyPolicy", "TermsOfService", "Feedback");

        Assert.Empty(game.Host.Window.OpenedUrls);
        Assert.True(game.IsShown<IUIHowToPlayPopupMediator>());
        Assert.Contains(PlatformServices.Version, game.Host.Texts);
    }

    [Fact]
    public async Task The_rules_can_be_read_from_cover_to_cover_and_close_onto_the_help()
    {
        await using var game = await OpenRules();
        Assert.False(game.Button("Previous").IsInteractable);
        // The first title is read before the loop, which adds one after each click and ends when
        // the last chapter hides Next.
        List<string> titles = [game.TextOf("ChapterTitle")];
        while (game.Host.IsShown("Next"))
        {
            await game.Click("Next");
            titles.Add(game.TextOf("ChapterTitle"));
            Assert.Empty(game.Host.FindOverflows());
        }

        // The titles met while paging must equal the list rows in number and order, so no chapter
        // is skipped or repeated.
        Assert.Equal(game.Host.Shown<ListRow>().Select(row => row.Label.Value), titles);
        await game.Click("Done");
        Assert.False(game.IsShown<IUIRulesPopupMediator>());
        Assert.True(game.IsShown<IUIHowToPlayPopupMediator>());

        await game.Click("Rules");
        // Reopening starts at the first chapter, not at the last one read.
        Assert.Equal((titles[0], false), (game.TextOf("ChapterTitle"), game.Button("Previous").IsInteractable));
        Assert.Empty(game.Host.Platform.Assets.Missing.All);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_rules_show_a_cost_card_by_card()
    {
        await using var game = await OpenRules();
        await game.Click("Building");

        // The cost is drawn as one card per unit, so counting cards by resource gives back the
        // amounts: three cards of one kind mean an amount of 3. CountBy yields kinds in the order
        // they first appear, so the order of the cost lines is checked as well.
        var shown = game.Host.Find<Row>("CityCost").Descendants().OfType<UICardView>().CountBy(card => game.Resource(card.Name!));
        var cost = game.Get<IGameMetaDataService>().GetBuildingByType(BuildingType.City).Resources;
        Assert.Equal(cost.Select(line => KeyValuePair.Create(line.ResourceId, line.Amount)), shown);
    }

    /// <summary>
    /// Hands over a running game that the caller must dispose.
    /// </summary>
    private static async Task<HeadlessGame> OpenRules()
    {
        var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("Tutorial", "Rules");
        return game;
    }
}
