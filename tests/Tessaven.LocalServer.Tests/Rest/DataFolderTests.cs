using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Tests.Rest;

/// <summary>What a crash or a careless hand leaves in the data folder costs no account in silence.</summary>
public sealed class DataFolderTests : ServerTest, IDisposable
{
    private const int HeaderLength = 32;
    private const int FrameLength = 24 + 4096;

    private static readonly Dictionary<string, Func<byte[], byte[]>> LogDamages = new()
    {
        ["none"] = log => log,
        ["a page flipped early on"] = log => Flip(log, HeaderLength + FrameLength + 24 + 100),
        ["a frame header flipped early on"] = log => Flip(log, HeaderLength + FrameLength + 4),
        ["the header flipped"] = log => Flip(log, 12),
        ["the last frame cut short"] = log => log[..^100],
        ["the last frame half written"] = log => Flip(log, log.Length - 100),
    };

    private readonly DirectoryInfo _crashed = Directory.CreateTempSubdirectory("tessaven-crashed-");

    public void Dispose() => _crashed.Delete(recursive: true);

    [Fact]
    public async Task A_missing_key_beside_accounts_stops_the_start_and_names_the_key()
    {
        await Guest("ann");
        await Server.DisposeAsync();
        var folder = Server.Options.DataDirectory;
        File.Delete(Path.Combine(folder, "signing.key"));
        var database = File.ReadAllBytes(Path.Combine(folder, "server.db"));

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => LocalServerHost.StartAsync(Server.Options));
        Assert.Contains(Path.Combine(folder, "signing.key"), error.Message);
        Assert.Equal(database, File.ReadAllBytes(Path.Combine(folder, "server.db")));
        Assert.False(File.Exists(Path.Combine(folder, "signing.key")));

        await using var recovering = await LocalServerHost.StartAsync(Server.Options with { RecoversData = true });
        Assert.Equal(DataProblems.SetAside, recovering.DataProblems);
        Assert.Equal(database, File.ReadAllBytes(Path.Combine(folder, "corrupt", "server.db")));
    }

    [Fact]
    public async Task A_key_is_made_again_only_when_no_account_can_be_lost()
    {
        await Server.DisposeAsync();
        File.Delete(Path.Combine(Server.Options.DataDirectory, "signing.key"));

        await Restart();

        Assert.Equal(DataProblems.None, Server.DataProblems);
        await Guest("ann");
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("a page flipped early on", true)]
    [InlineData("a frame header flipped early on", true)]
    [InlineData("the header flipped", true)]
    [InlineData("the last frame cut short", false)]
    [InlineData("the last frame half written", false)]
    public async Task A_log_that_a_crash_left_damaged_is_kept_and_told_of(string damage, bool losesCommits)
    {
        var guests = await Task.WhenAll(Enumerable.Range(0, 20).Select(number => Guest($"device {number}")));
        var log = LogDamages[damage](Crash());
        File.WriteAllBytes(Path.Combine(_crashed.FullName, "server.db-wal"), log);
        var database = File.ReadAllBytes(Path.Combine(_crashed.FullName, "server.db"));

        await using var restarted = await LocalServerHost.StartAsync(Server.Options with { DataDirectory = _crashed.FullName });

        Assert.Equal(losesCommits ? DataProblems.LogDamaged : DataProblems.None, restarted.DataProblems);
        var kept = Path.Combine(_crashed.FullName, "corrupt");
        Assert.Equal(losesCommits, Directory.Exists(kept));
        if (losesCommits)
        {
            Assert.Equal(kept, restarted.DamagedFilesKeptIn);
            Assert.Equal(log, File.ReadAllBytes(Path.Combine(kept, "server.db-wal")));
            Assert.Equal(database, File.ReadAllBytes(Path.Combine(kept, "server.db")));
        }
        else if (damage == "none")
        {
            foreach (var guest in guests)
            {
                var again = new TestClient(() => restarted.Url);
                await again.LogInAsGuest($"device {Array.IndexOf(guests, guest)}");
                Assert.Equal(guest.Id, again.Id);
                await again.DisposeAsync();
            }
        }
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var flipped = bytes.ToArray();
        flipped[at] ^= 0x5a;
        return flipped;
    }

    /// <summary>Copies the files of the running server, as a kill would leave them, and returns its log.</summary>
    private byte[] Crash()
    {
        foreach (var name in new[] { "signing.key", "server.db", "server.db-wal" })
            File.Copy(Path.Combine(Server.Options.DataDirectory, name), Path.Combine(_crashed.FullName, name));
        var log = File.ReadAllBytes(Path.Combine(_crashed.FullName, "server.db-wal"));
        Assert.True(log.Length > HeaderLength + (10 * FrameLength));
        return log;
    }
}
