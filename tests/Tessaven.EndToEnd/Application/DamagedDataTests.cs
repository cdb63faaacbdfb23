/*
 * Checks what a player loses, keeps and is told when stored files are damaged or cannot be
 * written. A test typically plays once to fill a temporary folder, damages a file there, and
 * starts the game again through SameDevice, which points to the same folder. Acknowledge closes
 * the expected notice and makes sure that no other popup follows; a further start shows that the
 * notice does not come back. Each game has to be disposed before the next one opens its files.
 */
using Foundation.Common.Notices;
using Foundation.Domain.Map;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.MapEditor;
using Microsoft.Data.Sqlite;
using Tessaven.LocalServer;
using Tessaven.Platform.Storage;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Application;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other; StartUpTests shares this
/// one and also switches the language.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class DamagedDataTests : IDisposable
{
    private const int DatabasePage = 4096;

    /// <summary>
    /// Each entry maps the old content to the damaged one. The last overwrites bytes 4096 to 8191
    /// with ff, so the database still begins with its intact first page and the damage lies deeper.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["garbled"] = _ => "{ damaged"u8.ToArray(),
        ["emptied"] = _ => [],
        ["cut short"] = bytes => bytes[..(bytes.Length / 2)],
        ["overwritten within"] = bytes => [.. bytes.Select((old, index) => index / DatabasePage == 1 ? byte.MaxValue : old)],
    };

    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// A new setup at each access, but with the same folder, so a later start finds what the
    /// earlier one left.
    /// </summary>
    private GameSetup SameDevice => new() { DataPath = _folder.Path };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("local_gamedata.json", "cut short", "save_set_aside")]
    [InlineData("preferences.json", "garbled", "preferences_set_aside")]
    [InlineData("store.bin", "cut short", "secrets_set_aside")]
    [InlineData("key-*.xml", "cut short", "secrets_set_aside")]
    [InlineData("server.db", "garbled", "server_data_set_aside")]
    [InlineData("server.db", "emptied", "server_data_set_aside")]
    [InlineData("server.db", "overwritten within", "server_data_set_aside")]
    [InlineData("signing.key", "cut short", "server_data_set_aside")]
    public async Task A_damaged_file_is_kept_and_told_of_once_and_costs_only_what_it_held(
        string file, string damage, string notice)
    {
        var account = await PlayOnce();
        var damaged = Damage(file, damage);

        await using (var game = await HeadlessGame.Start(SameDevice))
        {
            await Acknowledge(game, Notice.Error(notice));
            await game.LogInAsGuest();

            // Only the loss of the server's data costs the account; in the other cases the player
            // gets the same one back.
            Assert.Equal(notice != "server_data_set_aside", AccountOf(game) == account);
            // PlayOnce chose German. The choice is lost with local_gamedata.json alone, and the
            // language is then English again.
            Assert.Equal(notice == "save_set_aside" ? "en" : "de", game.Host.Platform.Localizer.SelectedLocale.Code);
            Assert.Contains("Kept", game.Host.Run(game.Get<IMapsRepository>().GetMaps));
            // After the loss of server data this is a new account, and the later start has to find
            // that one.
            account = AccountOf(game);
        }

        // The damaged bytes must survive unchanged under a path containing "corrupt".
        Assert.Contains(
            Files("*").Where(path => path.Contains("corrupt")), path => File.ReadAllBytes(path).SequenceEqual(damaged));
        await using var later = await HeadlessGame.Start(SameDevice);
        Assert.Equal((account, false), (AccountOf(later), later.IsShown<IUIPopupMediator>()));
        Assert.Empty(later.Errors);
    }

    [Fact]
    public async Task A_log_that_a_crash_left_damaged_is_kept_and_told_of_once_and_costs_only_the_changes_in_it()
    {
        var account = await PlayOnce();
        // The pattern has no wildcard, so it finds the database but not its -wal file.
        var log = LeaveLogOfACrash(Files("server.db").Single());

        await using (var game = await HeadlessGame.Start(SameDevice))
        {
            await Acknowledge(game, Notice.ServerChangesLost);
            await game.LogInAsGuest();
            // The account is in the database file itself, so dropping the log does not touch it.
            Assert.Equal(account, AccountOf(game));
        }

        Assert.Equal(log, File.ReadAllBytes(Files("server.db-wal").Single(path => path.Contains("corrupt"))));
        await using var later = await HeadlessGame.Start(SameDevice);
        Assert.Equal((account, false), (AccountOf(later), later.IsShown<IUIPopupMediator>()));
    }

    [Fact]
    public async Task A_damaged_map_is_left_alone_and_the_others_are_offered()
    {
        await PlayOnce();
        var damaged = Damage("Other.json", "cut short");
        await using var game = await HeadlessGame.Start(SameDevice);

        await game.Show<IUIMapEditorMediator>();
        await game.Click("MapsTab");

        Assert.Contains("Kept", game.Host.Texts);
        // Single also shows that no second Other.json was put beside the damaged one.
        Assert.Equal(damaged, File.ReadAllBytes(Files("Other.json").Single()));
    }

    [Fact]
    public async Task A_folder_that_takes_no_files_is_told_of_once_and_the_player_plays_on()
    {
        // Permissions do not stop root, but a file in place of a folder does, and the other way round.
        foreach (var folder in new[] { "server", "secrets" })
            File.WriteAllText(Path.Combine(_folder.Path, folder), "");
        // Folders stand where these files should be written, so saving them fails.
        foreach (var file in new[] { "preferences.json", "local_gamedata.json" })
            Directory.CreateDirectory(Path.Combine(_folder.Path, file));
        string serverFolder;

        await using (var game = await HeadlessGame.Start(SameDevice))
        {
            await Acknowledge(game, Notice.SaveFailed);
            await game.LogInAsGuest();
            // Changes a setting after the notice was closed; no further popup may come of it.
            game.Do<ISettingsRepository>(settings => settings.UpdateMusic(false));
            await game.Settle();

            Assert.False(game.IsShown<IUIPopupMediator>());
            serverFolder = game.Server.Options.DataDirectory;
        }

        // The path is read while the server runs and checked after disposal: the directory it
        // worked in must be gone.
        Assert.False(Path.Exists(serverFolder));
    }

    [Fact]
    public async Task A_server_that_runs_alone_names_its_damaged_database_and_leaves_it_to_the_operator()
    {
        var database = Path.Combine(_folder.Path, "server.db");
        File.WriteAllText(database, "{ damaged");

        // Started without the game, the server refuses the database instead of setting it aside,
        // so the content has to be the same afterwards.
        var error = await Assert.ThrowsAsync<InvalidDataException>(
            () => LocalServerHost.StartAsync(new() { DataDirectory = _folder.Path }));

        Assert.Contains(database, error.Message);
        Assert.Equal("{ damaged", File.ReadAllText(database));
    }

    private static Guid? AccountOf(HeadlessGame game) => game.Host.Run(() => game.Get<IUserRepository>().GetUser()!.GlobalUserId);

    /// <summary>
    /// The notice becomes text inside the host and is then looked for on the screen by NoticeSteps.
    /// If a popup is still open afterwards, the failure lists the texts shown.
    /// </summary>
    private static async Task Acknowledge(HeadlessGame game, Notice notice)
    {
        await game.Acknowledge(game.Host.Run(notice.Message.ToString));
        Assert.False(game.IsShown<IUIPopupMediator>(), string.Join(" | ", game.Host.Texts));
    }

    /// <summary>Leaves an account, a setting and two maps in the folder.</summary>
    private async Task<Guid?> PlayOnce()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(SameDevice);
        game.Do<ISettingsRepository>(settings => settings.UpdateLanguageCode("de"));
        game.Do<IMapsRepository>(maps =>
        {
            // One map object is renamed and saved twice, which leaves two maps with the same
            // content.
            var map = maps.GetMapByName(maps.GetMaps()[0])!;
            foreach (var name in new[] { "Kept", "Other" })
            {
                map.Name = name;
                maps.SaveMap(map);
            }
        });
        return AccountOf(game);
    }

    /// <summary>Leaves the files as a kill after a few writes would, with the first of the writes damaged.</summary>
    private static byte[] LeaveLogOfACrash(string database)
    {
        var crashed = database + ".crashed";
        // Without pooling, disposing really closes the connection and releases the files before
        // they are replaced.
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            // With automatic checkpoints off, the five inserts stay in the log instead of moving
            // into the database.
            string[] writes =
                ["PRAGMA wal_autocheckpoint = 0", .. Enumerable.Repeat("INSERT INTO games (map, summary) VALUES ('', '')", 5)];
            foreach (var write in writes)
            {
                using var command = connection.CreateCommand();
                command.CommandText = write;
                command.ExecuteNonQuery();
            }
            // Copied while the connection is open, because closing the last connection moves the
            // log into the database and deletes it.
            File.Copy(database, crashed);
            File.Copy(database + "-wal", crashed + "-wal");
        }

        File.Move(crashed, database, overwrite: true);
        var log = File.ReadAllBytes(crashed + "-wal");
        File.Delete(crashed + "-wal");
        // The log has a header of 32 bytes and each frame one of 24, so this flips a byte of the
        // first page, at index 156. Checksums in the log build on each other, so the frames after
        // it become invalid too.
        log[32 + 24 + 100] ^= 0xff;
        File.WriteAllBytes(database + "-wal", log);
        return log;
    }

    private string[] Files(string pattern) => Directory.GetFiles(_folder.Path, pattern, SearchOption.AllDirectories);

    /// <summary>
    /// Single throws unless exactly one file matches, so a renamed file fails the test instead of
    /// leaving it without damage.
    /// </summary>
    private byte[] Damage(string file, string damage)
    {
        var path = Files(file).Single();
        var damaged = Damages[damage](File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);
        return damaged;
    }
}
