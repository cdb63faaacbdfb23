/*
 * Tests what the client keeps on disk: secrets, preferences, the device id and the atomic writes
 * beneath them. Each test works in a temporary folder that is deleted afterwards. Opening a second
 * object on the same folder plays the part of a restart, since it can know only what was written.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Storage;

namespace Tessaven.Platform.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private string[] Files => Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Secrets_outlive_the_client_but_cannot_be_read_from_its_files()
    {
        var store = new SecretStore(_folder.Path);
        store.Set("Authorization", "open-sesame");
        store.Set("Refresh-Token", "again");
        store.Remove("Refresh-Token");

        var reopened = new SecretStore(_folder.Path);
        Assert.Equal(("open-sesame", null), (reopened.Get("Authorization"), reopened.Get("Refresh-Token")));
        Assert.All(Files, file =>
        {
            Assert.DoesNotContain("open-sesame", File.ReadAllText(file));
            // Only the owner may read or write the files. Windows has no such modes, and asking
            // for them there throws.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        });
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("secrets/store.bin")]
    public void A_damaged_store_is_kept_aside_and_starts_empty(string file)
    {
        var path = Path.Combine(_folder.Path, file);
        // The damage must be in place before the store is opened, so that its first load meets it.
        AtomicFile.WriteAllText(path, "{ damaged");
        IKeyValueStore store = file.StartsWith("secrets") ? new SecretStore(_folder.Path) : new Preferences(_folder.Path);
        var log = new MemoryLog();

        // The store reports the damage to the log of the loop it runs in.
        new FrameLoop(new VirtualClock(), log).Run(() => store.Set("key", "value"));

        Assert.Equal("value", store.Get("key"));
        Assert.Equal("{ damaged", File.ReadAllText($"{path}.corrupt"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_device_id_belongs_to_its_data_folder()
    {
        using var elsewhere = new TemporaryFolder();
        var id = DeviceIdOf(_folder);

        Assert.Equal(id, DeviceIdOf(_folder));
        Assert.NotEqual(id, DeviceIdOf(elsewhere));
    }

    [Fact]
    public void A_failed_write_leaves_no_draft_behind()
    {
        // A folder under the target's name makes the write fail. Files lists no folders, so
        // anything it finds is a leftover draft.
        var blocked = Directory.CreateDirectory(Path.Combine(_folder.Path, "save.json")).FullName;

        // The common base type is accepted because the failure may be an IOException or an
        // UnauthorizedAccessException, depending on the platform.
        Assert.ThrowsAny<SystemException>(() => AtomicFile.WriteAllText(blocked, "text"));

        Assert.Empty(Files);
    }

    /// <summary>
    /// Builds new services on each call, so equal ids must come from the folder and not from
    /// memory.
    /// </summary>
    private static string DeviceIdOf(TemporaryFolder folder) =>
        new PlatformServices(new FrameLoop(new VirtualClock()), new HeadlessWindow(1, 1), folder.Path).DeviceId;
}
