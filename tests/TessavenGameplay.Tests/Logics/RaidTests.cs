/*
 * Drives raids through the match engine and checks the resulting state and events. Each test
 * starts from Armed, which gives Ben a village to raid and Ann the military power to pay, and
 * sends requests built by RaidOn. State is then edited directly so that a single condition decides
 * between refusal and success. The turn is Ann's at the start, so her second raid needs two
 * completed rounds, her own and Ben's.
 */
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class RaidTests
{
    private static readonly Guid Target = Hex(3, 3), Beside = Hex(2, 3), Behind = Hex(2, 2);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public async Task A_raid_costs_one_power_blocks_the_hex_and_takes_a_card_if_there_is_one(int held)
    {
        var match = await Armed();
        await match.SetHand(Ben, (Ore, held));

        await match.Engine.PlaceRaid(RaidOn(Target));

        var state = await match.State();
        // At most one card moves: with 2 ore held Ann ends with 1 and Ben with 1, with none held
        // both stay at 0. Ann's power drops from 3 to 2, while Ben's stays at 1.
        var taken = Math.Min(held, 1);
        Assert.Equal(
            [(taken, 2), (held - taken, 1)], state.Players.Select(player => (player.AmountOf(Ore), player.MilitaryPower)));
        Assert.Equal(held > 0 ? Ore : Guid.Empty, match.Last<PlaceRaidEvent>().Raid.ReceiveResourceId);
        Assert.Equal([TessavenRoomEventType.BarbariansUpdate, TessavenRoomEventType.SetupRaid], match.Tags());
        Assert.True(state.HexAt(3, 3).HasRaid);
    }

    [Fact]
    public async Task A_player_raids_once_a_round_and_the_new_raid_lifts_the_old()
    {
        var match = await Armed();
        await match.Engine.PlaceRaid(RaidOn(Target));
        await match.AssertRefused(engine => engine.PlaceRaid(RaidOn(Beside)));

        await match.Engine.PlayerRoundComplete();
        await match.Engine.GetPlayerRaidedPlaces(Ben);
        Assert.Equal([Target], match.Last<PlayerRaidedPlacesEvent>().RaidedHexes);

        await match.Engine.PlayerRoundComplete();
        await match.Engine.PlaceRaid(RaidOn(Beside));
        // Single fails if two hexes carry the flag, so this also proves that the raid on Target
        // was lifted.
        Assert.Equal(Beside, Assert.Single((await match.State()).GameMap.MapModel.Hexes, hex => hex.HasRaid).Id);
    }

    [Fact]
    public async Task Only_an_offered_hex_of_the_named_player_can_be_raided()
    {
        var match = await Armed();
        await match.Put(Ann, BuildingType.Village, At(3, 4));
        await match.Edit(state =>
        {
            state.Players[0].Raid = new RaidModel { HexId = Behind, SenderId = Ann, ReceiverId = Ben };
            state.HexAt(3, 3).IsImmune = state.HexAt(2, 2).HasRaid = true;
        });

        await match.Engine.GetAvailableRaidPlaces(Ann);

        Assert.Equal([Beside], match.Last<AvailableRaidPlacesEvent>().AvailableHexes);
        // In turn these are an immune hex, a hex already raided, a hex outside the offer, and the
        // offered hex with the wrong victim.
        foreach (var raid in new[] { RaidOn(Target), RaidOn(Behind), RaidOn(Hex(5, 5)), RaidOn(Beside, victim: Ann) })
            await match.AssertRefused(engine => engine.PlaceRaid(raid));
        // Beside is still on offer here, so only the missing power can cause the refusal.
        await match.Edit(Ann, ann => ann.MilitaryPower = 0);
        await match.AssertRefused(engine => engine.PlaceRaid(RaidOn(Beside)));
    }

    /// <summary>
    /// Under VP5 a player with 4 points cannot be raided, and one with exactly 5 can.
    /// </summary>
    [Fact]
    public async Task A_player_below_the_threshold_of_immunity_is_safe()
    {
        var match = await Armed();
        await match.Edit(state => (state.GameOptions.Immunity, state.Players[1].VictoryPoints) = (ImmunityType.VP5, 4));
        await match.AssertRefused(engine => engine.PlaceRaid(RaidOn(Target)));

        await match.Edit(Ben, ben => ben.VictoryPoints = 5);
        await match.AssertTaken(engine => engine.PlaceRaid(RaidOn(Target)));
    }

    /// <summary>
    /// No round is completed here, so Ben acts during Ann's turn. The raider, a wrong hex and a
    /// lack of power are each refused before the valid call spends Ben's last point.
    /// </summary>
    [Fact]
    public async Task The_raided_player_drives_the_raid_off_out_of_turn_and_the_hex_stays_immune()
    {
        var match = await Armed();
        await match.Engine.PlaceRaid(RaidOn(Target));
        await match.AssertRefused(engine => engine.RemoveRaidManually(Ann, Target));
        await match.AssertRefused(engine => engine.RemoveRaidManually(Ben, Beside));
        await match.Edit(Ben, ben => ben.MilitaryPower = 0);
        await match.AssertRefused(engine => engine.RemoveRaidManually(Ben, Target));

        await match.Edit(Ben, ben => ben.MilitaryPower = 1);
        await match.Engine.RemoveRaidManually(Ben, Target);

        var (state, removal) = (await match.State(), match.Last<RemovedRaidManuallyEvent>());
        Assert.Equal((Target, Ann, Ben), (removal.RemovedHexId, removal.PlayerRaidId, removal.PlayerUnraidId));
        Assert.True(state.HexAt(3, 3) is { HasRaid: false, IsImmune: true });
        // Ann's raid record is cleared but her turn flag stays set.
        Assert.True(state.Players is [{ Raid: null, HasTurnRaid: true }, { MilitaryPower: 0 }]);
    }

    private static RaidDto RaidOn(Guid hexId, Guid? victim = null) =>
        new() { HexId = hexId, SenderId = Ann, ReceiverId = victim ?? Ben };

    private static async Task<TestMatch> Armed()
    {
        var match = await Open();
        await match.Put(Ben, BuildingType.Village, At(3, 6));
        await match.Edit(state => (state.Players[0].MilitaryPower, state.Players[1].MilitaryPower) = (3, 1));
        return match;
    }
}
