/*
 * Drives the build panel of a headless client by clicking its controls by name, then checks the
 * hand, the buttons and what the board shows. The tests begin with PopupSteps.StartMove, which
 * gives the player a turn after the throw with a known hand. Where the panel has to ask for free
 * places, a test records the answers with Heard before the click that causes them. Messages that
 * come late or concern another player are imitated by publishing the command by hand.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.AutoTradePopup;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.Services;

namespace Tessaven.EndToEnd.Popups;

public sealed class BuildingTests
{
    [Theory]
    [InlineData(BuildingType.Road, "RoadPreview")]
    [InlineData(BuildingType.City, "BuildingPreview")]
    [InlineData(BuildingType.CityWall, "BuildingPreview")]
    public async Task A_piece_is_placed_on_the_board_beside_the_open_panel(BuildingType kind, string marker)
    {
        // The change runs after StartMove has dealt its empty hand, so the player ends up holding
        // exactly the configured price of the piece.
        await using var game = await PopupSteps.StartMove("", (game, _, me) =>
            me.Resources = game.Get<IGameMetaDataService>().GetBuildingByType(kind).Resources.ToResources());

        await game.Click("Build");
        await game.Click($"Pieces/{kind}");
        await game.ClickMarker(marker);
        await game.Click("ConfirmPlace");

        // The hand held one price, so an empty hand means that it was paid once and in full. The
        // same piece is now out of reach and dimmed, and the open panel holds the turn until it is
        // closed.
        await game.AssertHand("");
        Assert.True(game.Button($"Pieces/{kind}").IsDimmed);
        Assert.False(game.Button("EndTurn").IsInteractable);
        await game.Click("Close");
        Assert.True(game.Button("EndTurn").IsInteractable);
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("Pieces/City")]
    public async Task Places_that_come_after_the_player_has_moved_on_are_not_offered(string click)
    {
        await using var game = await PopupSteps.StartMove("Wood Clay");
        // Recording has to begin before the road is chosen, or the answer replayed below would not
        // be in the list.
        var answers = game.Heard<AvailableRoadsCmd>();
        await game.Click("Build", "Pieces/Road", click);

        // The first answer is published a second time after the panel was closed or the city
        // chosen, as a slow reply would arrive. Accepting it would mark roads that nobody is
        // choosing any more.
        game.Publish(answers[0]);

        Assert.False(game.Host.IsShown("RoadPreview"));
    }

    [Fact]
    public async Task The_pieces_wear_the_colour_that_the_player_has_when_the_panel_opens()
    {
        await using var game = await PopupSteps.StartMove("");
        var content = game.Get<IGameMetaDataService>();
        var other = content.PlayerColors.First(color => color.Id != game.Match.MyPlayer!.ColorId).Id;
        await game.Click("Build", "Close");

        // The colour changes while the panel is closed, after it has been opened once, so a sprite
        // kept from the first opening would fail the check.
        game.Host.Run(() => game.Match.MyPlayer!.ColorId = other);
        await game.Click("Build");

        Assert.Equal(
            content.GetBuildingByType(BuildingType.Village).GetStyleByColorId(other).Sprite,
            game.Button($"Pieces/{BuildingType.Village}").Icon);
    }

    [Fact]
    public async Task The_panel_says_what_is_missing_and_when_there_is_no_place()
    {
        await using var game = await PopupSteps.StartMove("Wood Clay Wool Wheat");
        var offers = game.Heard<AvailableHousesCmd>();

        // Opening on the village asks for places once, and the one answer is empty, which brings
        // up the message about routes.
        await game.Show<IUIBuildPopupMediator>(BuildingType.Village);
        Assert.Empty(Assert.Single(offers).AvailableHouses);
        Assert.Equal("Your routes reach no free place for a village", game.TextOf("NoSpace"));

        // The city cannot be paid for, so no second answer arrives and the message goes away. The
        // cost shows one card for each unit: the one wheat held covers the first, while a second
        // wheat and two ore are missing.
        await game.Click("Pieces/City");
        Assert.Single(offers);
        Assert.False(game.Host.IsShown("NoSpace"));
        Assert.Equal(
            ["Wheat", "MissingWheat", "MissingOre", "MissingOre"],
            game.Host.Find("Cost").Children.Where(card => card.Active).Select(card => card.Name));
    }

    [Fact]
    public async Task The_panel_follows_only_its_players_hand_and_says_nothing_of_places_for_a_metropolis()
    {
        await using var game = await PopupSteps.StartMove("Wood Clay");
        var asked = game.Heard<AvailableRoadsCmd>();
        await game.Click("Build", "Pieces/Road");
        Assert.Single(asked);

        // The random id belongs to no player of the match, so the panel must not ask again. The
        // same command with the player's own id raises the count of answers from one to two.
        game.Publish(new PlayerResourcesUpdateUICmd(Guid.NewGuid(), []));
        await game.Settle();
        Assert.Single(asked);
        game.Publish(new PlayerResourcesUpdateUICmd(game.Host.Run(() => game.Match.MyPlayerId), []));
        await game.Settle();
        Assert.Equal(2, asked.Count);

        // An empty answer for a village shows the message, but the same emptiness for a metropolis
        // must leave it hidden.
        var metropolis = game.Get<IGameMetaDataService>().GetBuildingByType(BuildingType.Metropolis).Id;
        game.Publish(new AvailableHousesCmd([], metropolis));
        Assert.False(game.Host.IsShown("NoSpace"));
    }

    [Fact]
    public async Task An_automatic_trade_pays_with_the_chosen_cards_and_returns_to_the_panel()
    {
        await using var game = await PopupSteps.StartMove("Wood Ore Ore Ore Ore Wheat Wheat Wheat");
        await game.Click("Build");

        // The road lacks clay, and both the four ore and the three wheat are enough to trade for
        // it. Escape drops the first offer without closing the panel beneath, so the same button
        // can be clicked again.
        await game.Click("Pieces/Road/TradeFor");
        await game.PressEscape();
        await game.Click("Pieces/Road/TradeFor");
        Assert.Equal(2, game.Host.Shown<AutoTradeOptionView>().Count);
        await game.Click("Option2");

        // The second option gave three wheat for one clay and left the ore alone. With wood and
        // clay in hand the road is payable, so it loses both its dimming and its offer of a trade.
        await game.AssertHand("Wood Clay Ore Ore Ore Ore");
        Assert.False(game.IsShown<IUIAutoTradePopupMediator>());
        Assert.False(game.Button("Pieces/Road").IsDimmed);
        Assert.False(game.Host.IsShown("Pieces/Road/TradeFor"));
    }
}
