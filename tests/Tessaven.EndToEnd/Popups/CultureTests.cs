/*
 * Checks the culture popup: the price of a step, the trades offered for missing commodities, the
 * metropolis, the tooltips and the portraits that mark how far the players have come.
 * PopupSteps.StartMove sets the hand and, through its change, the level of a track before the
 * popup is opened. The tests then click controls named by track, such as Science/Upgrade, and read
 * the result from the screen, from the rules, or from both. Portraits counts the avatars under a
 * control, which shows who stands on a level.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core.Animation.ShowHideAnimation;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.Trading;
using SharedMeta.Enums;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Popups;

public sealed class CultureTests
{
    [Fact]
    public async Task An_upgrade_moves_the_player_up_and_is_cheaper_after_a_crane()
    {
        // One paper does not cover the step from level 1 until the crane has brought its price
        // down to 1. The next price shown, at level 2, is 3.
        await using var game = await PopupSteps.StartMove("Paper", (game, _, me) =>
            (me.CultureScience, me.DevCards) = (1, [game.NewCard(DevCardActionType.Crane)]));
        await game.Click("Culture");
        Assert.False(game.Button("Science/Upgrade").IsInteractable);
        await game.PressEscape();

        await game.PlayCard(DevCardActionType.Crane);
        await game.Click("Culture");
        Assert.Equal("1", game.TextOf("Science/Price"));
        await game.Click("Science/Upgrade");

        await game.AssertHand("");
        Assert.Equal(("2", "3"), (game.TextOf("Science/MyLevel"), game.TextOf("Science/Price")));
        // The rival still stands on level 0, nobody is on level 1 and the player has reached level
        // 2.
        Assert.Equal([1, 0, 1], Enumerable.Range(0, 3).Select(level => Portraits(game, $"Science/Level{level}")));
    }

    [Fact]
    public async Task A_missing_commodity_is_traded_for_by_hand_or_automatically()
    {
        await using var game = await PopupSteps.StartMove("Wood Wood Wood");
        await game.Click("Culture");

        // The trade by hand is opened and left again first, which must cost nothing: the automatic
        // trade below still needs the three wood.
        await game.Click("Politics/TradeByHand");
        Assert.True(game.IsShown<IUITradingMediator>());
        await game.PressEscape();
        await game.Click("Politics/TradeFor");
        await game.Until(() => game.Host.IsShown("Option1"));
        Assert.True(game.Host.Run(() => game.Host.Find("Option1").GetComponent<UIShowHideAnimation>() is not null));
        // Three wood become the one card that the first step of politics costs, so the hand ends
        // up empty.
        await game.Click("Option1", "Politics/Upgrade");

        await game.AssertHand("");
        Assert.Equal(1, (await game.Me()).CulturePolitics);
    }

    [Fact]
    public async Task The_metropolis_is_claimed_on_the_board_and_held_for_good_at_the_top()
    {
        // Fifteen cloth pay for exactly three steps from level 3: 4 for level 4, 5 for level 5 and
        // 6 for level 6. An empty hand at the end therefore proves all three prices.
        await using var game =
            await PopupSteps.StartMove(string.Join(' ', Enumerable.Repeat("Cloth", 15)), (_, _, me) => me.CultureCommerce = 3);
        await game.Click("Culture", "Commerce/Upgrade");
        // The step to level 4 sends the player to the board to place the metropolis, so the
        // culture popup has to be opened again for the next step.
        await game.ClickMarker("BuildingPreview");
        await game.Click("ConfirmPlace");

        await game.Click("Culture", "Commerce/Upgrade");
        // At level 5 the metropolis is still held for the time being. The last step, to level 6,
        // replaces the temporary mark with the permanent one and removes the price.
        Assert.True(game.Host.IsShown("Commerce/TemporaryMetropolis/Holder"));
        await game.Click("Commerce/Upgrade");

        await game.AssertHand("");
        Assert.True(game.Host.IsShown("Commerce/PermanentMetropolis/Holder"));
        Assert.False(game.Host.IsShown("Commerce/TemporaryMetropolis"));
        Assert.False(game.Host.IsShown("Commerce/Price"));
    }

    [Fact]
    public async Task At_the_top_of_a_track_no_trade_is_offered_however_full_the_hand()
    {
        // Forty wood would be enough for thirteen trades, so a missing offer on the commerce track
        // can come from its level 6 alone. The offer on politics, checked last, shows that the
        // hand itself would do.
        await using var game =
            await PopupSteps.StartMove(string.Join(' ', Enumerable.Repeat("Wood", 40)), (_, _, me) => me.CultureCommerce = 6);
        await game.Click("Culture");

        Assert.False(game.Host.IsShown("Commerce/TradeFor"));
        Assert.False(game.Host.IsShown("Commerce/TradeByHand"));
        Assert.False(game.Host.IsShown("Commerce/Price"));
        Assert.True(game.Host.IsShown("Politics/TradeFor"));
    }

    [Fact]
    public async Task Without_a_city_no_trade_is_offered_and_the_tooltips_explain_the_track()
    {
        await using var game = await PopupSteps.StartMove("Wood Wood Wood", (_, state, me) =>
        {
            // Buildings are held both by the player and by the match, and both lists must agree.
            // Each of the player's buildings takes the type and config of the first one, which
            // leaves no city.
            foreach (var building in me.Buildings.Concat(state.Buildings.Where(building => building.OwnerId == me.PlayerId)))
                (building.BuildingType, building.ConfigId) = (me.Buildings[0].BuildingType, me.Buildings[0].ConfigId);
        });
        await game.Click("Culture");
        Assert.Equal(("Upgrade", false), (game.Button("Science/Upgrade").Label.Value, game.Button("Science/Upgrade").IsInteractable));
        // Three wood would buy a missing card, so it is the lack of a city that withholds the
        // offer.
        Assert.False(game.Host.IsShown("Science/TradeFor"));

        // A tooltip answers a press, not the pointer passing over.
        game.Host.Hover("Commerce/Building1");
        await game.Settle();
        Assert.False(game.Host.IsShown("BuildingTooltip1"));
        await game.Click("Commerce/Building1");
        Assert.True(game.Host.IsShown("BuildingTooltip1"));
        Assert.Contains("Trade two equal commodities for any one card.", game.Host.Texts);
        // Both players stand on level 0, so the tooltip shows two portraits. It opens beside the
        // building's tooltip without closing it.
        await game.Click("Science/Level0/Players");
        Assert.True(game.Host.IsShown("BuildingTooltip1"));
        Assert.Equal(2, Portraits(game, "PlayersTooltip"));

        // Politics names its players in a tooltip of its own, on the other side of the step; the other players tooltip
        // goes with the avatars that it showed.
        await game.Click("Politics/Level0/Players");
        Assert.False(game.Host.IsShown("PlayersTooltip"));
        Assert.Equal(2, Portraits(game, "InversePlayersTooltip"));
        // A press on the level number, which opens no tooltip, closes those that are still open.
        game.Host.Click(game.Host.Find("Science/MyLevel").WorldRect.Center);
        await game.Settle();
        Assert.False(game.Host.IsShown("InversePlayersTooltip") || game.Host.IsShown("BuildingTooltip1"));
    }

    [Fact]
    public async Task The_hand_trade_and_the_take_back_of_a_table_card_carry_no_tooltip()
    {
        await using var game = await PopupSteps.StartMove("Wood Wood Wood");
        await game.Click("Culture");
        Assert.True(game.Button("Politics/TradeByHand").Pointer.Tooltip.IsEmpty);

        // A card has to lie on the table before its button for taking it back can be examined.
        await game.Click("Politics/TradeByHand", "Hand/Wood");
        Assert.True(game.Button("Give1/TakeBack").Pointer.Tooltip.IsEmpty);
    }

    [Fact]
    public async Task An_open_popup_moves_the_portraits_a_frame_after_my_own_update_only()
    {
        await using var game = await PopupSteps.StartMove("Wood");
        await game.Click("Culture");
        var rival = game.Host.Run(() => game.Match.Players.First(player => player.PlayerId != game.Match.MyPlayerId).PlayerId);
        var paper = game.Cards("Paper")[0];

        // The rival's step to level 2 does not redraw the open popup, so both portraits stay on
        // level 0.
        game.Publish(new PlayerCultureUpdatedCmd(rival, TessavenCultureType.Science, 2, paper));
        await game.Settle();
        Assert.Equal((2, 0), (Portraits(game, "Science/Level0"), Portraits(game, "Science/Level2")));

        // Right after the player's own update nothing has moved yet; Settle lets the redraw
        // happen. It then brings both portraits to level 2, the rival's too, whose step had not
        // been drawn until now.
        game.Publish(new PlayerCultureUpdatedCmd(game.Host.Run(() => game.Match.MyPlayerId), TessavenCultureType.Science, 2, paper));
        Assert.Equal(0, Portraits(game, "Science/Level2"));
        await game.Settle();
        Assert.Equal((0, 2), (Portraits(game, "Science/Level0"), Portraits(game, "Science/Level2")));
    }

    /// <summary>
    /// Searches at any depth below the control, so the count does not depend on how the avatars are
    /// nested.
    /// </summary>
    private static int Portraits(HeadlessGame game, string name) =>
        game.Host.Find(name).Descendants().OfType<UIAvatarView>().Count();
}
