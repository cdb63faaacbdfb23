using SharedModule.Serialization;

namespace Tessaven.LocalServer.Storage;

internal sealed class HistoryStore(Database database, LocalServerOptions options)
{
    private const int GamesShown = 100;

    public void Add(Guid mapId, PlayerGameHistoryDto game) => database.InTransaction(() =>
    {
        var id =
            database.Number("INSERT INTO games (map, summary) VALUES ($1, $2) RETURNING id", mapId, RestJson.Serialize(game));
        // Computer players have no account, and a person's may have been deleted during the match.
        foreach (var player in game.Players)
            database.Execute("INSERT INTO game_players SELECT id, $2 FROM accounts WHERE id = $1", player.PlayerId, id);
    });

    /// <summary>A player's latest games, newest first; none once the account is due for deletion.</summary>
    public List<PlayerGameHistoryDto> GamesOf(long playerId) => database.Query(
        """
        SELECT summary FROM games JOIN game_players ON game = id
        WHERE player = $1 AND player IN (SELECT id FROM accounts WHERE delete_at IS NULL OR delete_at > $3)
        ORDER BY id DESC LIMIT $2
        """,
        row => RestJson.Deserialize<PlayerGameHistoryDto>(row.GetString(0))!,
        playerId, GamesShown, options.Clock.GetUtcNow().UtcTicks);

    public int CountGamesOn(Guid mapId) => (int)database.Number("SELECT count(*) FROM games WHERE map = $1", mapId);
}
