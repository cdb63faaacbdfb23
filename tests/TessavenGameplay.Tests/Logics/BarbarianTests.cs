/*
 * Throws dice that show the Barbarian face and checks the advance, the attack and its outcome,
 * together with the military power that decides it. Tests of an attack start from OnTheEve, which
 * leaves the barbarians one step short of it. They then change cities or walls and let Ann throw.
 * What follows is read both from the events the match sent and from its stored state.
 */
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class BarbarianTests
{
    /// <summary>
    /// With no city on the board the attack of step 6 has strength 0. The step still returns to 0,
    /// and the throw is reported as an ordinary update.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    public async Task The_barbarians_draw_nearer_and_pass_by_a_realm_without_cities(int before, int after)
    {
        var match = await Open();
        await match.Edit(state => (state.BarbarianStep, state.Players[0].MilitaryPower) = (before, 2));

        await match.Throw(Ann, 1, 1, DiceEventType.Barbarian);

        var report = Assert.Single(match.Events<BarbariansUpdateEvent>());
        Assert.Equal((after, 0, 2), (report.BarbariansStep, report.BarbariansStrength, report.RealmStrength));
        Assert.Equal(after, (await match.State()).BarbarianStep);
    }

    [Fact]
    public async Task A_weaker_realm_loses_one_city_of_each_weakest_player_walls_last_and_no_metropolis()
    {
        // Four cities or metropolises, two of them Ann's, face a realm strength of 0 + 0 + 3. Ann
        // and Ben tie as the weakest, so both are liable to lose a city.
        var match = await OnTheEve([0, 0, 3]);
        await match.Put(Ann, BuildingType.CityWall, At(3, 4));
        await match.Put(Ann, BuildingType.City, At(5, 4));
        // Ben's only building becomes a metropolis. It still counts towards the barbarians'
        // strength of 4 but can't be razed, so Ann's loss is the only one.
        await match.Edit(Ben, ben => ben.Buildings[0].BuildingType = (int)BuildingType.Metropolis);

        await match.Throw(Ann, 1, 1, DiceEventType.Barbarian);

        var (outcome, ann) = (match.Last<BarbariansWinEvent>().Data, await match.Player(Ann));
        var razed = Assert.Single(outcome.RazedCities);
        // Ann's two cities are worth 4 points, and razing one leaves 3. The unwalled city at row 5
        // falls, and its building keeps its id as it turns into a village.
        Assert.Equal(
            (Ann, ann.GetBuildingByCoordinate(At(5, 4))!.Id, 3), (razed.PlayerId, razed.RazedCityId, razed.PlayerVictoryPoints));
        Assert.True(ann.GetBuildingById(razed.RazedCityId)!.Is(BuildingType.Village));
        // The strengths afterwards show the cost: three cities are left of four, and Cal's power
        // of 3 has dropped to 2.
        Assert.Equal(
            (4, 3, 3, 2),
            (outcome.BarbariansStrength, outcome.RealmStrength, outcome.BarbariansStrengthAfter, outcome.RealmStrengthAfter));
        Assert.Empty(match.Events<BarbariansUpdateEvent>());
    }

    [Fact]
    public async Task A_walled_city_falls_when_there_is_no_other()
    {
        // Two cities outweigh a realm strength of 1, and Ann is the weakest. Her one city has the
        // wall, so the preference for unwalled cities can't spare it.
        var match = await OnTheEve([0, 1]);
        await match.Put(Ann, BuildingType.CityWall, At(3, 4));

        await match.Throw(Ann, 1, 1, DiceEventType.Barbarian);

        Assert.True(Assert.Single((await match.Player(Ann)).Buildings).Is(BuildingType.Village));
    }

    [Fact]
    public async Task The_strongest_defender_earns_a_point_which_ends_no_match_even_at_the_target()
    {
        // Three cities meet a strength of 0 + 2 + 1, so a draw is enough for the realm to hold.
        // Ben's city gives him 2 points, and the reward takes him exactly to the target of 3.
        var match = await OnTheEve([0, 2, 1], target: 3);

        await match.Throw(Ann, 1, 1, DiceEventType.Barbarian);

        var outcome = match.Last<BarbariansLoseEvent>().Data;
        Assert.Equal((Ben, 3), (outcome.Winner!.PlayerId, outcome.Winner.VictoryPoints));
        // Each power drops by one after the attack but not below zero: 0, 2, 1 become 0, 1, 0.
        Assert.Equal([0, 1, 0], outcome.PlayerMilitaries.Select(player => player.MilitaryPower));
        Assert.Empty(match.Events<GameCompleteEvent>());
        Assert.Equal(TessavenRoomEventType.DiceThrow, match.Tags()[^1]);
    }

    [Fact]
    public async Task Equal_defenders_each_earn_a_card_instead()
    {
        var match = await OnTheEve([2, 0, 2]);

        await match.Throw(Ann, 1, 1, DiceEventType.Barbarian);

        var outcome = match.Last<BarbariansLoseEvent>().Data;
        Assert.Null(outcome.Winner);
        Assert.Equal([Ann, Cal], outcome.Rewards.Select(reward => reward.PlayerId));
        // The tie at power 2 gives Ann and Cal a card each, while everyone's points stay at the 2
        // of their city.
        Assert.Equal(
            [(1, 2), (0, 2), (1, 2)],
            (await match.State()).Players.Select(player => (player.DevCards.Count, player.VictoryPoints)));
    }

    [Fact]
    public async Task Military_power_is_paid_for_and_stops_at_three_without_barracks()
    {
        var match = await Open();
        await match.AssertRefused(engine => engine.UpgradeMilitary(Ann));

        await match.Enrich(Ann);
        await match.Edit(Ann, ann => ann.MilitaryPower = 3);
        await match.AssertRefused(engine => engine.UpgradeMilitary(Ann));

        // Level 3 in politics lifts the limit of three, so the request refused just above now
        // succeeds with the same hand.
        await match.Edit(Ann, ann => ann.CulturePolitics = 3);
        await match.Engine.UpgradeMilitary(Ann);

        var upgrade = match.Last<UpgradeMilitaryEvent>();
        var price = Rules.CultureConfig.MilitaryUpgradeResources.Sum(card => card.Amount);
        Assert.Equal((4, 45 - price), (upgrade.MilitaryPower, upgrade.Resources.Sum(card => card.Amount)));
        // Ben has no power, so the realm's strength equals Ann's new 4. The upgrade itself sends
        // this update, without any throw.
        Assert.Equal(4, match.Last<BarbariansUpdateEvent>().RealmStrength);
    }

    /// <summary>The next barbarian face brings the attack. Every player has one city, along row 3 from step 4.</summary>
    private static async Task<TestMatch> OnTheEve(int[] powers, uint target = 21)
    {
        var match = await Open(people: powers.Length, target: target);
        await match.Edit(state => state.BarbarianStep = 6);
        foreach (var (seat, power) in powers.Index())
        {
            // Cities stand two steps apart, at 4, 6 and 8, so that no two are on neighbouring
            // corners.
            await match.Put(Seat(seat), BuildingType.City, At(3, 4 + 2 * seat));
            await match.Edit(Seat(seat), player => player.MilitaryPower = power);
        }

        return match;
    }
}
