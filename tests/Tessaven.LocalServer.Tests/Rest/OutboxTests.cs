/*
 * Checks that the outbox drops expired mails together with their files, and forgets an address
 * when no live mail is left for it, using a temporary folder and a fake clock.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Accounts;

namespace Tessaven.LocalServer.Tests.Rest;

public sealed class OutboxTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessaven-outbox-");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void An_address_is_forgotten_once_its_newest_mail_has_expired()
    {
        var outbox = new Outbox(new LocalServerOptions { DataDirectory = _folder.FullName, Clock = _clock }, TimeSpan.FromMinutes(10));
        for (var i = 0; i < 100; i++)
            outbox.Send($"player{i}@example.org", "Code", "123456", _clock.GetUtcNow().AddMinutes(10));
        outbox.Send("player0@example.org", "Code", "654321", _clock.GetUtcNow().AddMinutes(15));

        // The clock now stands exactly at the expiry of the first 100 mails, which already counts
        // as expired. Player0's second mail has 5 minutes left, so with ann's new one 2 addresses
        // and 2 files remain.
        _clock.Advance(TimeSpan.FromMinutes(10));
        outbox.Send("ann@example.org", "Code", "111111", _clock.GetUtcNow().AddMinutes(10));

        Assert.Equal(2, outbox.AddressCount);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder.FullName, "outbox"), "*.eml").Length);
    }
}
