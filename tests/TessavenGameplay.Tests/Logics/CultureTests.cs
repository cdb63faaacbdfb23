/*
 * Follows players up the culture tracks: the price of a level, the metropolis tied to the fourth,
 * and the cards that a culture face deals. Scholar prepares a player with a level, a building and
 * nine Paper, after which upgrades are requested through the engine. Reaching a metropolis takes
 * two calls for a human player, since UpgradeCulture only makes an offer and Build then places the
 * metropolis and pays for the level. A computer player does both in one call.
 */
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Services;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class CultureTests
{
    private const TessavenCultureType Science = TessavenCultureType.Science;

    /// <summary>
    /// Going from level 2 to 3 costs 3, and two cranes still take off only one, which makes 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 0, 3)]
    [InlineData(2, 2, 2)]
    public async Task A_level_costs_its_number_less_one_for_any_number_of_cranes(int level, int cranes, int price)
    {
        var match = await Open();
        await Scholar(match, Ann, level, At(3, 4));
        var crane = new CultureCostModifier { CostReduction = 1 };
        await match.Edit(Ann, ann => ann.RuleModifiers.AddRange(Enumerable.Repeat(crane, cranes)));
        await match.SetHand(Ann, (Paper, price - 1));
        // The refused attempt must not use up the cranes, because the next one has to succeed at
        // the reduced price.
        await match.AssertRefused(engine => engine.UpgradeCulture(Ann, Science));

        await match.SetHand(Ann, (Paper, price));
        await match.Engine.UpgradeCulture(Ann, Science);

        var upgrade = match.Last<PlayerCultureUpdatedEvent>();
        Assert.Equal((level + 1, Paper, 0), (upgrade.CultureLevel, upgrade.Resource.ResourceId, upgrade.Resource.Amount));
        // The purchase removes every crane, including the one that saved nothing.
        Assert.Empty((await match.Player(Ann)).RuleModifiers);
    }

    /// <summary>
    /// Level 3 is stopped because a metropolis is no plain city that could be raised for the fourth
    /// level. Level 6 is the top. Nine Paper would cover the price in each case.
    /// </summary>
    [Theory]
    [InlineData(0, BuildingType.Village)]
    [InlineData(3, BuildingType.Metropolis)]
    [InlineData(6, BuildingType.City)]
    public async Task A_track_stops_without_a_city_and_at_its_top(int level, BuildingType owned)
    {
        var match = await Open();
        await Scholar(match, Ann, level, At(3, 4), owned);

        await match.AssertRefused(engine => engine.UpgradeCulture(Ann, Science));
    }

    [Fact]
    public async Task The_fourth_level_is_bought_when_its_metropolis_is_placed()
    {
        var match = await Open();
        await Scholar(match, Ann, 3, At(3, 4));
        await match.Put(Ann, BuildingType.Village, At(5, 4));
        // Without an offer the metropolis is refused, even though the city and the level are both
        // there.
        await match.AssertRefused(engine => engine.Build(Ann, BuildingType.Metropolis, At(3, 4)));

        await match.Engine.UpgradeCulture(Ann, Science);
        Assert.Equal([TessavenRoomEventType.AvailableMetropolis], match.Tags());
        // The offer alone changes neither the level nor the hand.
        Assert.True(await match.Player(Ann) is { CultureScience: 3, HandSize: 9 });
        await match.AssertRefused(engine => engine.Build(Ann, BuildingType.Metropolis, At(5, 4)));

        await match.Engine.Build(Ann, BuildingType.Metropolis, At(3, 4));
        // The level costs 4 of the 9 Paper. The metropolis is worth 4 points and the village 1.
        Assert.True(await match.Player(Ann) is { CultureScience: 4, HandSize: 5, VictoryPoints: 5 });
        Assert.Equal(
            match.Last<BuildingPlacedEvent>().PlacedBuilding.Id, match.Last<MetropolisAddedEvent>().Metropolis.BuildingId);
        Assert.Equal(
            [
                TessavenRoomEventType.BuildingPlaced, TessavenRoomEventType.MetropolisAdded,
                TessavenRoomEventType.PlayerCultureUpdated,
                TessavenRoomEventType.BuildingPlaced, TessavenRoomEventType.PlayerVictoryPointsChanged,
                TessavenRoomEventType.ResourcesUpdated, TessavenRoomEventType.BuildingPlaced,
            ],
            match.Tags().Skip(1));
    }

    [Fact]
    public async Task A_walled_city_raised_to_a_metropolis_stops_guarding_cards()
    {
        var match = await Open();
        await Scholar(match, Ann, 3, At(3, 4));
        await match.Put(Ann, BuildingType.CityWall, At(3, 4));
        // The safe hand is set by hand to what a walled city gives, 9 + 2, so that the loss of the
        // two shows.
        await match.Edit(Ann, ann => ann.SafeHand = 11);

        await match.Engine.UpgradeCulture(Ann, Science);
        await match.Engine.Build(Ann, BuildingType.Metropolis, At(3, 4));

        Assert.Equal(9, (await match.Player(Ann)).SafeHand);
        Assert.Equal(9, match.Last<PlayerSafeHandUpdatedEvent>().Count);
    }

    [Fact]
    public async Task One_offer_places_one_metropolis()
    {
        var match = await Open();
        await Scholar(match, Ann, 3, At(3, 4));
        await match.Put(Ann, BuildingType.City, At(5, 4));
        await match.Engine.UpgradeCulture(Ann, Science);
        await match.Engine.Build(Ann, BuildingType.Metropolis, At(3, 4));

        // Another city is free and the player qualifies, but the first placement has used up the
        // offer.
        await match.AssertRefused(engine => engine.Build(Ann, BuildingType.Metropolis, At(5, 4)));

        // The holder needs no further metropolis, so level 5 is bought at once. Levels 4 and 5
        // cost 4 + 5, which is all nine Paper.
        await match.AssertTaken(engine => engine.UpgradeCulture(Ann, Science));
        Assert.True(await match.Player(Ann) is { CultureScience: 5, HandSize: 0 });
    }

    [Fact]
    public async Task A_metropolis_is_taken_by_passing_its_holder_and_not_by_drawing_level()
    {
        var match = await Open();
        var culture = await match.Engine.GetLogic<ICultureLogic>();
        await Scholar(match, Ann, 3, At(3, 4));
        await Scholar(match, Ben, 3, At(5, 4));
        Assert.Equal(4, await culture.GetMetroAchievementLevel(await match.State(), Ben, Science));
        await match.Engine.UpgradeCulture(Ann, Science);
        await match.Engine.Build(Ann, BuildingType.Metropolis, At(3, 4));
        await match.Engine.PlayerRoundComplete();

        await match.Engine.UpgradeCulture(Ben, Science);
        // Ben buys level 4 directly, without an offer, because he only draws level. Ann keeps her
        // 4 points and he has the 2 of his city.
        Assert.Equal(
            [(4, 4), (4, 2)], (await match.State()).Players.Select(player => (player.CultureScience, player.VictoryPoints)));

        // Level 5 passes Ann's 4, so this call brings the offer. Once Ben builds, Ann's metropolis
        // is a city again, worth 2.
        await match.Engine.UpgradeCulture(Ben, Science);
        await match.Engine.Build(Ben, BuildingType.Metropolis, At(5, 4));

        // Counting the points afresh must agree with the running totals and credit the metropolis
        // to Ben alone.
        var state = await new ExperienceLogic(new TessavenConfigService(Rules)).UpdatePoints(await match.State());
        Assert.Equal([(4, 2), (5, 4)], state.Players.Select(player => (player.CultureScience, player.VictoryPoints)));
        Assert.Equal(
            [0, Rules.ExperienceConfig.PointsPerMetropolis], state.Players.Select(player => player.Experience.MetropolisPoints));
        // Ann would have to pass Ben's 5, hence 6, while -1 is the answer for the player who
        // already holds it.
        Assert.Equal(6, await culture.GetMetroAchievementLevel(state, Ann, Science));
        Assert.Equal(-1, await culture.GetMetroAchievementLevel(state, Ben, Science));
    }

    [Fact]
    public async Task A_computer_player_places_its_metropolis_at_once_and_pays_once()
    {
        var match = await Open(people: 1, bots: 1);
        await Scholar(match, Ben, 3, At(3, 4));
        var state = await match.State();

        // Ben takes the second seat, which is the computer's. Nine Paper less 4 leaves 5; a second
        // payment would leave 1.
        await (await match.Engine.GetLogic<ICultureLogic>()).UpgradeCulture(state, state.GetPlayerById(Ben), Science);

        Assert.True(await match.Player(Ben) is { CultureScience: 4, HandSize: 5, VictoryPoints: 4 });
    }

    [Fact]
    public async Task A_culture_face_deals_its_card_to_all_whose_level_reaches_the_second_die()
    {
        var match = await Open(people: 3);
        // Against a second die of 3, Ann's politics level of 2 falls short and Ben's 3 just
        // reaches it. Cal's level 6 is in commerce and doesn't count for this face.
        await match.Edit(state => (state.Players[0].CulturePolitics, state.Players[1].CulturePolitics) = (2, 3));
        await match.Edit(Cal, cal => cal.CultureCommerce = 6);

        await match.Throw(Ann, 1, 3, DiceEventType.Politics);

        Assert.Equal(ConnectionOf(Ben), Assert.Single(match.Host.Sent, sent => sent.Event is PlayerDevCardAddedEvent).To);
        Assert.Equal(TessavenCultureType.Politics, Assert.Single((await match.Player(Ben)).DevCards).CultureType);
    }

    /// <summary>
    /// Writes the level straight into the state, so a player can start at any level without having
    /// paid for it or received the metropolis that goes with it.
    /// </summary>
    private static async Task Scholar(
        TestMatch match, Guid playerId, int level, NodeCoordinateModel home, BuildingType owned = BuildingType.City)
    {
        await match.Put(playerId, owned, home);
        await match.SetHand(playerId, (Paper, 9));
        await match.Edit(playerId, player => player.CultureScience = level);
    }
}
