using Microsoft.Data.Sqlite;

namespace Tessaven.LocalServer.Storage;

/// <summary>The SQLite file. Values are always bound: a statement calls them $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const int CorruptError = 11;
    private const int NotADatabaseError = 26;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, global_id TEXT NOT NULL UNIQUE, login TEXT NOT NULL UNIQUE,
            type INTEGER NOT NULL, delete_at INTEGER);
        CREATE TABLE IF NOT EXISTS redeemed_codes (device TEXT PRIMARY KEY, code TEXT NOT NULL, wrong_tries INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS maps (
            id INTEGER PRIMARY KEY AUTOINCREMENT, global_id TEXT NOT NULL UNIQUE,
            owner INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL, details TEXT NOT NULL,
            UNIQUE (owner, name));
        CREATE TABLE IF NOT EXISTS games (id INTEGER PRIMARY KEY, map TEXT NOT NULL, summary TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS games_by_map ON games (map);
        CREATE TABLE IF NOT EXISTS game_players (
            player INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE, game INTEGER NOT NULL REFERENCES games,
            PRIMARY KEY (player, game));
        """;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Database(LocalServerOptions options)
    {
        var path = Path.Combine(options.DataDirectory, FileName);
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false }.ToString());
        // SQLite would take a file that has been emptied for a new database.
        if (new FileInfo(path) is { Exists: true, Length: 0 } || !TryOpen())
        {
            _connection.Dispose();
            throw new InvalidDataException($"{path} is damaged. Restore it, or move it away to start without accounts.");
        }
    }

    public void Execute(string sql, params object?[] values)
    {
        lock (_gate)
        {
            using var command = Prepare(sql, values);
            command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        lock (_gate)
        {
            using var command = Prepare(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    public long Number(string sql, params object?[] values) => Query(sql, row => row.GetInt64(0), values).Single();

    public void InTransaction(Action work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            work();
            transaction.Commit();
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private bool TryOpen()
    {
        try
        {
            _connection.Open();
            if (Query("PRAGMA quick_check", row => row.GetString(0)) is not ["ok"])
                return false;

            Execute(Schema);
            return true;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CorruptError or NotADatabaseError)
        {
            return false;
        }
    }

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
