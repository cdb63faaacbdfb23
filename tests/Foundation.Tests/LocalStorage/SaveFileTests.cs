/*
 * Saves and loads the player's data through a whole client and checks the JSON file in its data
 * folder. Save goes through the storage controller, while Load asks the save service directly, so
 * it shows what was stored and not the copy that the session holds. Tests write the file by hand
 * before a load to play an older or a damaged one.
 */
using Foundation.Common.Notices;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.LocalStorage;
using Foundation.LocalStorage.Save;
using Foundation.LocalStorage.Save.GameData;
using Foundation.Tests.Kit;
using SharedModule.Enums.Authorization;
using Tessaven.Platform;
using Tessaven.Platform.Storage;

namespace Foundation.Tests.LocalStorage;

public sealed class SaveFileTests : IDisposable
{
    private readonly BareClient _client = new();

    private string SaveFile => Path.Combine(_client.DataPath, "Local", "local_gamedata.json");

    private IReadOnlyCollection<Notice> Notices => _client.Get<PlayerNotices>().Waiting;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void The_file_leaves_out_defaults_and_the_token_and_a_load_brings_all_back()
    {
        Save(new PlayerModel
        {
            GlobalUserId = Guid.Empty,
            LoginType = AccountType.Email,
            Name = "Åsa",
            Email = "asa@example.org",
            Token = "secret",
            Application = { StartNumber = 2 },
        });
        _client.Do<ILocalStorageController>(storage =>
            storage.SaveUserLocalSettings(new() { LanguageCode = "de", IsMusicEnabled = false }));

        // The whole text is compared, so the order of members, the indentation and the unescaped
        // letter count too. What is dropped is false, not the model's initial value:
        // IsSoundEnabled was not set here, yet its true is written, while the false of
        // IsMusicEnabled is left out and must still load as false. The token is absent here but
        // comes back below, so it is kept outside the file.
        Assert.Equal($$"""
            {
              "SaveTime": "2026-01-01T12:00:00Z",
              "BuildVersion": "{{PlatformServices.Version}}",
              "Player": {
                "GlobalUserId": "00000000-0000-0000-0000-000000000000",
                "Application": {
                  "StartNumber": 2
                },
                "Settings": {},
                "LoginType": 5,
                "Email": "asa@example.org",
                "Name": "Åsa"
              },
              "LocalSettings": {
                "LanguageCode": "de",
                "IsSoundEnabled": true
              }
            }
            """, File.ReadAllText(SaveFile), ignoreLineEndingDifferences: true);
        var loaded = Load();
        Assert.Equal(
            ("secret", "asa@example.org", 2), (loaded.Player!.Token, loaded.Player.Email, loaded.Player.Application.StartNumber));
        Assert.Equivalent(new UserLocalSettingsModel { LanguageCode = "de", IsMusicEnabled = false }, loaded.LocalSettings);
    }

    [Fact]
    public void An_older_file_gives_up_its_token_keeps_its_version_and_gets_what_it_lacks()
    {
        File.WriteAllText(SaveFile, """{ "BuildVersion": "0.1", "Player": { "Token": "old-secret" }, "LocalSettings": {} }""");

        // The load itself rewrites the file, since the token is gone from it before any save. The
        // missing Application is filled in, and the empty LocalSettings object comes back as null.
        var loaded = Load();

        Assert.Equal(("old-secret", 0), (loaded.Player!.Token, loaded.Player.Application.StartNumber));
        Assert.Null(loaded.LocalSettings);
        Assert.DoesNotContain("old-secret", File.ReadAllText(SaveFile));

        // Saving a player without a token also clears the stored one, while the file keeps the
        // build version it came with.
        Save(new PlayerModel());
        Assert.Equal(("0.1", null), (Load().BuildVersion, Load().Player!.Token));
    }

    [Fact]
    public void An_address_that_an_earlier_version_kept_apart_comes_back_into_the_file()
    {
        _client.Do<ISecretStore>(secrets => secrets.Set("PlayerEmail", "asa@example.org"));
        File.WriteAllText(SaveFile, """{ "Player": { "Name": "Åsa" } }""");

        var loaded = Load();
        Assert.Equal("asa@example.org", loaded.Player!.Email);

        // The load only merges the address into the player. After this save it stands in the file
        // and is gone from the secret store.
        Save(loaded.Player);
        Assert.Contains("asa@example.org", File.ReadAllText(SaveFile));
        Assert.Null(_client.Get<ISecretStore>().Get("PlayerEmail"));
    }

    /// <summary>
    /// The rows are JSON cut short, an array as the root, a number too large for an id, strings
    /// where an id and an account type belong, and NUL characters. One bad member is enough to make
    /// the whole file unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{ "Player": { "Name": "cut""")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "Player": { "PlayerId": 99999999999999999999999 } }""")]
    [InlineData("""{ "Player": { "GlobalUserId": "none", "LoginType": "Nobody" } }""")]
    [InlineData("\0\0\0\0")]
    public void An_unreadable_file_is_set_aside_and_the_player_is_told(string content)
    {
        File.WriteAllText(SaveFile, content);

        // This load moves the bad file aside, so the save after it starts a new one and the old
        // content stays unchanged under its new name. The second load finds a good file, hence a
        // single notice.
        Assert.Null(Load().Player);
        Save(new PlayerModel { Name = "Fresh" });

        Assert.Equal("Fresh", Load().Player?.Name);
        Assert.Equal(
            content, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SaveFile)!, "*.corrupt*"))));
        Assert.Equal([Notice.SaveSetAside], Notices);
    }

    [Fact]
    public void A_failed_save_is_told_once_and_the_game_goes_on_with_what_is_in_memory()
    {
        // A directory in the file's place makes both saves fail on disk. The session still has the
        // second player, and the two failures give one notice.
        File.Delete(SaveFile);
        Directory.CreateDirectory(SaveFile);

        Save(new PlayerModel { Name = "First" });
        Save(new PlayerModel { Name = "Second" });

        Assert.Equal("Second", _client.Get<ILocalStorageController>().LoadPlayer()?.Name);
        Assert.Equal([Notice.SaveFailed], Notices);
    }

    [Fact]
    public void A_save_that_is_not_persistent_stays_in_the_session()
    {
        var player = new PlayerModel { Name = "Passing" };

        _client.Do<ILocalStorageController>(storage => storage.SavePlayer(player, persistent: false));

        // The session returns the very object it was given, while the stored player on the next
        // line has no name.
        Assert.Same(player, _client.Get<ILocalStorageController>().LoadPlayer());
        Assert.Null(Load().Player!.Name);
    }

    private void Save(PlayerModel player) => _client.Do<ILocalStorageController>(storage => storage.SavePlayer(player));

    private GameDataSaveModel Load() => _client.Loop.Run(_client.Get<IGameDataSaveService>().LoadGameData);
}
