using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

internal sealed record Account(long Number, Guid Id, AccountType Type, DateTime? WillBeDeletedAt)
{
    // The client has no way to choose a name, and an address is nobody else's business.
    public string Name => Type == AccountType.Guest ? $"Guest {Number}" : $"Player {Number}";
}

internal sealed class AccountStore(Database database, ServerKey key, LocalServerOptions options)
{
    public static readonly TimeSpan DeletionDelay = TimeSpan.FromDays(14);

    /// <param name="identity">A guest's device id, or a confirmed e-mail address.</param>
    public Account FindOrCreate(AccountType type, string identity)
    {
        var login = key.Fingerprint(type.ToString(), identity);
        DeleteDueAccounts();
        // Unlike an ignored conflict, this uses up no account number.
        database.Execute(
            """
            INSERT INTO accounts (global_id, login, type)
            SELECT $1, $2, $3 WHERE NOT EXISTS (SELECT 1 FROM accounts WHERE login = $2)
            """,
            Guid.NewGuid(), login, (int)type);
        return Read("SELECT id, global_id, type, delete_at FROM accounts WHERE login = $1", login)!;
    }

    public Account? Find(Guid id)
    {
        DeleteDueAccounts();
        return Read("SELECT id, global_id, type, delete_at FROM accounts WHERE global_id = $1", id);
    }

    /// <summary>Asking again does not put the date off.</summary>
    public DateTime ScheduleDeletion(Account account)
    {
        var date = account.WillBeDeletedAt ?? options.Clock.GetUtcNow().UtcDateTime + DeletionDelay;
        database.Execute("UPDATE accounts SET delete_at = $2 WHERE id = $1", account.Number, date.Ticks);
        return date;
    }

    public void CancelDeletion(Account account) =>
        database.Execute("UPDATE accounts SET delete_at = NULL WHERE id = $1", account.Number);

    private void DeleteDueAccounts() =>
        database.Execute("DELETE FROM accounts WHERE delete_at <= $1", options.Clock.GetUtcNow().UtcTicks);

    private Account? Read(string sql, object value) => database.Query(
        sql,
        row => new Account(
            row.GetInt64(0), row.GetGuid(1), (AccountType)row.GetInt32(2),
            row.IsDBNull(3) ? null : new DateTime(row.GetInt64(3), DateTimeKind.Utc)),
        value).SingleOrDefault();
}
