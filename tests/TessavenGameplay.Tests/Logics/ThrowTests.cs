/*
 * Checks what a throw hands out and in which order it is announced. The tests place buildings,
 * adjust hexes or science directly, and then fix the dice, mostly through Throw, so that the total
 * selects known hexes. The setup test throws nothing and calls the building logic itself, since
 * there the placing of the building is what collects.
 */
using TessavenGameplay.Logics.Interfaces;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class ThrowTests
{
    [Fact]
    public async Task A_throw_is_announced_first_and_reported_after_all_that_it_causes()
    {
        var match = await Open();
        await match.Put(Ben, BuildingType.Village, At(3, 6));

        await match.Throw(Ann, 6, 6, DiceEventType.Barbarian);

        Assert.Equal(
            [
                TessavenRoomEventType.PrepareDiceThrow, TessavenRoomEventType.ResourcesUpdated,
                TessavenRoomEventType.BarbariansUpdate, TessavenRoomEventType.DiceThrow,
            ],
            match.Tags());
        Assert.Equal(
            Describe(Assert.Single((await match.State()).ThrownDices).ToDto()), Describe(match.Last<DiceThrowEvent>().Data));
    }

    [Fact]
    public async Task Each_building_collects_by_its_kind_from_the_unraided_hexes_of_the_number()
    {
        var match = await Open();
        await match.Put(Ann, BuildingType.Village, At(3, 6));
        await match.Put(Ben, BuildingType.Metropolis, At(5, 6));
        await match.Put(Ben, BuildingType.CityWall, At(5, 6));
        // A village on corner (3, 6) takes three cards on a twelve, as the aqueduct test shows, so
        // the raid on one of its hexes leaves Ann two. The other hex is moved to the number 5 and
        // no longer answers to this throw.
        await match.Edit(state => (state.HexAt(3, 3).HasRaid, state.HexAt(3, 5).AssignedDiceNumber) = (true, 5));

        await match.Throw(Ann, 6, 6);

        var (ann, ben) = (await match.Player(Ann), await match.Player(Ben));
        Assert.Equal((2, 2), (ann.AmountOf(Wood), ann.HandSize));
        // The metropolis collects paper as well as wood, and the city wall on the same corner adds
        // nothing.
        Assert.Equal((2, 2, 4), (ben.AmountOf(Wood), ben.AmountOf(Paper), ben.HandSize));
        Assert.Equal([Ann, Ben], match.Events<PlayerResourcesUpdateEvent>().Select(update => update.PlayerId));
    }

    [Fact]
    public async Task Gold_draws_each_card_on_its_own_among_the_basic_resources()
    {
        var match = await Open();
        await match.Put(Ann, BuildingType.City, At(3, 6));
        await match.Edit(state => (state.HexAt(3, 3).TileConfigId, state.HexAt(3, 3).AssignedDiceNumber) = (Tile("Gold"), 2));

        // After the event and the two dice come the values for the gold draws. A city takes two
        // cards from the hex, and the separate draws 0 and 4 make them one wool and one clay.
        match.Dice.Fix((int)DiceEventType.Science, 1, 1, 0, 4);
        await match.Engine.ThrowDice(Ann);

        Assert.Equal(Describe(Cards((Wool, 1), (Clay, 1))), Describe(match.Last<PlayerResourcesUpdateEvent>().Resources));
    }

    /// <summary>
    /// At science 3 a throw that yields nothing brings one card, and so does a seven. A twelve
    /// already brings three, so none is added, and science 2 is not enough.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1)]
    [InlineData(3, 3, 4, 1)]
    [InlineData(3, 6, 6, 3)]
    [InlineData(2, 1, 1, 0)]
    public async Task An_aqueduct_gives_one_card_only_when_nothing_else_does(int science, int first, int second, int cards)
    {
        var match = await Open();
        await match.Put(Ben, BuildingType.Village, At(3, 6));
        await match.Edit(Ben, ben => ben.CultureScience = science);

        await match.Throw(Ann, first, second, DiceEventType.Commerce);

        Assert.Equal(cards, (await match.Player(Ben)).HandSize);
    }

    [Fact]
    public async Task The_city_of_the_setup_collects_as_a_village_from_the_land_around_it()
    {
        var match = await Open();
        var building = await match.Engine.GetLogic<IBuildingLogic>();

        await building.PlaceBuilding(await match.State(), Ann, Building(BuildingType.City).BuildingId, At(3, 2), isFree: true);

        var ann = await match.Player(Ann);
        // A city takes two cards from a hex on a throw but only one here, although it scores its
        // full two points.
        Assert.Equal((1, 1, 2), (ann.AmountOf(Wood), ann.HandSize, ann.VictoryPoints));
    }
}
