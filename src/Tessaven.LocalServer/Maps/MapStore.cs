using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using SharedModule.Serialization;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Rest;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Maps;

/// <summary>The shipped maps and those that players have saved.</summary>
internal sealed class MapStore(
    ShippedContent content, Database database, ServerKey key, HistoryStore history, LocalServerOptions options)
{
    /// <summary>Keeps the numbers of saved maps clear of the shipped ones, however many a later version brings.</summary>
    private const long SavedMapOffset = 10_000;

    private const int MaxMapsPerPlayer = 100;

    // The maps of an account due for deletion go with it, though the purge that deletes them may be a minute away.
    private const string OwnerIsKept = "owner IN (SELECT id FROM accounts WHERE delete_at IS NULL OR delete_at > $2)";

    public GameMapDetailsDto Default => content.Maps[0];

    public List<GameMapListItemDto> ListShipped() => content.Maps.ConvertAll(ToListItem);

    public List<GameMapListItemDto> ListSavedBy(long playerId) =>
        database.Query($"SELECT id, details FROM maps WHERE owner = $1 AND {OwnerIsKept} ORDER BY id", Read, playerId, Now).ConvertAll(ToListItem);

    public GameMapDetailsDto? Find(Guid id) => content.Maps.Find(map => map.MapGuidId == id)
        ?? database.Query($"SELECT id, details FROM maps WHERE global_id = $1 AND {OwnerIsKept}", Read, id, Now).SingleOrDefault();

    public GameMapListItemDto ToListItem(GameMapDetailsDto map) => new()
    {
        MapId = map.MapId,
        MapGuidId = map.MapGuidId,
        Name = map.Name,
        CreatedAt = map.CreatedAt,
        GamesCount = history.CountGamesOn(map.MapGuidId),
        MaxPlayers = map.MaxPlayers,
        SizeX = map.SizeX,
        SizeY = map.SizeY,
    };

    public GameMapDetailsDto Get(long id)
    {
        var map = content.Maps.Find(map => map.MapId == id)
            ?? database.Query(
                $"SELECT id, details FROM maps WHERE id = $1 AND {OwnerIsKept}", Read, id - SavedMapOffset, Now).SingleOrDefault()
            ?? throw new CallRejectedException(
                MetaErrorsType.MapNotFound, "There is no such map.", StatusCodes.Status404NotFound);
        map.GamesCount = history.CountGamesOn(map.MapGuidId);
        return map;
    }

    /// <summary>As in the editor's own folder, a map replaces its owner's earlier one of the same name.</summary>
    /// <param name="requester">Where the map comes from: one address keeps only its share, whatever its accounts.</param>
    public GameMapDetailsDto Save(long playerId, string requester, PlayerCreatedGameMapDto? upload)
    {
        var map = ToDetails(playerId, upload ?? new PlayerCreatedGameMapDto());
        MapCheck.RequirePlayable(map, content.Rules);
        var details = RestJson.Serialize(map);
        var size = Encoding.UTF8.GetByteCount(details);
        var sender = key.Fingerprint(nameof(requester), requester);

        database.InTransaction(() =>
        {
            // The statements count the map that this one replaces as gone.
            CallRejectedException.Require(
                database.Number("SELECT count(*) FROM maps WHERE owner = $1 AND name <> $2", playerId, map.Name) < MaxMapsPerPlayer,
                MetaErrorsType.OperationFailed, $"A player keeps at most {MaxMapsPerPlayer} maps.");
            CallRejectedException.Require(
                database.Number(
                    "SELECT count(*) FROM maps WHERE sender = $1 AND NOT (owner = $2 AND name = $3)",
                    sender, playerId, map.Name) < options.Limits.MapsPerAddress,
                MetaErrorsType.OperationFailed,
                $"At most {options.Limits.MapsPerAddress} maps are kept for the players of one address.");
            CallRejectedException.Require(
                database.Number(
                    """
                    SELECT (SELECT total(size) FROM maps) - (SELECT total(size) FROM maps WHERE owner = $1 AND name = $2)
                    """,
                    playerId, map.Name) + size <= options.MaxMapBytes,
                MetaErrorsType.OperationFailed, "The server has no room for more maps.");

            map.MapId = SavedMapOffset + database.Number(
                "REPLACE INTO maps (global_id, owner, name, details, sender, size) VALUES ($1, $2, $3, $4, $5, $6) RETURNING id",
                map.MapGuidId, playerId, map.Name, details, sender, size);
        });
        return map;
    }

    private long Now => options.Clock.GetUtcNow().UtcTicks;

    private static GameMapDetailsDto Read(SqliteDataReader row)
    {
        var map = RestJson.Deserialize<GameMapDetailsDto>(row.GetString(1))!;
        map.MapId = SavedMapOffset + row.GetInt64(0);
        return map;
    }

    // The picture's address is dropped: other players' clients would fetch whatever it names.
    private GameMapDetailsDto ToDetails(long playerId, PlayerCreatedGameMapDto upload) => new()
    {
        MapGuidId = Guid.NewGuid(),
        MapType = MapType.Custom,
        PlayerId = playerId,
        CreatedAt = options.Clock.GetUtcNow().UtcDateTime,
        Name = upload.Name?.Trim() ?? "",
        Description = upload.Description ?? "",
        VictoryPoints = upload.VictoryPoints,
        MaxPlayers = upload.MaxPlayers,
        Hexes = upload.Hexes,
        SizeX = upload.SizeX,
        SizeY = upload.SizeY,
    };
}
