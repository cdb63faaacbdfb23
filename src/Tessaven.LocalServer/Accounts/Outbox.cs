using System.Globalization;
using System.Text;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

/// <summary>
/// Delivers e-mail as files whose names sort in the order of sending. A mail goes once it is no longer good, or once a
/// newer one to its address has taken its place, so the folder holds only what someone may still need.
/// </summary>
internal sealed class Outbox
{
    private const string TimeFormat = "yyyyMMdd-HHmmss";

    private readonly LocalServerOptions _options;
    private readonly Lock _gate = new();
    private readonly PriorityQueue<(string Path, string? Address), DateTimeOffset> _byExpiry = new();
    private readonly Dictionary<string, string> _newestTo = [];
    private long _lastNumber;

    /// <param name="keepFor">How long a mail found at the start is good for after it was sent.</param>
    public Outbox(LocalServerOptions options, TimeSpan keepFor)
    {
        _options = options;
        try
        {
            Find(keepFor);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then what is there stays, and sending shows whether the folder can be used.
        }
        lock (_gate)
            RemoveExpired();
    }

    /// <summary>The addresses whose newest mail is still kept.</summary>
    public int AddressCount
    {
        get
        {
            lock (_gate)
                return _newestTo.Count;
        }
    }

    /// <param name="goodUntil">When what the mail says is of no more use.</param>
    public void Send(string address, string subject, string text, DateTimeOffset goodUntil)
    {
        lock (_gate)
        {
            RemoveExpired();
            if (_newestTo.Remove(address, out var replaced))
                Remove(replaced);

            PrivateFiles.CreateDirectory(_options.OutboxDirectory);
            var now = _options.Clock.GetUtcNow();
            var message = $"""
                From: Tessaven <server@localhost>
                To: {address}
                Date: {now:R}
                Subject: {subject}
                Content-Type: text/plain; charset=utf-8

                {text}

                """;
            var name = FormattableString.Invariant($"{now:yyyyMMdd-HHmmss}-{++_lastNumber:D5}.eml");
            var path = Path.Combine(_options.OutboxDirectory, name);
            PrivateFiles.Create(path, Encoding.UTF8.GetBytes(message.ReplaceLineEndings("\r\n")));
            _newestTo[address] = path;
            _byExpiry.Enqueue((path, address), goodUntil);
        }
    }

    // The addresses of these are not read: each goes within one lifetime of a mail anyway.
    private void Find(TimeSpan keepFor)
    {
        if (!Directory.Exists(_options.OutboxDirectory))
            return;
        foreach (var path in Directory.EnumerateFiles(_options.OutboxDirectory, "*.eml"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name.Length <= TimeFormat.Length + 1 || name[TimeFormat.Length] != '-'
                || !DateTime.TryParseExact(
                    name[..TimeFormat.Length], TimeFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var sent)
                || !long.TryParse(name[(TimeFormat.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                continue;
            _lastNumber = Math.Max(_lastNumber, number);
            _byExpiry.Enqueue((path, null), new DateTimeOffset(sent, TimeSpan.Zero) + keepFor);
        }
    }

    private void RemoveExpired()
    {
        var now = _options.Clock.GetUtcNow();
        while (_byExpiry.TryPeek(out var mail, out var expires) && expires <= now)
        {
            _byExpiry.Dequeue();
            Remove(mail.Path);
            // Else every address that was ever sent a code would stay in memory.
            if (mail.Address is { } address && _newestTo.GetValueOrDefault(address) == mail.Path)
                _newestTo.Remove(address);
        }
    }

    // A mail that someone holds open stays; it is of no use, and sending the next one matters more.
    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
