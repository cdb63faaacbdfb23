/*
 * Checks the popups and figures that tell the player what has happened in a match: barbarian
 * attacks, explored islands, the final points, the production chart and the sound switches.
 * Attacks are set up one step short of landing and set off by a throw with the barbarian face, so
 * the popup arrives only after the dice. Other events are published as commands or made through a
 * service. The tests then compare the popups, the track and the points with the match or with
 * fixed values.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.Settings;
using Foundation.GUI;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay;
using Foundation.GUI.States.Gameplay.BarbariansRaidPopup;
using Foundation.GUI.States.Gameplay.Game.IslandExplorer;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Gameplay.ProductionChart;
using Foundation.StateMachine.App.States;
using SharedModule.DTOs.Tessaven;
using Tessaven.EndToEnd.Board;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Hud;

public sealed class MatchEventPopupTests
{
    /// <summary>
    /// The marks that the raid popup can show for its outcome; filtering them by what is shown
    /// gives the outcome told.
    /// </summary>
    private static readonly string[] Markers = ["LoseCity", "WinCard", "WinPoint"];

    /// <summary>
    /// A realm of 0 loses a city. The other two cases share a realm of 2, where only the split
    /// decides: 2 against 0 earns the local player the point, 1 against 1 a card.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "LoseCity")]
    [InlineData(2, 0, "WinPoint")]
    [InlineData(1, 1, "WinCard")]
    public async Task An_attack_is_told_after_the_dice_and_the_ship_returns_when_it_has_been_read(
        int mine, int theirs, string outcome)
    {
        await using var game = await WithBarbariansLanding(mine, theirs);
        // One second after the throw the dice are still in play, so the popup would be too early.
        await game.Pass(1);
        Assert.False(game.IsShown<IUIBarbariansRaidPopupMediator>());

        await game.Until(game.IsShown<IUIBarbariansRaidPopupMediator>);
        await game.Pass(2);
        Assert.Equal([outcome], Markers.Where(game.Host.IsShown));
        // The ship started at step 6 and the throw moved it to 7, where the track holds it while
        // the popup is read. The realm also stays at its strength during the attack, such as 2 for
        // 2 and 0.
        Assert.Equal((7, $"{mine + theirs}"), (game.TrackStep, game.TrackRealm));

        await game.Click(MatchEvent.CloseButton);
        await game.Pass(1);
        // Closing the popup releases the track: the ship is back at 0 and the realm shows what the
        // match now holds.
        Assert.Equal((0, $"{game.Match.RealmStrength}"), (game.TrackStep, game.TrackRealm));
        Assert.StartsWith($"{game.Match.MyPlayer!.VictoryPoints}/", game.TextOf("MyPoints"));
        await game.AssertBoardIsTrue();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task An_outcome_counts_once_when_its_popup_is_taken_away_and_leaves_no_mark_on_the_next()
    {
        await using var game = await WithBarbariansLanding(mine: 0, theirs: 0);
        var outcomes = game.Heard<BarbariansWinUICmd>();
        await game.Until(game.IsShown<IUIBarbariansRaidPopupMediator>);
        // The popup is taken away by two calls in a row and its close button is never pressed, yet
        // the outcome must be announced exactly once.
        game.Do<IViewService>(views => views.HideAllStackedViews());
        game.Do<IViewService>(views => views.HideView<IUIBarbariansRaidPopupMediator>());
        Assert.Single(outcomes);

        // This result razes no city and names no winner, so a mark seen now could only be left
        // over from the first showing.
        await game.Show<IUIBarbariansRaidPopupMediator>(new BarbariansWinDto { RazedCities = [] });
        Assert.DoesNotContain(Markers, game.Host.IsShown);
    }

    [Fact]
    public async Task The_end_of_a_match_leaves_the_points_behind_the_podium_as_the_last_change_of_points_told_them()
    {
        await using var game = await HudProbe.AtMyTurn();
        var me = game.Match.MyPlayer!;
        var shown = game.TextOf("MyPoints");
        // The statistics claim two points more than the player has, but no command reports a
        // change of points, so the HUD must keep the text read before.
        game.Publish(new GameCompleteCmd(new()
        {
            Stats = [new() { PlayerId = me.PlayerId, VictoryPoints = me.VictoryPoints + 2, Placement = 1 }],
        }));
        await game.Until(game.IsShown<IUIGameCompletedPopupMediator>);
        await game.Pass(1.5);

        Assert.Equal(shown, game.TextOf("MyPoints"));
        await game.Click("MainMenu");
        await game.Until(() => game.State is IMainMenuState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_defence_that_reaches_the_target_counts_its_point_and_ends_no_match()
    {
        var target = 0u;
        // The target is set one above the player's own points, so the single point for the best
        // defence reaches it: with 2 points the target is 3 and the HUD must then begin with "3/".
        await using var game = await HudProbe.AtMyTurn((_, state, me) =>
        {
            state.BarbarianStep = 6;
            state.Players.ForEach(player => player.MilitaryPower = player == me ? 2 : 0);
            state.GameOptions.VictoryPoints = target = (uint)me.VictoryPoints + 1;
        });
        await game.Throw(1, 1, DiceEventType.Barbarian);
        await game.Until(game.IsShown<IUIBarbariansRaidPopupMediator>);
        game.Do<IViewService>(views => views.HideView<IUIBarbariansRaidPopupMediator>());
        await game.Pass(3);

        Assert.False(game.IsShown<IUIGameCompletedPopupMediator>());
        Assert.StartsWith($"{target}/", game.TextOf("MyPoints"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Only_the_players_own_discovery_of_an_island_is_celebrated()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        // True sorts after false, so descending order puts the bots first. The human must come
        // last, because the popup opened for that discovery would still be there when a bot was
        // checked.
        foreach (var explorer in game.Match.Players.OrderByDescending(player => player.IsBot))
        {
            game.Publish(new IslandExploredCmd(explorer.PlayerId));
            Assert.Equal(!explorer.IsBot, game.IsShown<IUIIslandExplorerPopupMediator>());
        }
    }

    [Fact]
    public async Task The_chart_shows_what_a_village_and_a_city_collect()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        await game.Click("Chart");
        // Each row becomes one string of the village's card and the city's two, which makes a
        // wrong card easy to spot in a failure.
        var rows = game.Host.Shown<UITileProductionView>()
            .Select(row => string.Join(' ', Face(row.Village), Face(row.City1), Face(row.City2))).ToList();

        // A city on wood collects a wood and a paper, while one on clay collects two clay.
        Assert.Equal(["cards/wood cards/wood cards/paper", "cards/clay cards/clay cards/clay"], rows[..2]);
        Assert.Equal(["cards/random cards/random cards/random", "- - -"], rows[^2..]);

        // An inactive card reads as a dash, so the last row, which yields nothing, becomes "- -
        // -".
        static string Face(UICardView card) => card.Active ? $"{card.Children.OfType<Image>().First().Sprite}" : "-";
    }

    [Fact]
    public async Task The_menu_switches_the_sound_and_shows_what_was_switched_elsewhere()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        await game.Click("Menu", "Sound", "Close");
        Assert.False(game.Get<IAudioController>().IsSoundEnabled);

        // Music is switched past the menu, which is closed at this point, so the menu has to read
        // the setting when it opens again.
        game.Do<SettingsTasksProvider>(tasks => tasks.ChangeMusicSettings(false));
        await game.Settle();
        await game.Click("Menu");
        Assert.Equal([false, false], game.Host.Shown<Toggle>().Select(toggle => toggle.IsOn));
    }

    /// <summary>
    /// Puts the ship at step 6, gives the local player one strength and each other player the
    /// other, and throws the barbarian face that makes it land. It returns while the dice still
    /// roll, so callers must wait for the popup.
    /// </summary>
    private static async Task<HeadlessGame> WithBarbariansLanding(int mine, int theirs)
    {
        var game = await HudProbe.AtMyTurn((_, state, me) =>
        {
            state.BarbarianStep = 6;
            state.Players.ForEach(player => player.MilitaryPower = player == me ? mine : theirs);
        });
        await game.Throw(1, 1, DiceEventType.Barbarian);
        return game;
    }
}
