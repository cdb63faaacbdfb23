/*
 * Checks that a player can save a map of their own, find it after the shipped ones and open a
 * lobby on it, and that a damaged map is turned away with the error that names its fault. Draft
 * copies a map's hexes and size from the server into an upload, Save sends it, and Details and
 * PresetNames read back what the server holds.
 */
using System.Numerics;
using static Tessaven.LocalServer.Tests.Kit.Rejection;

namespace Tessaven.LocalServer.Tests.Rest;

public sealed class MapTests : ServerTest
{
    [Fact]
    public async Task A_saved_map_follows_the_shipped_ones_for_its_owner_and_can_be_played()
    {
        var (ann, ben) = (await Guest("ann"), await Guest("ben"));
        var shipped = await PresetNames(ann);
        await Save(ann, await Draft(ann));
        // The second save has the same name and takes the first one's place, so the list below
        // grows by one map only.
        var saved = await Save(ann, await Draft(ann));

        await Restart();

        Assert.Equal([.. shipped, saved.Name], await PresetNames(ann));
        // The map is listed for its owner alone, yet ben can read it by its number, as a player
        // who joins a lobby on it would need to.
        Assert.Equal(shipped, await PresetNames(ben));
        Assert.Equivalent(saved, await Details(ben, saved.MapId), strict: true);

        var options = Options();
        // A lobby names its map by the Guid, while the requests for map details use the number.
        options.MapId = saved.MapGuidId;
        await ann.Connect();
        await Gather([ann], options: options);
        Assert.Equal(saved.MapGuidId, ann.Last<LobbyLoadedEvent>().State.Options.MapId);
    }

    [Fact]
    public async Task Every_shipped_map_can_be_saved_as_a_player_s_own()
    {
        var ann = await Guest("ann");
        // The drafts share a name, so each save replaces the last. What is tested is that the
        // checks on hexes and size accept every shipped layout.
        foreach (var shipped in (await ann.Get<GetPresetMapsResponse>("Game/GetPresetMaps")).Maps)
            await Save(ann, await Draft(ann, shipped.MapId));
    }

    /// <summary>
    /// Each entry pairs a single fault with its error. A blank name and one of 65 characters give
    /// the same error. The last entry swaps the places of two hexes: the set of positions stays as
    /// it was, and only the fit between each hex's place and the rest of its data is broken.
    /// </summary>
    [Fact]
    public async Task A_map_that_could_not_be_played_is_rejected()
    {
        (MetaErrorsType, Action<PlayerCreatedGameMapDto>)[] faults =
        [
            (MetaErrorsType.EmptyName, map => map.Name = " "),
            (MetaErrorsType.EmptyName, map => map.Name = new string('a', 65)),
            (MetaErrorsType.VictoryPointsNotValid, map => map.VictoryPoints = 0),
            (MetaErrorsType.MaxPlayersNotValid, map => map.MaxPlayers = 10),
            (MetaErrorsType.SizeXNotValid, map => map.SizeX = 1000),
            (MetaErrorsType.SizeYNotValid, map => map.SizeY = 0),
            (MetaErrorsType.HexesNotValid, map => map.Hexes = null!),
            (MetaErrorsType.HexesNotValid, map => map.Hexes[0] = null!),
            (MetaErrorsType.HexesNotValid, map => map.Hexes[0].Position = new Vector2(-1, 0.5f)),
            (MetaErrorsType.HexesNotValid, map => map.Hexes[0].Neighbors[0] = Guid.NewGuid()),
            (MetaErrorsType.HexesNotValid, map => map.Hexes[0].TileConfigId = Guid.NewGuid()),
            (MetaErrorsType.HexesNotValid,
                map => (map.Hexes[0].Position, map.Hexes[^1].Position) = (map.Hexes[^1].Position, map.Hexes[0].Position)),
        ];
        var ann = await Guest("ann");

        foreach (var (error, damage) in faults)
        {
            // A fresh draft for each fault keeps the earlier damage out, so the error can come
            // only from this one.
            var map = await Draft(ann);
            damage(map);
            await Expect(error, Save(ann, map));
        }

        // An error alone would not show that nothing was stored, so the list is checked too.
        Assert.Empty((await ann.Get<GetPlayerMapsResponse>("Game/GetPlayerMaps")).Maps);
        await Expect(MetaErrorsType.MapNotFound, Details(ann, 999));
    }

    private static async Task<List<string>> PresetNames(TestClient client) =>
        (await client.Get<GetPresetMapsResponse>("Game/GetPresetMaps")).Maps.ConvertAll(map => map.Name);

    private static async Task<GameMapDetailsDto> Details(TestClient client, long id) =>
        (await client.Post<GetGameMapDetailsResponse>(
            "Game/GetGameMapDetails", new GetGameMapDetailsRequest { MapId = id })).GameMapDetails;

    private static async Task<GameMapDetailsDto> Save(TestClient client, PlayerCreatedGameMapDto map) =>
        (await client.Post<SaveMapResponse>("Game/SaveMap", new SaveMapRequest { PlayerCreatedGameMap = map })).GameMapDetails;

    /// <summary>
    /// The name holds a quote and the signs that end an SQL statement, so it would break a save
    /// that pasted it into the statement instead of passing it as a value.
    /// </summary>
    private static async Task<PlayerCreatedGameMapDto> Draft(TestClient client, long mapId = 1)
    {
        var map = await Details(client, mapId);
        return new()
        {
            Name = "Ann's isle'); --",
            MaxPlayers = 4,
            VictoryPoints = 13,
            Hexes = map.Hexes,
            SizeX = map.SizeX,
            SizeY = map.SizeY,
        };
    }
}
