/*
 * Plays development cards through the popup and the board and checks their effect in the rules'
 * own state. Most of the tests start from StartBehindRival, which arranges a rival and a land on
 * which the cards have something to act on. PopupSteps.PlayCard then plays a card and AimCard
 * makes the choice that it asks for. The long test compares the states before and after each card
 * through HasTakenEffect; the others cover cancelled choices, refusals, the bishop's pick and who
 * may end the turn.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.GUI.States.Gameplay.DevCardsPopup;
using Foundation.Services;
using SharedMeta.Enums;
using Tessaven.EndToEnd.Board;
using Tessaven.Tools.Headless;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Popups;

public sealed class DevCardTests
{
    [Fact]
    public async Task Every_card_of_the_decks_is_played_from_one_long_hand()
    {
        // The hand gets one card of each kind that the configured deck contains, whatever its
        // quantity there, so a kind added to the deck is tested too and needs a case in
        // HasTakenEffect.
        await using var game = await StartBehindRival(game =>
            game.Get<IGameMetaDataService>().DevCards.Where(card => card.QuantityInDeck > 0).Select(card => card.ActionType));

        // The siege comes last, when the bishop has lifted the only other raid.
        var hand = (await game.Me()).DevCards
            .Select(card => game.Get<IGameMetaDataService>().GetDevCardByGuid(card.ConfigId)!.ActionType);
        // False sorts before true, which moves the siege to the end and keeps the order of the
        // rest. Sorting also reads the whole hand before the first card is played, so cards
        // leaving the hand do not disturb the loop.
        foreach (var kind in hand.OrderBy(kind => kind is DevCardActionType.Siege))
        {
            // Taken anew for each card, because HasTakenEffect measures what this one card changed
            // and not the sum of those before it.
            var before = await game.EngineState();
            await game.PlayCard(kind);
            await game.AimCard(kind);

            var (after, me) = (await game.EngineState(), await game.Me());
            Assert.True(HasTakenEffect(game, kind, before, after, me.PlayerId), $"{kind} had no effect");
            await game.AssertBoardIsTrue();
            // The client must hold the same cards as the rules, by id and in the same order.
            Assert.Equal(
                me.DevCards.Select(card => card.Id), game.Host.Run(() => game.Match.MyPlayer!.DevCards).Select(card => card.Id));
        }

        // An arrangement that changes nothing follows the last card, and the board must still
        // match the rules afterwards.
        await game.Arrange((_, _) => { });
        await game.AssertBoardIsTrue();
        // The player's own cards are all spent; the one left is the diplomat that the rival was
        // given and the spy took.
        Assert.Equal(
            [game.NewCard(DevCardActionType.Diplomat).ConfigId], (await game.Me()).DevCards.Select(card => card.ConfigId));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(DevCardActionType.ResourceMonopoly, "KeepCard")]
    [InlineData(DevCardActionType.Deserter, "Close")]
    [InlineData(DevCardActionType.Inventor, "CancelPick")]
    [InlineData(DevCardActionType.Bishop, "UnraidPreview CancelPlace")]
    public async Task A_cancelled_choice_keeps_the_card(DevCardActionType kind, string cancel)
    {
        await using var game = await StartBehindRival(_ => [kind]);

        await game.PlayCard(kind);
        // The clicks are separated by spaces. The bishop needs two of them: a raid is picked
        // first, and then the placing is cancelled.
        await game.Click(cancel.Split(' '));

        // A cancelled card is not spent, and the choice given up no longer holds the turn.
        Assert.Single((await game.Me()).DevCards);
        Assert.True(game.Button("EndTurn").IsInteractable);
    }

    // The bishop's pick, like the board's own picks of a raid to repel, leaves the turn free to end.
    [Theory]
    [InlineData(DevCardActionType.Bishop, true)]
    [InlineData(DevCardActionType.Inventor, false)]
    public async Task A_card_aimed_at_the_board_holds_the_turn_until_it_lands_but_the_bishop(
        DevCardActionType kind, bool canEndTurn)
    {
        await using var game = await StartBehindRival(_ => [kind]);

        await game.PlayCard(kind);
        Assert.Equal(canEndTurn, game.Button("EndTurn").IsInteractable);

        // Finishing the choice frees the turn for the inventor and leaves it free for the bishop.
        await game.AimCard(kind);
        Assert.True(game.Button("EndTurn").IsInteractable);
    }

    [Fact]
    public async Task A_raid_that_the_bishop_has_lifted_is_offered_for_repelling_until_the_turn_ends()
    {
        await using var game = await StartBehindRival(_ => [DevCardActionType.Military, DevCardActionType.Bishop]);
        // The player starts without an army, and the card brings the first one. With an army and
        // the rival's raid on the land, the board offers to repel it.
        await game.PlayCard(DevCardActionType.Military);
        await game.Until(() => game.Host.IsShown("Unraid"));

        await game.PlayCard(DevCardActionType.Bishop);
        await game.AimCard(DevCardActionType.Bishop);
        // Recording begins after the bishop has done his work, so the list holds just the answer
        // to the click on Unraid.
        var raided = game.Heard<PlayerRaidedPlacesCmd>();
        await game.Click("Unraid");
        await game.Until(() => raided.Count > 0 && game.Host.IsShown("CancelPick"));
        // The button outlives the raid, so its pick opens with no hex to choose. It must be
        // possible to cancel that pick, and the end of the turn takes the button away.
        Assert.Empty(raided.Single().RaidedHexes);
        await game.Click("CancelPick");

        await game.Click("EndTurn");
        Assert.False(game.Host.IsShown("Unraid"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_card_that_the_rules_would_refuse_says_why_when_it_is_played_and_stays()
    {
        await using var game = await PopupSteps.StartMove("", (game, state, me) =>
        {
            // The player is raised to the highest score of the match, so nobody has more points
            // and the master merchant has no one to take from.
            me.VictoryPoints = state.Players.Max(player => player.VictoryPoints);
            me.DevCards = [game.NewCard(DevCardActionType.MasterMerchant), game.NewCard(DevCardActionType.Military)];
        });
        await game.Click("Cards", game.DevCardSlot(DevCardActionType.MasterMerchant));
        // The button stays enabled for a card that will be refused; the reason appears after the
        // click, and both cards remain in the hand.
        Assert.True(game.Button("PlayCard").IsInteractable);

        await game.Click("PlayCard");
        await game.Until(() => game.Host.Texts.Contains("There are no players with more victory points than you."));
        Assert.Equal(2, (await game.Me()).DevCards.Count);
    }

    [Fact]
    public async Task The_bishop_with_no_raid_against_the_player_opens_an_empty_pick_that_ends_with_the_round()
    {
        await using var game = await PopupSteps.StartMove("", (game, _, me) =>
            me.DevCards = [game.NewCard(DevCardActionType.Bishop)]);

        // StartMove arranges no raid, unlike StartBehindRival, so the pick has no marker and
        // nothing that could be confirmed.
        await game.PlayCard(DevCardActionType.Bishop);
        await game.Until(() => game.Host.IsShown("BishopPick"));
        Assert.False(game.Host.IsShown("UnraidPreview"));
        Assert.True(game.Button("EndTurn").IsInteractable);

        // The end of the round is published by hand. It must close the pick without spending the
        // card.
        game.Publish(new MyPlayerRoundCompleteUICmd());
        await game.Settle();
        Assert.False(game.Host.IsShown("BishopPick"));
        Assert.Single((await game.Me()).DevCards);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task One_of_two_equal_cards_is_played_and_the_popup_reopens_without_a_selection()
    {
        await using var game = await StartBehindRival(_ => [DevCardActionType.Military, DevCardActionType.Military]);

        await game.PlayCard(DevCardActionType.Military);
        await game.Click("Cards");

        // One of the two cards is gone. The other is not selected although it is of the same kind,
        // so it has to be clicked before it can be played.
        Assert.Single(game.Host.Shown<UIDevCardView>());
        Assert.False(game.Button("PlayCard").IsInteractable);
        await game.Click(game.DevCardSlot(DevCardActionType.Military));
        Assert.Equal("Gain 1 army for free.", game.TextOf("CardDescription"));

        // The chosen card only grows; it wears no frame of a selected button.
        Assert.False(game.Host.Run(() => game.Host.Shown<UIDevCardView>().Single().IsSelected));
    }

    /// <summary>
    /// The rival leads, has an army, a card and a full hand, and raids the player, who has a field and a mountain.
    /// </summary>
    private static Task<HeadlessGame> StartBehindRival(Func<HeadlessGame, IEnumerable<DevCardActionType>> cards) =>
        PopupSteps.StartMove("", (game, state, me) =>
        {
            // With a single opponent, the leader, the owner of the raid and the victim of the
            // player's cards are the same.
            var rival = state.RivalOf(me);
            me.DevCards = [.. cards(game).Select(game.NewCard)];
            (rival.VictoryPoints, rival.MilitaryPower, rival.DevCards) = (10, 2, [game.NewCard(DevCardActionType.Diplomat)]);
            // Holds three ore and three coin, one more than the two that HasTakenEffect expects
            // either monopoly to bring.
            rival.Resources = game.Cards("Wood Wood Wood Clay Clay Clay Clay Clay Ore Ore Ore Coin Coin Coin");

            // Collects the land hexes around the player's buildings, of which there must be at
            // least two. Without Distinct a hex shared by two buildings could fill both places,
            // and the ore would overwrite the wheat. The raid is entered both on the hex and with
            // the rival, and the two entries must name the same hex.
            var land = me.Buildings.SelectMany(building => building.NodeCoordinate.HexIds).Distinct()
                .Select(state.GameMap.MapModel.GetHexById).Where(hex => hex.IsLandTile()).ToList();
            (land[0].TileConfigId, land[1].TileConfigId) =
                (new Guid(DevCardAction.WheatTileConfigId), new Guid(DevCardAction.OreTileConfigId));
            (land[0].HasRaid, rival.Raid) =
                (true, new RaidModel { HexId = land[0].Id, SenderId = rival.PlayerId, ReceiverId = me.PlayerId });
        });

    /// <summary>
    /// Judges a card by the rules' state before and after it and not by the screen. A kind without
    /// a case counts as having no effect, so the test fails for it by name.
    /// </summary>
    private static bool HasTakenEffect(
        HeadlessGame game, DevCardActionType kind, TessavenStateModel before, TessavenStateModel after, Guid myId)
    {
        var (was, me) = (before.GetPlayerById(myId), after.GetPlayerById(myId));
        var rival = after.RivalOf(me);
        // The difference is negative when the player has lost cards of this kind.
        int Gained(string resource) => me.AmountOf(game.Resource(resource)) - was.AmountOf(game.Resource(resource));
        // Some cases rest on StartBehindRival or on the order of play. Any raid on the map proves
        // the siege, which holds just because the bishop has already lifted the first one. The
        // inventor must leave exactly two hexes with another number, so the two picks need
        // different numbers. The spy must empty the rival's hand of cards, which starts with one,
        // and the raze must leave the rival without a city.
        return kind switch
        {
            DevCardActionType.MasterMerchant => me.HandSize == was.HandSize + 4,
            DevCardActionType.ResourceMonopoly => Gained("Ore") == 2,
            DevCardActionType.CommodityMonopoly => Gained("Coin") == 2,
            DevCardActionType.Crane => me.RuleModifiers.Count == 1,
            DevCardActionType.Inventor =>
                before.GameMap.MapModel.Hexes.Zip(after.GameMap.MapModel.Hexes)
                    .Count(hex => hex.First.AssignedDiceNumber != hex.Second.AssignedDiceNumber) == 2,
            DevCardActionType.Irrigation => Gained("Wheat") >= 2,
            DevCardActionType.Mining => Gained("Ore") >= 2,
            DevCardActionType.Printer or DevCardActionType.Constitution => me.VictoryPoints == was.VictoryPoints + 1,
            DevCardActionType.Military or DevCardActionType.Deserter => me.MilitaryPower == was.MilitaryPower + 1,
            DevCardActionType.Siege => after.GameMap.MapModel.Hexes.Any(hex => hex.HasRaid),
            DevCardActionType.Bishop => rival.Raid is null,
            DevCardActionType.Vandal => after.Roads.Count == before.Roads.Count - 1,
            DevCardActionType.Raze => !rival.Buildings.Exists(building => building.Is(BuildingType.City)),
            DevCardActionType.Spy => rival.DevCards.Count == 0,
            DevCardActionType.Wedding => me.HandSize == was.HandSize + 2,
            _ => false,
        };
    }
}
