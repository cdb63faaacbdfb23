/*
 * Checks the two bounds on saved maps: a number for each address and a total size for the whole
 * server. The size of one saved map is measured first, and Restart then sets MaxMapBytes to a
 * multiple of it that ends in a half, so that it is clear which save is one too many. Save uploads
 * the same hexes under different names, which keeps the maps about equally large.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using SharedModule.Serialization;
using static Tessaven.LocalServer.Tests.Kit.Rejection;

namespace Tessaven.LocalServer.Tests.Rest;

/// <summary>The players of one address keep a share of the saved maps, and all of them together a bounded room.</summary>
public sealed class MapRoomTests : ServerTest
{
    private static readonly IPAddress OtherMachine = IPAddress.Parse("127.0.0.2");

    protected override RequesterLimits Limits => new() { MapsPerAddress = 2 };

    [Fact]
    public async Task Saved_maps_count_against_the_address_of_their_accounts_and_all_of_them_against_the_room()
    {
        var (ann, ben) = (await Guest("ann"), await Guest("ben"));
        var size = RestJson.Serialize(await Save(ann, "Isle 1")).Length;
        // Saving a name again replaces that player's map, so the address holds 2 maps after these
        // lines and not 3. Ann's and ben's count together.
        await Save(ben, "Isle 2");
        await Save(ben, "Isle 2");

        var refusal = await Expect(MetaErrorsType.OperationFailed, Save(ben, "Isle 3"));
        Assert.Equal(
            (HttpStatusCode.BadRequest, "At most 2 maps are kept for the players of one address."),
            (refusal.Status, refusal.Message));

        // There is room for three and a half maps and two are stored. Isle 3 fits, and Isle 4
        // would make four. Cas comes from the other address and has one map there, so only the
        // room can refuse the second.
        await Restart(options => options with { MaxMapBytes = size * 7 / 2 });
        var cas = NewClient(OtherMachine);
        await cas.LogInAsGuest("cas");
        await Save(cas, "Isle 3");
        refusal = await Expect(MetaErrorsType.OperationFailed, Save(cas, "Isle 4"));
        Assert.Equal("The server has no room for more maps.", refusal.Message);
        // The room holds three maps now. Saving Isle 1 again passes because the old copy's size is
        // given back; counted on top, it would make four.
        await Save(ann, "Isle 1");
        Assert.Equal(
            ["Isle 3"], (await cas.Get<GetPlayerMapsResponse>("Game/GetPlayerMaps")).Maps.ConvertAll(map => map.Name));
    }

    [Fact]
    public async Task The_maps_that_an_earlier_version_saved_take_their_room_too()
    {
        var size = RestJson.Serialize(await Save(await Guest("ann"), "Isle 1")).Length;
        // The server has to let go of the database before its tables are changed from outside.
        await Server.DisposeAsync();
        using (var database = new SqliteConnection(
            $"Data Source={Path.Combine(Server.Options.DataDirectory, "server.db")};Pooling=False"))
        {
            database.Open();
            using var downgrade = database.CreateCommand();
            // SQLite does not drop a column that an index still uses, so the indexes go first.
            downgrade.CommandText = """
                DROP INDEX maps_by_sender; DROP INDEX maps_by_size;
                ALTER TABLE maps DROP COLUMN sender; ALTER TABLE maps DROP COLUMN size;
                """;
            downgrade.ExecuteNonQuery();
        }

        // Room for one and a half maps: ben's is refused only if ann's old row, which has lost its
        // size, is measured again. Counted as nothing, it would let his map in. The address is not
        // the cause, since this would be its second map of 2.
        await Restart(options => options with { MaxMapBytes = size * 3 / 2 });
        await Expect(MetaErrorsType.OperationFailed, Save(await Guest("ben"), "Isle 2"));
    }

    private static async Task<GameMapDetailsDto> Save(TestClient client, string name)
    {
        var map = (await client.Post<GetGameMapDetailsResponse>(
            "Game/GetGameMapDetails", new GetGameMapDetailsRequest { MapId = 1 })).GameMapDetails;
        var upload = new PlayerCreatedGameMapDto
        {
            Name = name,
            MaxPlayers = 4,
            VictoryPoints = 13,
            Hexes = map.Hexes,
            SizeX = map.SizeX,
            SizeY = map.SizeY,
        };
        return (await client.Post<SaveMapResponse>(
            "Game/SaveMap", new SaveMapRequest { PlayerCreatedGameMap = upload })).GameMapDetails;
    }
}
