/*
 * Checks how a player model keeps its hand of resources and its list of buildings.
 */
using static TessavenGameplay.Tests.Kit.ShippedContent;

namespace TessavenGameplay.Tests.Models;

public sealed class GamePlayerModelTests
{
    private readonly GamePlayerModel _player = new();

    [Fact]
    public void A_hand_has_one_entry_a_kind_and_never_falls_below_nothing()
    {
        _player.SetupResources([new(Ore, 2), new(Wood, 1), new(Ore, 3)]);
        // The player's own list is passed back in, so the method must not empty it before reading
        // it; Ore stays at 2 + 3 = 5.
        _player.SetupResources(_player.Resources);
        _player.RemoveResource(Wood, 5);

        Assert.Equal(0, _player.AmountOf(Clay));
        // Taking 5 from 1 Wood leaves an entry of 0, not -4 and not a missing entry.
        Assert.Equal([(Ore, 5), (Wood, 0)], _player.Resources.Select(entry => (entry.ResourceId, entry.Amount)));
    }

    [Fact]
    public void A_building_added_again_replaces_its_record_at_the_end_of_the_list()
    {
        BuildingModel village = new() { Id = Guid.NewGuid() }, other = new() { Id = Guid.NewGuid() };
        BuildingModel city = new() { Id = village.Id };

        Array.ForEach([village, other, city], _player.AddBuilding);

        Assert.Equal([other, city], _player.Buildings);
    }
}
