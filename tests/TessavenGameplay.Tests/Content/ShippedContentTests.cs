/*
 * Guards the content that ships with the game against edits that would load but break play or
 * other tools. The tests read the shared rules, maps and loader of ShippedContent and change none
 * of them. Rules are checked for resource order, yields and dealt cards; maps for their stored
 * form, grid links, ports and connected land.
 */
using Newtonsoft.Json.Linq;
using TessavenGameplay.Content;
using static TessavenGameplay.Tests.Kit.ShippedContent;

namespace TessavenGameplay.Tests.Content;

public sealed class ShippedContentTests
{
    /// <summary>
    /// The names come from the loader, so a newly listed map is covered by the map theories without
    /// a change here.
    /// </summary>
    public static TheoryData<string> MapNames => [.. Loader.LoadMapNames()];

    [Fact]
    public void Resources_stand_in_the_order_that_the_debug_panel_counts_on() => Assert.Equal(
        ["Wool", "Wood", "Ore", "Wheat", "Clay", "Cloth", "Paper", "Coin", "Random"],
        Loader.Read<JArray>(ContentFiles.Resources, "Resources").Select(resource => (string?)resource["InternalName"]));

    [Fact]
    public void Villages_yield_one_card_cities_two_and_every_track_can_be_paid_from_them()
    {
        var yields = Rules.TileProductionsConfig.Productions.SelectMany(tile => tile.Productions).ToList();
        // Amounts are summed over the cards of a yield, so a city may give two of one kind or one
        // each of two kinds.
        Assert.All(yields, yield =>
            Assert.Equal(yield.BuildingType == (int)BuildingType.Village ? 1 : 2, yield.Resources.Sum(card => card.Amount)));

        var culture = Rules.CultureConfig;
        Guid[] prices = [culture.ScienceUpgradeResource, culture.CommerceUpgradeResource, culture.PoliticsUpgradeResource];
        Assert.Equal([Paper, Cloth, Coin], prices);
        // Except leaves the prices that no tile yields; an empty result means that each upgrade
        // can be paid from production.
        Assert.Empty(prices.Except(yields.SelectMany(yield => yield.Resources).Select(card => card.ResourceId)));
    }

    [Fact]
    public void Only_cards_that_have_an_effect_are_dealt()
    {
        var cards = Rules.DevCardsConfig.DevCardConfigs;
        // One config for each action number from 1 to 24, in that order; a gap, a duplicate or a
        // swap fails.
        Assert.Equal(Enumerable.Range(1, 24), cards.Select(card => (int)card.ActionType));
        // These kinds stay configured but have no copies in the deck, so giving one of them a
        // quantity, or taking the last copy of another kind, must be reflected here.
        Assert.Equal(
            ["CommercialHarbor", "Merchant", "MerchantFleet", "Alchemist", "Medicine", "Road", "Diplomat"],
            cards.Where(card => card.QuantityInDeck == 0).Select(card => card.ActionType.ToString()));
    }

    [Theory, MemberData(nameof(MapNames))]
    public void A_map_is_stored_as_the_editor_would_save_it(string name)
    {
        var map = Maps.Single(map => map.Name == name);
        var grid = Arrangements.Sea();

        // Line endings are normalised on the file's side only, so a checkout with CRLF still
        // matches the text written.
        Assert.Equal(File.ReadAllText(PathOf(ContentFiles.Map(name))).ReplaceLineEndings("\n"), MapFile.Write(map));
        Assert.Equal(Links(grid), Links(map));

        // Describes each link by position, because hex ids differ from map to map. An entry that
        // finds no hex becomes an empty string and so still holds its place among the six
        // directions.
        static IEnumerable<string> Links(MapModel map) =>
            map.Hexes.Select(hex => $"{hex.Position}: {string.Join(' ', hex.Neighbors.Select(id => map.FindHex(id)?.Position))}");
    }

    [Theory, MemberData(nameof(MapNames))]
    public void Ports_face_land_and_keep_their_distance(string name)
    {
        var map = Maps.Single(map => map.Name == name);
        var ports = map.Hexes.Where(hex => hex.HasPort).ToList();

        Assert.True(ports.Count >= 5);
        Assert.All(ports, port => Assert.True(map.IsLandTile(port.AssignedNeighbor)));
        // No neighbour of a port hex may itself have a port, which leaves at least one hex between
        // any two.
        Assert.DoesNotContain(ports.SelectMany(map.GetNeighbors), hex => hex.HasPort);
    }

    [Fact]
    public void All_land_of_the_first_map_can_be_reached_without_a_bridge()
    {
        var map = Maps[0];
        var land = map.Hexes.Where(hex => hex.IsLandTile()).ToList();
        // A flood fill from the first land hex: the list is both the queue being walked and the
        // set of hexes already seen, and it grows during the loop.
        var reached = land.Take(1).ToList();
        // The collection expression finishes the query before AddRange runs; the query reads the
        // same list that AddRange extends. The counts match only when no land is cut off.
        for (var next = 0; next < reached.Count; next++)
            reached.AddRange([.. map.GetNeighbors(reached[next]).Intersect(land).Except(reached)]);

        Assert.Equal(land.Count, reached.Count);
    }
}
