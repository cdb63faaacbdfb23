/*
 * Checks how many players a map can seat when the others build as awkwardly as they can, first on
 * small islands laid into a sea and then on the shipped maps.
 */
namespace TessavenGameplay.Tests.Extensions.MapBuilder;

public sealed class SetupRoomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1, "4,4")]
    [InlineData(1, "4,4", "5,4")]
    [InlineData(2, "4,4", "5,4", "5,3")]
    [InlineData(2, "1,1", "7,7")]
    [InlineData(3, "4,4", "3,4", "5,4", "4,3", "5,3", "4,5", "5,5")]
    public void A_map_seats_those_who_find_two_corners_however_the_others_build(int players, params string[] land)
    {
        // Land is named as "column,row"; with no entries the map stays all sea and seats nobody.
        var map = Arrangements.Sea();
        foreach (var hex in map.Hexes.Where(hex => land.Contains($"{hex.Position.X},{hex.Position.Y}")))
            hex.SetRandomTile();
        map.SetPort(map.HexByCoordinates(new(6, 4))!, Guid.NewGuid());

        Assert.Equal(players, map.RoomForPlayers());
    }

    [Fact]
    public void Every_shipped_map_has_room_for_its_players() =>
        Assert.All(ShippedContent.Maps, map => Assert.True(map.RoomForPlayers() >= map.MaxPlayers, map.Name));
}
