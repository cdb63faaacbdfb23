/*
 * Plays matches in a headless game and checks that the client's copy, game.Match, agrees with the
 * engine's state, which EngineState fetches. Each test starts a game of its own, brings it to a
 * situation by playing or through Arrange, acts through the controller, a service or clicks, and
 * then reads the copy, the texts or the errors. Tests that listen for commands must register with
 * On or Heard before the action that sends them. MakeEveryCardPlayable prepares a state for the
 * card tests, where FirstChoice answers what a card asks.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.Hubs;
using Foundation.Services;
using Foundation.Services.DevCards;
using Foundation.StateMachine.App.States.Game;
using SharedMeta.Enums;
using Tessaven.EndToEnd.Hud;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Tools.Headless;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Session;

public sealed class GameSessionTests
{
    /// <summary>
    /// Seeds 1 to 3 play locally and seed 4 plays a server match against one computer player. Hands
    /// are noted in local matches only; on a server the list stays empty, and Assert.All accepts an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public async Task The_copy_follows_the_engine_through_a_whole_match_whose_end_is_announced_by_each_that_hears_of_it(
        int seed, bool isLocal)
    {
        var setup = FirstChoice.Setup(seed);
        await using var game =
            await (isLocal ? HeadlessGame.StartLocalMatch(setup) : HeadlessGame.StartServerMatch(setup, computerPlayers: 1));
        var handsAtTurnStart = new List<(string Engine, string Copy)>();
        // The receiver is a plain action and cannot be awaited, so the note is left to finish by
        // itself while the match runs on. It has to be registered before PlayToTheEnd, or the
        // first turns would go unnoted.
        if (isLocal)
            On<PlayerRoundUICmd>(game, _ => NoteMoversHand().Forget());
        var player = new ControllerPlayer(game, new Random(seed));

        await player.PlayToTheEnd();
        await game.Pass(5);

        Assert.All(handsAtTurnStart, hands => Assert.Equal(hands.Engine, hands.Copy));
        // On a server the hub controller hears of the end too.
        Assert.Equal(isLocal ? 1 : 2, player.Endings.Count);
        // The announced end must carry a winner: the highest score in its statistics has to reach
        // the target in the match's own options.
        Assert.True(player.Endings[0].Stats.Stats.Max(stats => stats.VictoryPoints) >= game.Match.GameOptions.VictoryPoints);
        Assert.Empty(game.Errors);

        async Task NoteMoversHand()
        {
            // The mover is held before the await, because the turn may pass on while the engine's
            // state is fetched. Both hands then belong to the same player, the engine's found by
            // id.
            var mover = game.Match.CurrentPlayer!;
            handsAtTurnStart.Add(
                (MatchCopy.Holdings((await game.EngineState()).GetPlayerById(mover.PlayerId)), MatchCopy.Holdings(mover)));
        }
    }

    [Fact]
    public async Task A_move_asked_for_after_the_end_of_a_server_match_shows_no_error_over_the_podium()
    {
        await using var game = await HeadlessGame.StartServerMatch(FirstChoice.Setup(4), computerPlayers: 1);
        await new ControllerPlayer(game, new Random(4)).PlayToTheEnd();
        await game.Pass(5);
        var city = game.Get<IGameMetaDataService>().GetBuildingByType(BuildingType.City).Id;

        // The request goes out after the podium has appeared, when the match is already over. The
        // asserts below demand that its failure reaches neither the screen nor the error list.
        await game.Act(controller => controller.GetAvailableBuildingPlace(city));
        await game.Pass(5);

        Assert.DoesNotContain(game.Host.Texts, text => text.Contains("no longer exists", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Every_card_of_the_decks_can_be_played_and_leaves_the_copy_true()
    {
        await using var game = await HeadlessGame.StartLateMatch(FirstChoice.Setup(seed: 5));
        // All kinds are played in one and the same match, so each round starts from what the last
        // card left behind. That is why the state is arranged anew for every card. Kinds with no
        // copies in a deck are passed over.
        foreach (var kind in game.Get<IGameMetaDataService>().DevCards.Where(card => card.QuantityInDeck > 0))
        {
            var card = game.NewCard(kind.ActionType);
            await game.Arrange((state, me) => MakeEveryCardPlayable(game, state, me, card));

            // Nothing is awaited between this call and the look at the hand: the card must have
            // left the copy by the time UseDevCard returns, which needs pickers that answer at
            // once.
            game.Do<IClientDevCardService>(cards => cards.UseDevCard(card));

            Assert.True(game.Match.MyPlayer!.FindDevCard(card.Id) is null, $"{kind.ActionType} has stayed in the hand.");
            await game.AssertCopyIsTrue();
            // Compares the holdings of all players in seat order, since a card can change an
            // opponent's hand as well as the player's own.
            Assert.Equal(
                (await game.EngineState()).Players.Select(MatchCopy.Holdings), game.Match.Players.Select(MatchCopy.Holdings));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_dropped_player_rejoins_with_a_true_copy_and_plays_on()
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 4, computerPlayers: 1);
        await game.FinishSetup();
        // The dice add up to 5, so no seven leaves a discard owing when the connection is dropped.
        await game.Throw(2, 3);

        game.Do<IMultiplayerHub>(hub => hub.ForceDisconnect());
        // The steps follow the rejoin: the hub controller has a game id again, the question is
        // confirmed, and only when the game state is back and a move is open can the copy be
        // compared.
        await game.Until(() => game.Get<IMultiplayerHubController>().HasGameId);
        await game.Settle();
        await game.Click("Confirm");
        await game.Until(() => game.State is IGameState && game.Match.CanDoMoveAction);

        await game.AssertCopyIsTrue();
        // Ending the turn proves that the rejoined client can still act, not merely show the
        // match.
        await game.Click("EndTurn");
        Assert.False(game.Match.IsMyPlayerRound);
        // Dropping the connection logs errors of its own, so the list may hold entries, but only
        // ones that name the hub's connection.
        Assert.All(game.Errors, error => Assert.Contains("MultiplayerHub, Connection", error));
    }

    [Fact]
    public async Task A_siege_and_a_crane_outlast_a_rejoin()
    {
        await using var game = await HeadlessGame.StartLateMatch(FirstChoice.Setup(seed: 5));
        var (siege, crane) = (game.NewCard(DevCardActionType.Siege), game.NewCard(DevCardActionType.Crane));
        // MakeEveryCardPlayable replaces the whole hand with the siege, so the crane has to be
        // added after it.
        await game.Arrange((state, me) =>
        {
            MakeEveryCardPlayable(game, state, me, siege);
            me.DevCards.Add(crane);
        });
        var sieges = game.Heard<SiegePlacedUICmd>();
        game.Do<IClientDevCardService>(cards => cards.UseDevCard(siege));
        game.Do<IClientDevCardService>(cards => cards.UseDevCard(crane));

        // The callback changes nothing; the call is made for the rejoin it brings. The siege is
        // thereby announced again, which makes two announcements: one from the play and one from
        // the return.
        await game.Arrange((_, _) => { });

        Assert.Equal(2, sieges.Count);
        Assert.All(sieges, placed => Assert.Equal((sieges[0].PlayerId, sieges[0].HexId), (placed.PlayerId, placed.HexId)));
        // The arrangement emptied the modifiers before the cards were played, so exactly one here
        // means that the crane's effect was neither lost nor doubled.
        Assert.Single(game.Match.MyPlayer!.RuleModifiers);
        await game.AssertCopyIsTrue();
    }

    [Theory]
    [InlineData(DevCardActionType.Crane)]
    [InlineData(DevCardActionType.Spy)]
    [InlineData(DevCardActionType.Wedding)]
    public async Task A_card_with_nothing_to_gain_is_played_all_the_same(DevCardActionType kind)
    {
        await using var game = await HeadlessGame.StartLateMatch(FirstChoice.Setup(seed: 5));
        var card = game.NewCard(kind);
        // Takes the gain away from each of the three kinds at once: a culture discount is already
        // in force for Crane, the opponents hold no cards for Spy, and with no points none of them
        // is ahead of the player for Wedding.
        await game.Arrange((state, me) =>
        {
            (me.DevCards, me.RuleModifiers) = ([card], [new CultureCostModifier { CostReduction = 1 }]);
            foreach (var other in state.OpponentsOf(me))
                (other.DevCards, other.VictoryPoints) = ([], 0);
        });

        game.Do<IClientDevCardService>(cards => cards.UseDevCard(card));

        Assert.Null(game.Match.MyPlayer!.FindDevCard(card.Id));
        Assert.DoesNotContain(game.Host.Texts, text => text.Contains("cannot be played", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.Log.Entries, entry => entry.Severity >= LogSeverity.Warning);
        await game.AssertCopyIsTrue();
    }

    [Fact]
    public async Task A_card_that_the_rules_would_refuse_says_why_and_stays()
    {
        await using var game = await HeadlessGame.StartLocalMatch();
        await game.FinishSetup();
        await game.Arrange((_, me) => me.DevCards.Add(game.NewCard(DevCardActionType.Deserter)));

        // Index 0 is the Deserter only while the hand was empty after the setup; the closing
        // Assert.Single would fail otherwise. The refusal comes before any pick, so this match
        // does without FirstChoice.
        game.Do<IClientDevCardService>(cards => cards.UseDevCard(game.Match.MyPlayer!.DevCards[0]));
        await game.Settle();

        Assert.Contains("No one has any military power; there is nothing to steal", game.Host.Texts);
        Assert.Single(game.Match.MyPlayer!.DevCards);
    }

    [Fact]
    public async Task An_action_sent_by_a_receiver_waits_until_the_engines_handler_has_returned()
    {
        await using var game = await HeadlessGame.StartLateMatch(seed: 5);
        var order = new List<string>();
        // Ends the turn from inside a receiver, while the engine is still busy with the throw.
        // Were the action carried out on the spot, "turn over" would be noted before "thrown".
        On<PrepareDiceThrowCmd>(game, _ => game.Get<IGameController>().PlayerRoundComplete().Forget());
        On<DicesThrownCmd>(game, _ => order.Add("thrown"));
        On<MyPlayerRoundCompleteUICmd>(game, _ => order.Add("turn over"));

        await game.Act(controller => controller.ThrowDice());

        // Only the first two entries count, as later turns may add more.
        Assert.Equal(["thrown", "turn over"], order.Take(2));
    }

    [Fact]
    public async Task A_click_during_a_computer_players_turn_does_not_play_for_it()
    {
        await using var game = await HeadlessGame.StartLateMatch(seed: 5);
        await game.Act(controller => controller.ThrowDice());
        await game.Act(controller => controller.PlayerRoundComplete());
        var computer = game.Match.CurrentPlayer;

        // The same call that ended the player's turn is made again while the computer player is on
        // the move. If it were carried out for whoever is current, the turn would pass on.
        await game.Act(controller => controller.PlayerRoundComplete());

        Assert.Same(computer, game.Match.CurrentPlayer);
    }

    /// <summary>
    /// In the true case the player throws 1 and 1 and the computer player throws the seven (3 and
    /// 4); in the false case the player throws the seven and ends the turn while still owing cards.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_discard_that_a_seven_leaves_the_player_owing_is_taken_when_the_computer_player_has_the_turn(
        bool isComputersSeven)
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) => me.SetupResources([new(game.Resource("Ore"), 12)]));
        var myId = game.Host.Run(() => game.Match.MyPlayerId);
        var hands = game.Heard<PlayerResourcesUpdateCmd>();
        var held = 12;
        await game.Throw(isComputersSeven ? 1 : 3, isComputersSeven ? 1 : 4);
        await game.Act(controller => controller.PlayerRoundComplete());
        await game.Until(() => !game.Match.IsMyPlayerRound);
        if (isComputersSeven)
        {
            // The player's own throw may have brought cards of its own.
            held = (await game.EngineState()).GetPlayerById(myId).Resources.Sum(kind => kind.Amount);
            // Forgets the updates so far, so that the first one for the player below is the one
            // that follows the computer player's seven.
            hands.Clear();
            await game.Throw(3, 4);
        }

        await game.Settle();
        // Whatever the computer player's own throw brings comes after the discard.
        Assert.Equal(held - held / 2, hands.First(hand => hand.PlayerId == myId).Resources.Sum(kind => kind.Amount));
        Assert.Equal(0, (await game.EngineState()).GetPlayerById(myId).OwedDiscard);
        Assert.False(game.IsShown<IUICardDiscardsPopupMediator>());
    }

    /// <summary>
    /// Needs a late match: some opponent must own a city, and the player's buildings must touch at
    /// least two hexes. It gives the player only the tested card, 5 points and 2 military power,
    /// and a rival 12 points, 2 power, a card, some wool and a raid, so that cards aimed at a
    /// richer, armed or raiding opponent find one.
    /// </summary>
    private static void MakeEveryCardPlayable(HeadlessGame game, TessavenStateModel state, GamePlayerModel me, DevCardModel card)
    {
        var rival = state.OpponentsOf(me).First(other => other.Buildings.Exists(building => building.Is(BuildingType.City)));
        var myHexes = me.Buildings.SelectMany(building => building.NodeCoordinate.HexIds)
            .Select(id => state.GameMap.MapModel.FindHex(id)!).ToList();
        me.Buildings[0].BuildingType = (int)BuildingType.City;
        // The building's type and its configuration id both name the kind, so they are changed
        // together.
        me.Buildings[0].ConfigId = game.Get<IGameMetaDataService>().GetBuildingByType(BuildingType.City).Id;
        myHexes[0].TileConfigId = new Guid(DevCardAction.WheatTileConfigId);
        myHexes[1].TileConfigId = new Guid(DevCardAction.OreTileConfigId);
        (me.DevCards, me.RuleModifiers, me.MilitaryPower, me.VictoryPoints) = ([card], [], 2, 5);
        (rival.DevCards, rival.MilitaryPower, rival.VictoryPoints) = ([game.NewCard(DevCardActionType.Crane)], 2, 12);
        rival.AddResource(game.Resource("Wool"), 2);
        // Clears all raids first, so that the rival's raid on the player's first hex is the only
        // one held by a player.
        state.Players.ForEach(player => player.Raid = null);
        rival.Raid = new RaidModel { HexId = myHexes[0].Id, SenderId = rival.PlayerId, ReceiverId = me.PlayerId };
        myHexes[0].HasRaid = true;
    }

    /// <summary>
    /// Turns a lambda into a receiver for one command type. It is never removed, so it reacts to
    /// each such command until the game ends.
    /// </summary>
    private static void On<T>(HeadlessGame game, Action<T> react) where T : BaseCommand =>
        game.Get<ICommandsProvider>().AddReceiver(new Reaction<T>(react));

    private sealed class Reaction<T>(Action<T> react) : ICommandReceiver<T> where T : BaseCommand
    {
        public void OnCommandReceived(T command) => react(command);

        public bool IsActiveToReceive() => true;
    }
}
