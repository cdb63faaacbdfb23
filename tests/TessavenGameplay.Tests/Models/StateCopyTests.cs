/*
 * Guards the state's Copy method: a copy must read the same as its source, share no changeable
 * object with it, and keep its own internal sharing. FullState fills collections and optional
 * fields, and ChangeableParts walks the object graph by reflection to collect what it finds there.
 */
using System.Collections;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.Models;

public sealed class StateCopyTests
{
    [Fact]
    public async Task A_copy_is_equal_and_shares_nothing_that_can_be_changed()
    {
        var state = await FullState();

        var copy = state.Copy();

        Assert.Equal(Describe(state), Describe(copy));
        var (ours, theirs) = (ChangeableParts(state), ChangeableParts(copy));
        // Equal counts show that objects shared within the state are not split in two by copying,
        // nor separate ones merged.
        Assert.Equal(ours.Count, theirs.Count);
        Assert.DoesNotContain(theirs, ours.Contains);
    }

    [Fact]
    public async Task A_piece_stays_one_record_in_the_list_of_the_board_and_that_of_its_owner()
    {
        var copy = (await FullState()).Copy();

        Assert.All(copy.Buildings, building =>
            Assert.Same(building, copy.GetPlayerById(building.OwnerId).GetBuildingById(building.Id)));
        // If the board's list and the owner's list held separate records, a change made through
        // one would be missed by the other.
        Assert.Same(copy.Roads[0], copy.GetPlayerById(Ann).Roads[0]);
    }

    /// <summary>
    /// A member left empty or null gives the walk nothing to compare, so a new changeable member
    /// should be filled here too.
    /// </summary>
    private static async Task<TessavenStateModel> FullState()
    {
        var state = await (await InPlay(people: 3)).State();
        var ann = state.GetPlayerById(Ann);
        ann.Raid = new RaidModel { SenderId = Ann };
        ann.RuleModifiers.Add(new CultureCostModifier { CostReduction = 1 });
        ann.DevCards.Add(new DevCardModel());
        ann.Ports.Add(new PortModel());
        ann.Bridges.Add(new RoadModel());
        state.Bridges.AddRange(ann.Bridges);
        state.DevCards.Add(new DevCardModel());
        state.ThrownDices.Add(new DiceThrowModel { Value1 = 3 });
        state.Metropolises[TessavenCultureType.Science] = new MetropolisModel();
        state.PlayerWaitMetropolis = new PlayerWaitMetropolisModel();
        state.RoundModel = new RoundModel { PlayersMoved = [Ann] };
        state.MapModel = state.GameMap.MapModel.Copy();
        return state;
    }

    /// <summary>Every object that can be reached through public members, down to the immutable geometry.</summary>
    private static HashSet<object> ChangeableParts(object root)
    {
        // Identity is compared, not equality; otherwise an equal but separate copy would look like
        // a shared object.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Visit(root);
        return seen;

        void Visit(object? value)
        {
            if (value is null or string or NodeCoordinateModel or RoadCoordinateModel or IReadOnlyList<NodeModel> or ValueType)
                return;
            // Stopping at objects already seen keeps the walk from running forever on references
            // that form a loop.
            if (!seen.Add(value))
                return;

            // The dictionary case must come before the general one: enumerated plainly, a
            // dictionary yields key-value structs, which the ValueType test above would skip along
            // with the values inside them.
            var parts = value switch
            {
                HexIsland island => [island.Visitors],
                IDictionary map => map.Values.Cast<object?>(),
                IEnumerable items => items.Cast<object?>(),
                _ => value.GetType().GetProperties().Select(member => member.GetValue(value)),
            };
            foreach (var part in parts)
                Visit(part);
        }
    }
}
