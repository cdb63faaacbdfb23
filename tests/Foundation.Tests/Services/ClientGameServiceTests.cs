/*
 * Drives the client's game service with published commands and checks its answers, the player
 * models it changes and the commands it sends on. xUnit builds a new instance for each case, so
 * the constructor gives every test a fresh client with a rival, the own player and an open move
 * round. Tests then change `_me` or `_rival` directly, publish a command and read the outcome.
 * Time moves only through the client's loop, which lets a dice throw be stopped shortly before its
 * end.
 */
using Essentials.Tools.Commands;
using Foundation.Common.DI;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Domain.User;
using Foundation.Services;
using Foundation.Tests.Kit;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tests.Services;

public sealed class ClientGameServiceTests : IDisposable
{
    private const TessavenCultureType Science = TessavenCultureType.Science;

    private readonly BareClient _client = new(replace: services => services.Install<MetaDataInstaller>());
    private readonly GamePlayerModel _me = new() { PlayerId = Guid.NewGuid() };
    private readonly GamePlayerModel _rival = new() { PlayerId = Guid.NewGuid() };
    private readonly IClientGameService _game;
    private readonly IGameMetaDataService _content;

    /// <summary>
    /// The order matters. The user gets the id of `_me` before the service is initialised, so that
    /// the service can tell the own player from the others. The rival joins first, which makes it
    /// the first to be handed a colour, while the user already owns the colour at index 1.
    /// </summary>
    public ClientGameServiceTests()
    {
        (_game, _content) = (_client.Get<IClientGameService>(), _client.Get<IGameMetaDataService>());
        var user = _client.Get<IUserRepository>().GetUser()!;
        (user.GlobalUserId, user.ColorId) = (_me.PlayerId, _content.PlayerColors[1].Id);
        _game.Initialize();
        _client.Publish(new GameInitializeCmd());
        _client.Publish(new PlayerJoinGameCmd(_rival));
        _client.Publish(new PlayerJoinGameCmd(_me));
        // The round is opened with a copy, yet the tests change `_me` itself afterwards and expect
        // the service's answers to follow. Its rules must therefore read the player that joined,
        // not the one that came with the round.
        _client.Publish(new PlayerRoundCmd(_me.Copy(), RoundType.Move));
    }

    /// <summary>
    /// Wood and Clay are found by position, so they rest on the HUD listing wood first and clay
    /// second.
    /// </summary>
    private Guid Wood => _content.UIGameHudConfig.Resources[0];

    private Guid Clay => _content.UIGameHudConfig.Resources[1];

    public void Dispose() => _client.Dispose();

    [Fact]
    public void The_others_take_the_colours_in_order_and_never_the_players_own()
    {
        for (var late = 0; late < 8; late++)
            _client.Publish(new PlayerJoinGameCmd(new GamePlayerModel { PlayerId = Guid.NewGuid() }));

        var colors = _content.PlayerColors.Select(color => color.Id).ToList();
        // The rival got 0 and the own player keeps 1. The eight latecomers get 2 to 8, and the
        // last of them starts again at 0, since the palette is used up.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 0], _game.Players.Select(player => colors.IndexOf(player.ColorId)));
    }

    [Fact]
    public void A_new_match_keeps_nothing_of_the_last_and_allows_nothing_before_its_first_round()
    {
        // Players, a metropolis, a barbarian update and a throw still rolling are put in place
        // first, so that the zeros after BeginMatch are not mere starting values.
        var throwsEnded = 0;
        _game.DicesThrowComplete += () => throwsEnded++;
        _client.Publish(new MetropolisAddedCmd(new MetropolisModel { PlayerId = _rival.PlayerId, CultureType = Science }));
        _client.Publish(new BarbariansUpdateCmd(3, 2, 1));
        Throw(2, 3);

        _game.BeginMatch(Guid.Empty, new GameOptionsDto());
        _client.Loop.Advance(3);

        // The throw still comes to rest: nothing cancels it, and the board then asks the new match what it allows.
        Assert.Equal((0, 0, 0, 1), (_game.Players.Count, _game.Metropolises.Count, _game.BarbarianStep, throwsEnded));
        // IsDiceRolled has to stay false although the old throw has just completed, because it
        // belongs to the match before. The cast gives the collection expression its type.
        Assert.DoesNotContain(true, (bool[])
        [
            _game.IsMyPlayerRound, _game.IsDiceRolled, _game.IsPlayerMoveRound, _game.CanPlaceBuilding,
            _game.CanUpgradeMilitary(), _game.CanUpgradeCulture(Science), _game.CanBuild(BuildingType.Metropolis),
        ]);
    }

    /// <summary>
    /// The first die is 6, so a second die of 1 makes seven and one of 2 makes eight.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_seven_lifts_raids_and_sieges_at_once_and_a_throw_ends_after_two_seconds(int secondDie, bool isSeven)
    {
        var events = new List<string>();
        _game.DicesThrownReset += _ => events.Add("reset");
        _game.DicesThrowComplete += () => events.Add("complete");
        _rival.Raid = new RaidModel();
        _game.BesiegedHexes.Add(Guid.NewGuid());

        Throw(6, secondDie);
        _client.Loop.Advance(1.9);
        // One flag covers three facts. After a seven the raid is gone, no hex is besieged and a
        // single reset has been heard; after an eight none of the three holds. The check at 1.9
        // seconds also proves that "complete" has not come yet.
        Assert.Equal((isSeven, isSeven, isSeven), (_rival.Raid is null, _game.BesiegedHexes.Count == 0, events is ["reset"]));
        // Moves are allowed while the dice are still rolling.
        Assert.True(_game.CanDoMoveAction);

        _client.Loop.Advance(0.2);
        // 1.9 and 0.2 seconds pass the two-second mark. The last event is compared because a seven
        // has a reset before it.
        Assert.Equal("complete", events[^1]);
    }

    /// <summary>
    /// From level 3 the step costs four commodities, so three are too few. Reaching 4 beats a
    /// holder at 3 and wins the metropolis, which needs a city to stand on: a village fails and a
    /// city passes. Against a holder at 4 nothing is won, so a village is enough. With no holder, a
    /// player who owns just a metropolis is refused at 3 but may go from 2 to 3, where none is won
    /// yet. The rows for levels 0 and 6 are refused despite nine commodities.
    /// </summary>
    [Theory]
    [InlineData(3, 4, BuildingType.Village, 3, false)]
    [InlineData(3, 4, BuildingType.City, 3, true)]
    [InlineData(3, 3, BuildingType.City, 3, false)]
    [InlineData(3, 4, BuildingType.Village, 4, true)]
    [InlineData(3, 4, BuildingType.Metropolis, null, false)]
    [InlineData(2, 3, BuildingType.Metropolis, null, true)]
    [InlineData(0, 9, BuildingType.Village, null, false)]
    [InlineData(6, 9, BuildingType.City, null, false)]
    public void Culture_needs_its_price_and_a_city_for_any_metropolis_that_it_would_win(
        int level, int commodities, BuildingType owned, int? holdersLevel, bool isAllowed)
    {
        _me.CultureScience = level;
        _me.AddResource(_content.CultureConfig.ScienceUpgradeResource, commodities);
        Build(owned);
        if (holdersLevel is { } held)
        {
            // The rival's level is set before the metropolis is handed over, as the holder's level
            // is what the own next level is measured against. Null leaves the metropolis without a
            // holder.
            _rival.CultureScience = held;
            _client.Publish(new MetropolisAddedCmd(new MetropolisModel { PlayerId = _rival.PlayerId, CultureType = Science }));
        }

        Assert.Equal(isAllowed, _game.CanUpgradeCulture(Science));
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void Only_barracks_lift_the_limit_on_military(int military, int politics, bool isAllowed)
    {
        (_me.MilitaryPower, _me.CulturePolitics) = (military, politics);
        // An empty hand is refused in all three rows. Once the exact price is added, only the
        // limit decides: power 2 may rise without politics, while power 3 is held back at politics
        // 2 and freed at politics 3.
        Assert.False(_game.CanUpgradeMilitary());

        _me.AddResources(
            _content.MilitaryUpgradeResources.Select(price => new ResourceWithAmountModel(price.ResourceId, price.Amount)));
        Assert.Equal(isAllowed, _game.CanUpgradeMilitary());
    }

    [Fact]
    public void A_new_hand_is_announced_with_its_gains_only()
    {
        _me.AddResources([new(Wood, 2), new(Clay, 1)]);
        var announced = _client.Heard<PlayerResourcesUpdateUICmd>();

        _client.Publish(new PlayerResourcesUpdateCmd(_me.PlayerId, [new(Wood, 1), new(Clay, 3)]));

        // Wood falls from 2 to 1 and is left out; clay rises from 1 to 3 and is announced as a
        // gain of 2.
        Assert.Equal([(Clay, 2)], Assert.Single(announced).AddedResources.Select(gain => (gain.ResourceId, gain.Amount)));
    }

    [Fact]
    public void A_culture_step_shows_the_paid_hand_before_the_new_level_and_a_track_that_is_none_fails_after_it()
    {
        var commodity = _content.CultureConfig.ScienceUpgradeResource;
        _me.AddResource(commodity, 3);
        var seen = new List<(int Amount, int Level)>();
        // The receiver reads the live model while the command is being delivered. Looking at
        // collected commands afterwards would show just the final level and hand.
        _client.Do<ICommandsProvider>(bus => bus.AddReceiver(
            new Reaction<PlayerResourcesUpdateUICmd>(_ => seen.Add((_me.AmountOf(commodity), _me.CultureScience)))));

        _client.Publish(new PlayerCultureUpdatedCmd(_me.PlayerId, Science, 1, new(commodity, 2)));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => _client.Publish(new PlayerCultureUpdatedCmd(_me.PlayerId, (TessavenCultureType)3, 2, new(commodity, 1))));

        // The amount in the command is what remains in the hand. The first step shows 2 left while
        // the level is still 0. The second shows 1 left at level 1, and throws only after that
        // because 3 is not a track.
        Assert.Equal([(2, 0), (1, 1)], seen);
    }

    [Fact]
    public void A_card_offered_in_a_trade_leaves_the_hand_only_with_that_trade()
    {
        var card = new DevCardModel { Id = Guid.NewGuid() };
        _me.DevCards.Add(card);
        _me.AddResource(Clay, 3);
        _game.ExpectTrade(new ResourceTradingModel { ReceiveResource = Wood, GiveResources = [card.Id] });

        // This hand gains a wood but no longer lists the three clay, which the expected trade does
        // not give, so the card stays. The next hand differs by one more wood alone, and that
        // takes the card.
        _client.Publish(new PlayerTradeCmd(_me.PlayerId, [new(Wood, 1)]));
        Assert.Single(_me.DevCards);

        _client.Publish(new PlayerTradeCmd(_me.PlayerId, [new(Wood, 2)]));
        Assert.Empty(_me.DevCards);
    }

    [Fact]
    public void A_second_raid_lifts_the_first_and_each_takes_one_card_and_one_military()
    {
        (_me.MilitaryPower, var lifted) = (2, _client.Heard<PlayerRemoveRaidCmd>());
        _rival.AddResource(Wood, 2);
        var first = new RaidModel { SenderId = _me.PlayerId, ReceiverId = _rival.PlayerId, ReceiveResourceId = Wood };

        _client.Publish(new RaidPlacedCmd(first));
        _client.Publish(new RaidPlacedCmd(new RaidModel { SenderId = _me.PlayerId, ReceiverId = _rival.PlayerId }));

        Assert.Same(first, Assert.Single(lifted).Raid);
        // Two raids use up both military. Just the first names a resource, so one of the rival's
        // two wood changes hands and both players end with one card.
        Assert.Equal((0, 1, 1), (_me.MilitaryPower, _me.HandSize, _rival.HandSize));
    }

    [Fact]
    public void An_attack_counts_on_arrival_and_closing_its_popup_undoes_nothing_newer()
    {
        var city = Build(BuildingType.City);
        var razings = _client.Heard<RazeCityCmd>();
        var outcome = new BarbariansWinDto
        {
            PlayerMilitaries = [new() { PlayerId = _me.PlayerId, MilitaryPower = 1 }],
            RazedCities = [new() { PlayerId = _me.PlayerId, RazedCityId = city.Id, PlayerVictoryPoints = 4 }],
        };

        _client.Publish(new BarbariansWinCmd(outcome));
        // The arrival already sets power and points and removes the city from the game state. The
        // command that razes it on the board is still held back.
        Assert.Equal((1, 4, false, 0), (_me.MilitaryPower, _me.VictoryPoints, _game.HasCity(), razings.Count));

        _client.Publish(new PlayerUpgradeMilitaryCmd(_me.PlayerId, 2, []));
        _client.Publish(new PlayerVictoryPointsChangedCmd(_me.PlayerId, 5));
        // The popup carries the same outcome with power 1 and points 4. Applying it again would
        // overwrite the newer 2 and 5; closing may only release the razing.
        _client.Publish(new BarbariansWinUICmd(outcome));
        Assert.Equal((2, 5, 1), (_me.MilitaryPower, _me.VictoryPoints, razings.Count));
    }

    [Fact]
    public void A_repelled_attack_leaves_the_realm_as_the_battle_left_it_and_rewards_once()
    {
        var outcome = new BarbariansLoseDto
        {
            RealmStrength = 4,
            RealmStrengthAfter = 2,
            PlayerMilitaries = [],
            Rewards = [new() { PlayerId = _rival.PlayerId, DevCard = new() { Id = Guid.NewGuid() } }],
        };

        _client.Publish(new BarbariansLoseCmd(outcome));
        _client.Publish(new BarbariansLoseUICmd(outcome));

        // Both commands carry the same outcome, so a second handling would give the rival two
        // cards. The strength must be the 2 after the battle, not the 4 before it.
        Assert.Equal((2, 1), (_game.RealmStrength, _rival.DevCards.Count));
    }

    [Fact]
    public void A_request_to_quit_goes_through_in_the_next_frame()
    {
        _client.Loop.RequestQuit();
        Assert.False(_client.Loop.HasQuit);

        _client.Loop.Step();
        Assert.True(_client.Loop.HasQuit);
    }

    /// <summary>
    /// Runs a delegate at the moment a command is delivered, which lets a test observe the state
    /// between two steps of one handler.
    /// </summary>
    private sealed class Reaction<T>(Action<T> react) : ICommandReceiver<T> where T : BaseCommand
    {
        public void OnCommandReceived(T command) => react(command);

        public bool IsActiveToReceive() => true;
    }

    private void Throw(int first, int second) =>
        _client.Publish(new DicesThrownCmd(new DiceThrowModel { PlayerId = _me.PlayerId, Value1 = first, Value2 = second }));

    /// <summary>
    /// Places a building of the own player through the same command the game uses, and returns it
    /// so that a test can refer to its id.
    /// </summary>
    private BuildingModel Build(BuildingType type)
    {
        var building =
            new BuildingModel { Id = Guid.NewGuid(), OwnerId = _me.PlayerId, BuildingType = (int)type, NodeCoordinate = new([]) };
        _client.Publish(new BuildingPlacedCmd(building));
        return building;
    }
}
