using Microsoft.Data.Sqlite;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

internal sealed record Account(long Number, Guid Id, AccountType Type, DateTime? WillBeDeletedAt)
{
    // The client has no way to choose a name, and an address is nobody else's business.
    public string Name => Type == AccountType.Guest ? $"Guest {Number}" : $"Player {Number}";

    /// <summary>Where the request that proved the account came from; empty for an account read outside a request.</summary>
    public string Requester { get; init; } = "";
}

/// <summary>An account whose deletion date has passed is never found, and is purged now and then with all it owns.</summary>
internal sealed class AccountStore : IDisposable
{
    public static readonly TimeSpan DeletionDelay = TimeSpan.FromDays(14);

    private const string Columns = "id, global_id, type, delete_at";
    private static readonly TimeSpan PurgeInterval = TimeSpan.FromMinutes(1);

    private readonly Database _database;
    private readonly ServerKey _key;
    private readonly LocalServerOptions _options;
    private readonly ILogger<AccountStore> _log;
    private readonly ITimer _purge;
    private bool _isDisposed;

    public AccountStore(Database database, ServerKey key, LocalServerOptions options, ILogger<AccountStore> log)
    {
        (_database, _key, _options, _log) = (database, key, options, log);
        PurgeDueAccounts();
        // Set again after each purge, so that a clock that leaps ahead asks for one purge and not one per interval.
        _purge = options.Clock.CreateTimer(_ => PurgeDueAccounts(), null, PurgeInterval, Timeout.InfiniteTimeSpan);
    }

    private long Now => _options.Clock.GetUtcNow().UtcTicks;

    /// <param name="identity">A guest's device id, or a confirmed e-mail address.</param>
    public Account? Find(AccountType type, string identity) =>
        Read($"SELECT {Columns} FROM accounts WHERE login = $1 AND {IsKept}", LoginOf(type, identity), Now);

    /// <param name="identity">A guest's device id, or a confirmed e-mail address.</param>
    public Account FindOrCreate(AccountType type, string identity)
    {
        var login = LoginOf(type, identity);
        _database.Execute("DELETE FROM accounts WHERE login = $1 AND delete_at <= $2", login, Now);
        // Unlike an ignored conflict, this uses up no account number.
        _database.Execute(
            """
            INSERT INTO accounts (global_id, login, type)
            SELECT $1, $2, $3 WHERE NOT EXISTS (SELECT 1 FROM accounts WHERE login = $2)
            """,
            Guid.NewGuid(), login, (int)type);
        return Read($"SELECT {Columns} FROM accounts WHERE login = $1", login)!;
    }

    public Account? Find(Guid id) => Read($"SELECT {Columns} FROM accounts WHERE global_id = $1 AND {IsKept}", id, Now);

    /// <summary>Asking again does not put the date off.</summary>
    public DateTime ScheduleDeletion(Account account)
    {
        var date = account.WillBeDeletedAt ?? _options.Clock.GetUtcNow().UtcDateTime + DeletionDelay;
        _database.Execute("UPDATE accounts SET delete_at = $2 WHERE id = $1", account.Number, date.Ticks);
        return date;
    }

    public void CancelDeletion(Account account) =>
        _database.Execute("UPDATE accounts SET delete_at = NULL WHERE id = $1", account.Number);

    public void Dispose()
    {
        Volatile.Write(ref _isDisposed, true);
        _purge.Dispose();
    }

    // The second value of a statement that uses it is the time now.
    private static string IsKept => "(delete_at IS NULL OR delete_at > $2)";

    private string LoginOf(AccountType type, string identity) => _key.Fingerprint(type.ToString(), identity);

    // A failure on a timer's thread would end the process, which may be the game itself.
    private void PurgeDueAccounts()
    {
        if (Volatile.Read(ref _isDisposed))
            return;
        try
        {
            _database.Execute("DELETE FROM accounts WHERE delete_at <= $1", Now);
        }
        catch (Exception error) when (error is SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            if (!Volatile.Read(ref _isDisposed))
                _log.LogError(error, "The accounts due for deletion could not be purged");
        }
        try
        {
            // Null during the first purge, which the constructor makes.
            _purge?.Change(PurgeInterval, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // The server has stopped meanwhile.
        }
    }

    private Account? Read(string sql, params object[] values) => _database.Query(
        sql,
        row => new Account(
            row.GetInt64(0), row.GetGuid(1), (AccountType)row.GetInt32(2),
            row.IsDBNull(3) ? null : new DateTime(row.GetInt64(3), DateTimeKind.Utc)),
        values).SingleOrDefault();
}
