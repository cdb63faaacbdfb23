/*
 * Opens the server's SQLite file, brings its tables up to date and runs the statements that
 * callers pass in over one shared connection. The constructor finishes the check for damage, the
 * schema and the file modes before a caller can use the object, and reports damage as
 * InvalidDataException, on which DataRecovery moves the files aside. After that Execute, Query,
 * Number and InTransaction take the same lock, so threads use the connection in turn.
 * MayHoldAccounts stands apart: it looks through a short read-only connection of its own.
 */
using Microsoft.Data.Sqlite;

namespace Tessaven.LocalServer.Storage;

/// <summary>The SQLite file. Values are always bound: a statement calls them $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>
    /// SqliteErrorCode carries SQLite's primary code, so the finer extended kinds of corruption
    /// come out as 11 too.
    /// </summary>
    private const int CorruptError = 11;
    private const int NotADatabaseError = 26;

    /// <summary>
    /// Runs at every start, hence IF NOT EXISTS throughout. It has to stay outside a transaction,
    /// where SQLite cannot switch the journal mode to WAL.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, global_id TEXT NOT NULL UNIQUE, login TEXT NOT NULL UNIQUE,
            type INTEGER NOT NULL, delete_at INTEGER);
        CREATE INDEX IF NOT EXISTS accounts_by_deletion ON accounts (delete_at) WHERE delete_at IS NOT NULL;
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
        CREATE TABLE IF NOT EXISTS refresh_lines (
            line TEXT PRIMARY KEY, player TEXT NOT NULL, device TEXT NOT NULL, step INTEGER NOT NULL,
            expires INTEGER NOT NULL, handed_on INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS refresh_lines_by_player ON refresh_lines (player);
        CREATE INDEX IF NOT EXISTS refresh_lines_by_expiry ON refresh_lines (expires);
        """;

    // Columns that a later version has added to a table that an earlier one may have made, and what reads them.
    private const string MapSizes = """
        ALTER TABLE maps ADD COLUMN sender TEXT;
        ALTER TABLE maps ADD COLUMN size INTEGER NOT NULL DEFAULT 0;
        UPDATE maps SET size = length(CAST(details AS BLOB));
        """;

    private const string RefreshSenders = "ALTER TABLE refresh_lines ADD COLUMN handed_on_to TEXT;";

    /// <summary>
    /// Kept apart from the schema because these columns exist only once MapSizes has run, on a new
    /// file as on an old one.
    /// </summary>
    private const string LaterIndexes = """
        CREATE INDEX IF NOT EXISTS maps_by_sender ON maps (sender);
        CREATE INDEX IF NOT EXISTS maps_by_size ON maps (size);
        """;

    private static readonly string[] Files = [FileName, FileName + "-wal", FileName + "-shm"];

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private readonly string _folder;

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Database(LocalServerOptions options)
    {
        _folder = options.DataDirectory;
        var path = Path.Combine(_folder, FileName);
        // Cascading deletes depend on foreign keys being enforced, which SQLite sets per
        // connection. Without pooling, Dispose really closes the file, so that it can be moved
        // afterwards.
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false }.ToString());
        // SQLite would take a file that has been emptied for a new database.
        if (new FileInfo(path) is { Exists: true, Length: 0 } || !TryOpen())
        {
            _connection.Dispose();
            throw new InvalidDataException($"{path} is damaged. Restore it, or move it away to start without accounts.");
        }
    }

    /// <summary>False only when it is certain that the folder holds no account: a damaged file may well hold some.</summary>
    public static bool MayHoldAccounts(LocalServerOptions options)
    {
        var path = Path.Combine(options.DataDirectory, FileName);
        if (!File.Exists(path))
            return false;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT EXISTS (SELECT 1 FROM accounts)";
            // EXISTS gives a long, 0 or 1. A file without the accounts table throws instead and so
            // counts as one that may hold accounts.
            return command.ExecuteScalar() is not 0L;
        }
        catch (SqliteException)
        {
            return true;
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

    /// <summary>
    /// The reader is drained into a list before the lock is released, so the read function runs
    /// under the lock and should take plain values out of the row.
    /// </summary>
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

    /// <summary>
    /// Throws unless the statement gives exactly one row, with a number that is not NULL in its
    /// first column.
    /// </summary>
    public long Number(string sql, params object?[] values) => Query(sql, row => row.GetInt64(0), values).Single();

    /// <summary>
    /// The lock can be taken again by the thread that holds it, so the work may call Execute and
    /// Query. If it throws, disposing the uncommitted transaction rolls it back. Calls cannot be
    /// nested: the connection refuses a second transaction.
    /// </summary>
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
            // SQLite gives the log and the shared memory the mode of the database, but makes that one by the umask.
            KeepToOwner(FileName);
            // A sound file gives the single row "ok"; a damaged one gives a row for each problem
            // instead, or throws.
            if (Query("PRAGMA quick_check", row => row.GetString(0)) is not ["ok"])
                return false;

            Execute(Schema);
            // The size column stands for both of the new ones, since the transaction adds them and
            // fills in the sizes together or not at all. Sizes are in bytes: "é" counts 2.
            if (Number("SELECT count(*) FROM pragma_table_info('maps') WHERE name = 'size'") == 0)
                InTransaction(() => Execute(MapSizes));
            if (Number("SELECT count(*) FROM pragma_table_info('refresh_lines') WHERE name = 'handed_on_to'") == 0)
                Execute(RefreshSenders);
            Execute(LaterIndexes);
            foreach (var name in Files)
                KeepToOwner(name);
            return true;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CorruptError or NotADatabaseError)
        {
            return false;
        }
    }

    private void KeepToOwner(string name)
    {
        var path = Path.Combine(_folder, name);
        if (!OperatingSystem.IsWindows() && File.Exists(path))
            File.SetUnixFileMode(path, PrivateFiles.OwnerOnly);
    }

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        // The index starts at 0 and the names at $1, so the values must come in the order of their
        // numbers. A null has to become DBNull, as a parameter without a value is refused.
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
