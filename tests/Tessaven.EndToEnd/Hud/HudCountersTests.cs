/*
 * Checks the counters, buttons, toasts and player list of the game screen against the match behind
 * them. A test usually arranges the state through HudProbe.AtMyTurn, publishes a command as the
 * game would, lets time pass and reads the controls. Changing the model alone does not tell the
 * screen, and some controls follow a command only about a second later, which is why many checks
 * come after a pause of 1.1 seconds.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameHud;
using SharedMeta.Enums;
using SharedMetaModule.Enums;
using Tessaven.EndToEnd.Popups;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Tessaven.EndToEnd.Hud;

public sealed class HudCountersTests
{
    [Theory]
    [InlineData(0, "FFFFFF")]
    [InlineData(1, "FF0000")]
    public async Task The_hand_turns_red_above_the_safe_size(int excess, string color)
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) =>
            me.AddResource(game.Resource("Ore"), me.SafeHand + excess));
        var safe = game.Match.MyPlayer!.SafeHand;
        // A new safe hand for the opponent must not leak into the player's own counter. Taken over
        // by mistake, the 30 would replace the limit in the text.
        game.Publish(new PlayerSafeHandUpdatedCmd(Opponent(game).PlayerId, 30));

        Assert.Equal($"<color=#{color}>{safe + excess}/{safe}</color>", game.TextOf("HandCount"));
    }

    /// <summary>
    /// The names of the marked buttons are joined with blanks, so a second marked button would show
    /// up as an extra word and fail the case. An empty hand splits into no resources and marks
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Wood Clay", "Build")]
    [InlineData("Paper", "Culture")]
    public async Task Only_a_button_with_something_affordable_is_marked(string hand, string marked)
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) =>
            me.AddResources(hand.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name => new ResourceWithAmountModel(game.Resource(name), 1))));

        Assert.Equal(marked, string.Join(' ', game.Host.Shown<HudActionButton>().Where(button => button.HasWarning)));
    }

    [Fact]
    public async Task The_card_counter_counts_the_cards_a_second_after_one_is_added_and_at_the_start_of_a_move()
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) => me.DevCards = [game.NewCard(DevCardActionType.Printer)]);
        Assert.Equal("1", game.TextOf("CardsCount"));

        var me = game.Match.MyPlayer!;
        game.Publish(new PlayerDevCardAddedCmd(me.PlayerId, game.NewCard(DevCardActionType.Spy)));
        // The counter still shows the old number after 0.9 seconds and the new one after 1.1 in
        // total, which pins the delay to about a second.
        await game.Pass(0.9);
        Assert.Equal("1", game.TextOf("CardsCount"));
        await game.Pass(0.2);
        Assert.Equal("2", game.TextOf("CardsCount"));

        // Removing a card from the list publishes nothing. The start of a move makes the counter
        // read the list again, this time without a delay.
        me.DevCards.RemoveAt(0);
        game.Publish(new PlayerRoundUICmd(RoundType.Move));
        Assert.Equal("1", game.TextOf("CardsCount"));
    }

    [Fact]
    public async Task The_repel_button_follows_the_last_change_of_an_army()
    {
        await using var game = await HudProbe.AtMyTurn((_, _, me) => me.MilitaryPower = 1);
        var (me, raider) = (game.Match.MyPlayer!, Opponent(game));
        Assert.False(game.Host.IsShown("Unraid"));

        HeadlessGame.LayRaid(raider, me);
        game.Publish(new PlayerMilitaryPowerChangedCmd(me.PlayerId, 1));
        await game.Pass(1.1);
        Assert.True(game.Host.IsShown("Unraid"));

        // The raider's reported power of 2 beats the player's 1 and hides the button. The start of
        // a move below brings it back with no other change of power published in between.
        game.Publish(new PlayerMilitaryPowerChangedCmd(raider.PlayerId, 2));
        await game.Pass(1.1);
        Assert.False(game.Host.IsShown("Unraid"));

        game.Publish(new PlayerRoundUICmd(RoundType.Move));
        Assert.True(game.Host.IsShown("Unraid"));
    }

    /// <summary>
    /// Having the weakest army is not enough for the alarm: at 1 against 1 the player shares the
    /// last place and stays neutral, while 0 against 0 raises it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Tone.Alarm)]
    [InlineData(1, 0, Tone.Neutral)]
    [InlineData(1, 1, Tone.Neutral)]
    public async Task The_weakest_army_of_a_realm_too_weak_is_in_trouble(int mine, int theirs, Tone tone)
    {
        await using var game = await HudProbe.AtMyTurn((_, state, me) =>
            state.Players.ForEach(player => player.MilitaryPower = player == me ? mine : theirs));

        Assert.Equal(tone, game.Host.Find<Badge>("ArmyCount").Tone);
    }

    [Fact]
    public async Task A_raid_is_offered_to_be_repelled_when_the_turn_begins_and_is_repelled_once_the_dice_are_thrown()
    {
        await using var game = await HudProbe.AtMyTurn((_, state, me) =>
        {
            var raider = state.OpponentsOf(me).Single();
            me.MilitaryPower = 1;
            HeadlessGame.LayRaid(raider, me);
        });
        // The first turn is only thrown and ended, so that the next one begins with the raid
        // already laid. The button must show there before the dice are thrown, but it is used only
        // after the throw.
        await game.Throw(1, 1);
        await game.UntilDiceAreGone();
        await game.Click("EndTurn");
        await game.Until(() => game.Match.IsMyPlayerRound, seconds: 30);
        Assert.True(game.Host.IsShown("Unraid"));

        await game.Throw(1, 1);
        await game.UntilDiceAreGone();
        await game.Click("Unraid");
        await game.ClickMarker("UnraidPreview");
        await game.Click("ConfirmPlace");
        await game.Pass(1.1);
        Assert.Null(Opponent(game).Raid);
        Assert.Equal(["EndTurn"], game.LiveButtons);
    }

    [Fact]
    public async Task The_players_of_a_local_match_are_shown_with_their_whole_names()
    {
        await using var game = await HudProbe.AtMyTurn();
        game.Publish(new PlayerVictoryPointsChangedCmd(game.Match.MyPlayerId, 20));
        await game.Pass(1.1);

        Assert.All(game.Host.Shown<UITopPanelPlayerView>(), entry =>
        {
            var name = entry.Model!.GetPlayerName()!;
            // A second label with the same text and style, free of the entry's layout, gives the
            // width that the whole name needs. The entry must be at least that wide, since its
            // Value would be the full name even if it were drawn cut.
            var uncut = game.Host.Show(new Label(name, entry.PlayerName.Style));
            Assert.Equal(name, entry.PlayerName.Value);
            Assert.True(uncut.WorldRect.Size.X <= entry.PlayerName.WorldRect.Size.X);
        });
    }

    [Fact]
    public async Task Toasts_come_one_after_another_for_three_seconds_each_however_many_wait()
    {
        await using var game = await HudProbe.AtMyTurn();
        // Toasts left from before would take up time in the queue and shift the moments checked
        // below.
        await game.Until(() => !game.Host.IsShown("Toast"));
        Receive(1, 2, 3, 4, 5, 6);
        await game.Pass(3.2);
        Assert.Equal(["1"], Gains());
        await game.Pass(1);
        Assert.Equal(["2"], Gains());

        var start = game.Host.Loop.Time;
        await game.Until(() => Gains() is ["6"], seconds: 30);
        // Four changes lie between toast 2 and toast 6, each taking three to four seconds. With
        // 3.5 seconds a toast, the sixth appears 17.5 seconds after the first; the clock was read
        // at 4.2, so the difference is 13.3, within 12 to 16.
        Assert.InRange(game.Host.Loop.Time - start, 4 * 3, 4 * 4);

        void Receive(params int[] amounts) => Array.ForEach(amounts, amount =>
            game.Publish(new PlayerResourcesUpdateUICmd(Opponent(game).PlayerId, [new(game.Resource("Wool"), amount)])));

        // Reads the amounts on the cards now on screen. As each gain has its own amount, the value
        // tells which toast is showing, and a list of one proves that no two overlap.
        string[] Gains() => [.. game.Host.Shown<UIResourceLogMessageCardView>().SelectMany(card => card.Descendants().OfType<InfoCounterView>())
            .Select(counter => counter.Value)];
    }

    [Fact]
    public async Task Players_beyond_the_fourth_are_counted_and_can_be_scrolled_to()
    {
        await using var game = await HeadlessGame.StartLateMatch(seed: 7, points: 4);
        Assert.False(game.Host.IsShown("MorePlayers"));

        game.Publish(new PlayerJoinGameCmd(new GamePlayerModel { PlayerId = Guid.NewGuid(), PlayerName = "Fifth" }));
        // The HUD is opened again so that its player list is built with the fifth player in it.
        await game.ReopenHud();
        Assert.Equal("+1", game.TextOf("MorePlayers"));

        var (first, last) = (game.Host.Shown<UITopPanelPlayerView>().First(), game.Host.Shown<UITopPanelPlayerView>().Last());
        var list = first.FindAbove<ScrollView>()!;
        // The last entry exists but lies outside the visible part of the list. After scrolling,
        // its whole rectangle must be inside, not just its centre.
        Assert.False(list.WorldRect.Contains(last.WorldRect.Center));
        game.Host.Wheel(list.WorldRect.Center, -10);
        await game.Pass(1);
        Assert.True(list.WorldRect.Contains(last.WorldRect));
    }

    /// <summary>
    /// Single throws unless exactly one player is a bot, so this suits only matches with one
    /// computer opponent.
    /// </summary>
    private static GamePlayerModel Opponent(HeadlessGame game) => game.Match.Players.Single(player => player.IsBot);
}
