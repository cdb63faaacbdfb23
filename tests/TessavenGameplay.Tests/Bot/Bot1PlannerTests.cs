/*
 * Checks what Bot1Logic decides for a given position, mostly without playing it. A test lays out
 * buildings, weights, cards and powers on a BotTable, then asks for the single top priority
 * through Priority or for the ordered list of plans through Plans. The expected actions are built
 * by the small factories at the end and compared by value. Raid values and road scores are also
 * tested directly on Bot1RaidLogic and Bot1BestRoadLogic, since the plans only show which choice
 * won.
 */
using TessavenGameplay.Bot.Bot1;
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Bot1.Logics;
using static TessavenGameplay.SharedModule.Enums.TessavenCultureType;
using static TessavenGameplay.Tests.Kit.ShippedContent;

namespace TessavenGameplay.Tests.Bot;

public sealed class Bot1PlannerTests
{
    [Theory]
    [InlineData(BuildingType.Village, BuildingType.Village, true, true, 1, "City")]
    [InlineData(BuildingType.City, BuildingType.Village, true, true, 0, "City")]
    [InlineData(BuildingType.City, BuildingType.City, true, true, 0, "Village")]
    [InlineData(BuildingType.Village, BuildingType.Village, false, false, 1, "Road")]
    [InlineData(BuildingType.Village, BuildingType.Village, false, true, 1, "Raid")]
    [InlineData(BuildingType.Village, BuildingType.Village, false, true, 0, "Village")]
    public async Task A_city_while_anybody_has_a_village_comes_before_a_road_a_raid_and_a_village(
        BuildingType home, BuildingType rivalHome, bool affordsCity, bool hasVillagePlace, int military, string expected)
    {
        // The rows peel off one option at a time. An affordable city wins while either player
        // still has a village, even if the bot has none. With only cities left, the village place
        // wins. Without the cards for a city, a power of 1 gives a road if there is no village
        // place and a raid if there is one, and a power of 0 leaves the village.
        var table = await BotTable.Create();
        var corner = table.Build(table.Bot, home);
        table.Build(table.Rival, rivalHome);
        if (hasVillagePlace)
            table.OpenVillagePlace(corner);
        if (affordsCity)
            table.Give(BotTable.CostOf(BuildingType.City));
        table.Bot.MilitaryPower = military;

        var priority = await Priority(table);

        // A building priority is named by its building type and others by their action type, so
        // one string column can tell a city from a village as well as a road from a raid.
        Assert.Equal(
            expected, priority is BuildingActionPriority building ? $"{(BuildingType)building.subType}" : $"{priority.type}");
    }

    // Every player has one city, so the barbarians are as strong as there are players.
    [Theory]
    [InlineData(new[] { 0, 1 }, 0, true, false, true)]
    [InlineData(new[] { 0, 2 }, 0, true, false, false)]
    [InlineData(new[] { 0, 1, 1, 1 }, 3, false, false, false)]
    [InlineData(new[] { 0, 1, 1, 1 }, 4, false, false, true)]
    [InlineData(new[] { 0, 1 }, 5, false, false, false)]
    [InlineData(new[] { 2, 0 }, 6, true, false, false)]
    [InlineData(new[] { 2, 1 }, 6, true, false, true)]
    [InlineData(new[] { 2, 2 }, 6, true, false, true)]
    [InlineData(new[] { 2, 2 }, 6, false, false, false)]
    [InlineData(new[] { 1, 4, 0 }, 5, true, false, true)]
    [InlineData(new[] { 1, 4, 0 }, 6, true, false, false)]
    [InlineData(new[] { 3, 3 }, 6, true, false, false)]
    [InlineData(new[] { 3, 3 }, 6, true, true, true)]
    public async Task It_arms_to_save_a_city_or_to_become_the_strongest_defender(
        int[] powers, int barbarianStep, bool holdsPrice, bool hasBarracks, bool arms)
    {
        // The first number is the computer player's power. Powers 0 and 1 fall short of two
        // cities, so it arms; 0 and 2 match them, so it does not. Late in the barbarians' approach
        // it also arms to stand out: at step 6 a tie of 2 and 2 or a lead of one makes it arm, and
        // a lead of two does not. With 1, 4 and 0 it arms at step 5 but not at step 6.
        var table = await BotTable.Create(powers.Length);
        foreach (var (player, power) in table.State.Players.Zip(powers))
        {
            // Each player gets a city because the strength of the barbarians and the loss at stake
            // both depend on cities.
            table.Build(player, BuildingType.City);
            player.MilitaryPower = power;
        }
        (table.State.BarbarianStep, table.Bot.CulturePolitics) = (barbarianStep, hasBarracks ? 3 : 0);
        // Without the price the hand stays empty, so those rows show when arming is the priority
        // before it can be paid for.
        if (holdsPrice)
            table.Give(BotTable.MilitaryPrice);

        Assert.Equal(arms, (await Priority(table)).type == Bot1ActionType.Military);
    }

    [Theory]
    [InlineData(2, 0, false, true)]
    [InlineData(2, 1, false, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(2, 0, true, false)]
    public async Task It_raids_once_a_turn_when_its_city_stays_safe(int own, int rival, bool hasRaided, bool raids)
    {
        var table = await BotTable.Create();
        // The open village place matters: without one a road would come before the raid, whatever
        // the powers are.
        table.OpenVillagePlace(table.Build(table.Bot, BuildingType.City));
        table.Build(table.Rival, BuildingType.City);
        (table.Bot.MilitaryPower, table.Rival.MilitaryPower, table.Bot.HasTurnRaid) = (own, rival, hasRaided);

        // The sum of the powers alone does not decide. With an own power of 2, a rival at 0 or at
        // 2 permits the raid and a rival at 1 forbids it, so a plain threshold on the total would
        // fail one of the rows.
        Assert.Equal(raids, (await Priority(table)).type == Bot1ActionType.Raid);
    }

    [Theory]
    [InlineData(BuildingType.Village, false, 8, 5)]
    [InlineData(BuildingType.City, false, 6, 10)]
    [InlineData(BuildingType.Village, true, 6, 7)]
    [InlineData(BuildingType.City, true, 12, 4)]
    [InlineData(BuildingType.City, true, 0, Bot1RaidLogic.NotRaidable)]
    public async Task A_hex_is_worth_what_it_yields_and_more_if_it_is_the_leaders(
        BuildingType type, bool leads, int number, int value)
    {
        // The value starts from the number of ways two dice give the hex's number: five for 6 or
        // 8, one for 12. A city doubles it and the leader's building adds 2, so a leader's city on
        // 12 is worth 1 * 2 + 2 = 4, and a leader's village on 6 is worth 5 + 2 = 7. Number 0
        // cannot be raided.
        var table = await BotTable.Create();
        var hexId = table.Build(table.Rival, type).HexIds[0];
        table.Board.MapModel.GetHexById(hexId).AssignedDiceNumber = number;
        var leader = leads ? table.Rival : table.Bot;

        Assert.Equal(value, Bot1RaidLogic.CalculateRaidValue(table.State, hexId, table.Bot.PlayerId, leader.PlayerId));
        // Asked on behalf of the building's owner, the same hex is no target: a player does not
        // raid their own building.
        Assert.Equal(
            Bot1RaidLogic.NotRaidable,
            Bot1RaidLogic.CalculateRaidValue(table.State, hexId, table.Rival.PlayerId, leader.PlayerId));
    }

    [Fact]
    public async Task It_draws_its_raid_from_the_five_mildest_hexes_and_robs_their_settler()
    {
        var table = await BotTable.Create();
        table.OpenVillagePlace(table.Build(table.Bot, BuildingType.Village));
        table.Bot.MilitaryPower = 1;
        var output = StandardOutput.Capture();
        // The rival has no building yet, so the raid is the priority but has no target. The result
        // is an empty list and a logged line, not an error.
        Assert.Empty(await Plans(table));
        Assert.Contains("No available places to raid", output.Lines);

        // Two villages on three hexes each give six targets. The first gets number 6, the
        // likeliest of those dealt out, so the five mildest are the other five.
        Guid[] hexes =
            [.. table.Build(table.Rival, BuildingType.Village).HexIds, .. table.Build(table.Rival, BuildingType.Village).HexIds];
        foreach (var (hexId, number) in hexes.Zip([6, 2, 3, 4, 5, 12]))
            table.Board.MapModel.GetHexById(hexId).AssignedDiceNumber = number;
        // Each throw of the dice draws again, and the same throws draw the same hex.
        var chosen = new HashSet<IBot1Action>();
        // Adding a throw changes the draw, and asking twice at the same history must give the same
        // plan. Sixty draws leave ample room for each of the five hexes to come up, which the set
        // comparison below requires.
        for (var draw = 0; draw < 60; draw++)
        {
            table.State.ThrownDices.Add(new DiceThrowModel { Value1 = (draw % 6) + 1, Value2 = (draw / 6 % 6) + 1 });
            var plan = (await Plans(table))[0].Single();
            Assert.Equal(plan, (await Plans(table))[0].Single());
            chosen.Add(plan);
        }
        // Playing hands the position to the engine and replaces the table's state, so the raid has
        // to be read through table.Bot afterwards.
        await table.PlayAfterTheThrow();

        Assert.Equal(hexes[1..].Select(hexId => new Bot1RaidAction { HexId = hexId }).ToHashSet<IBot1Action>(), chosen);
        Assert.Equal(table.Rival.PlayerId, table.Bot.Raid!.ReceiverId);
    }

    [Theory]
    [InlineData(5, 9, 1)]
    [InlineData(9, 9, 0)]
    public async Task The_heavier_village_becomes_a_city_and_on_a_tie_the_first_on_the_board(int first, int second, int upgraded)
    {
        var table = await BotTable.Create();
        NodeCoordinateModel[] villages =
            [table.Build(table.Bot, BuildingType.Village), table.Build(table.Bot, BuildingType.Village)];
        // Build takes free corners in board order, so villages[0] is first on the board. Reversing
        // the player's own list makes it last there, and a tie decided by list order would then
        // pick the wrong village.
        table.Bot.Buildings.Reverse();
        table.Weigh((villages[0], first), (villages[1], second));
        table.Give(BotTable.CostOf(BuildingType.City));

        Assert.Equal([[Build(villages[upgraded], BuildingType.City)]], await Plans(table));
    }

    [Theory]
    [InlineData(2, 2, 2, new[] { Politics, Commerce, Science })]
    [InlineData(3, 1, 1, new[] { Science, Politics, Commerce })]
    [InlineData(6, 0, 1, new[] { Politics, Commerce })]
    public async Task Culture_follows_the_priority_with_the_highest_track_first(
        int science, int commerce, int politics, TessavenCultureType[] order)
    {
        var table = await BotTable.Create();
        table.Build(table.Bot, BuildingType.City);
        (table.Bot.CultureScience, table.Bot.CultureCommerce, table.Bot.CulturePolitics) = (science, commerce, politics);
        // Each track gets exactly the cards for its next level, which costs its own number, and
        // the road's cost makes the road the first plan. No trade is needed, so the order of the
        // remaining plans depends on the levels alone.
        table.Give([(Paper, science + 1), (Cloth, commerce + 1), (Coin, politics + 1), .. BotTable.CostOf(BuildingType.Road)]);

        var plans = await Plans(table);

        Assert.IsType<Bot1RoadAction>(Assert.Single(plans[0]));
        // Equal tracks come as politics, commerce, science. A science level of 6 drops out even
        // though seven paper are in hand, because that track is finished.
        Assert.Equal(order.Select(track => new List<IBot1Action> { Culture(track) }), plans[1..]);
    }

    [Fact]
    public async Task It_trades_for_culture_only_when_no_trade_helps_the_priority()
    {
        var table = await BotTable.Create();
        table.Build(table.Bot, BuildingType.City, table.FreeCorner("Mountain"));
        // Science is put at its end so that only commerce and politics can still be raised. The
        // single cloth pays for commerce outright, and politics would need a trade.
        table.Bot.CultureScience = 6;
        table.Give((Ore, 3), (Cloth, 1));
        var commerce = Culture(Commerce);

        // Three ore pass the test for a whole road, because each of its two cards is judged against the same hand.
        Assert.Equal([Trade((Wood, 1), (Clay, 1)), commerce], (await Plans(table)).Select(plan => plan[0]));

        // Now a raid is the priority, and with no rival building it has no target and no use for
        // cards. The ore is therefore free to buy the coin for politics, and that plan comes
        // before the commerce one.
        table.Bot.Resources.Clear();
        table.Bot.MilitaryPower = 1;
        table.OpenVillagePlace(table.Bot.Buildings[0].NodeCoordinate);
        table.Give((Ore, 3), (Cloth, 1));
        Assert.Equal([[Trade((Coin, 1)), Culture(Politics)], [commerce]], await Plans(table));
    }

    // The computer player holds all of each price but its first card, and eleven cards that it may trade away.
    [Theory]
    [InlineData(Bot1ActionType.Building)]
    [InlineData(Bot1ActionType.Road)]
    [InlineData(Bot1ActionType.Military)]
    public async Task A_trade_before_a_purchase_asks_for_the_whole_of_its_price(Bot1ActionType purchase)
    {
        var table = await BotTable.Create();
        // Arms are wanted only to protect a city, so the military row starts from one and the
        // others from a village.
        var home = table.Build(table.Bot, purchase == Bot1ActionType.Military ? BuildingType.City : BuildingType.Village);
        var price = purchase switch
        {
            Bot1ActionType.Building => BotTable.CostOf(BuildingType.Village),
            Bot1ActionType.Road => BotTable.CostOf(BuildingType.Road),
            _ => BotTable.MilitaryPrice,
        };
        if (purchase == Bot1ActionType.Building)
            table.OpenVillagePlace(home);
        if (purchase == Bot1ActionType.Military)
        {
            // The weakest with a city while the barbarians are close and stronger than the realm.
            table.Build(table.Rival, BuildingType.City);
            (table.Rival.MilitaryPower, table.State.BarbarianStep) = (1, 6);
        }
        // The price from its second card on is already in hand, yet the expected trade names all
        // of it. A planner asking only for the missing card would fail here.
        table.Give([.. price[1..], (purchase == Bot1ActionType.Military ? Wheat : Ore, 11)]);

        var plan = (await Plans(table))[0];

        Assert.Equal(((IBot1Action)Trade(price), purchase), (plan[0], plan[1].ActionType));
    }

    [Fact]
    public async Task When_the_whole_cost_is_out_of_reach_it_trades_for_single_cards()
    {
        var table = await BotTable.Create();
        // Three wood beside a forest buy any one card but not the three that are missing. The plan
        // is then a row of single trades with no purchase behind it, and the wood already held is
        // not asked for.
        table.OpenVillagePlace(table.Build(table.Bot, BuildingType.Village, table.FreeCorner("Forest")));
        table.Give((Wood, 3));

        var others = BotTable.CostOf(BuildingType.Village).Where(card => card.Kind != Wood);

        Assert.Equal([[.. others.Select(card => Trade(card))]], await Plans(table));
    }

    [Fact]
    public async Task A_road_scores_the_free_corner_at_its_end_or_four_fifths_of_one_a_step_further()
    {
        var table = await BotTable.Create();
        var home = table.Build(table.Bot, BuildingType.Village);
        var near = table.Next(home)[0];
        var far = table.Next(near).First(corner => corner != home);
        var beyond = table.Next(far).First(corner => corner != near && corner.HexIds.Any(table.Board.MapModel.IsLandTile));
        // The near corner weighs most but lies next to home, so no village fits there.
        table.Weigh((near, 15), (far, 10), (beyond, 12));
        var search = new Bot1BestRoadLogic(await table.BuildingRules());
        double Score(NodeCoordinateModel from, NodeCoordinateModel to) =>
            search.GetRoadCoordinateImportanceFactor(table.State, new(from, to), table.Bot, sailingAllowed: false);

        // The road to near scores 10 * 0.8 = 8 for the corner one step beyond it. The road to far
        // scores its own end, 10, which is more than 12 * 0.8 = 9.6 further on. The last road
        // scores its end, 12.
        Assert.Equal([8, 10, 12], [Score(home, near), Score(near, far), Score(far, beyond)]);
        table.Pave(table.Rival, near, far);
        // The rival's road takes the middle edge, so that edge scores nothing itself and no longer
        // carries the road before it to the far corner.
        Assert.Equal([0, 0], [Score(home, near), Score(near, far)]);
    }

    [Fact]
    public async Task Among_equal_roads_the_first_is_built_unless_another_leads_into_fog()
    {
        var table = await BotTable.Create();
        var home = table.Build(table.Bot, BuildingType.Village);
        var ends = table.Next(home);
        // Called without entries, Weigh sets each corner to 0, which makes the roads equal and
        // leaves only their order.
        table.Weigh();
        table.Give(BotTable.CostOf(BuildingType.Road));
        Assert.Equal([[Road(home, ends[0], 0)]], await Plans(table));

        // Neighbouring corners share two of their three hexes, so exactly one is left, and it
        // touches none of the other two ends. Fog there adds 0.001, enough to break a tie between
        // equal scores.
        table.Board.MapModel.GetHexById(ends[2].HexIds.Except(home.HexIds).Single()).FogOfWar = true;
        Assert.Equal([[Road(home, ends[2], 0.001)]], await Plans(table));
    }

    private static Bot1TradeAction Trade(params (Guid Kind, int Amount)[] needs) =>
        new() { NeededResources = [.. needs.Select(need => new ResourceWithAmountModel(need.Kind, need.Amount))] };

    private static Bot1CultureAction Culture(TessavenCultureType track) => new() { CultureType = track };

    private static Bot1BuildAction Build(NodeCoordinateModel corner, BuildingType type) =>
        new() { Position = corner, BuildType = (int)type, Free = false };

    /// <summary>
    /// The score is part of the expected action, so a test states the number the planner must reach
    /// as well as the edge.
    /// </summary>
    private static Bot1RoadAction Road(NodeCoordinateModel from, NodeCoordinateModel to, double score) =>
        new() { Position = new(from, to), IsFree = false, ImportanceFactor = score };

    private static async Task<Bot1ActionPriority> Priority(BotTable table) =>
        await (await table.Planner()).CalculatePriority(table.State, table.Bot.PlayerId);

    /// <summary>
    /// Passes the table's state straight to the planner, so changes made on the table count at once
    /// without being handed to the engine. Nothing is played, and a test may ask again after
    /// altering the position.
    /// </summary>
    private static async Task<List<List<IBot1Action>>> Plans(BotTable table)
    {
        var bot = await table.Planner();
        return (await bot.GetPlayableActionsBasedOnPriority(table.State, table.Bot.PlayerId)).ConvertAll(plan => plan.Actions!);
    }
}
