/*
 * Keeps the player and the local settings together in one stored record, and the player's token in
 * the secret store. Initialize must run first, because it creates the storage that the other steps
 * use. Both saves go through Update, which reads the record, changes one part and writes the whole
 * back, so the other part survives. Loading maps the record to domain models and adds the secrets.
 * File errors end in Guard or Read, as a log line and a notice.
 */
using Essentials.Interfaces;
using Essentials.Tools.Storage.FileSystem;
using Foundation.BuildSetup.Environment;
using Foundation.Common.Notices;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.LocalStorage.Save.GameData;
using Foundation.Logger.Core;
using Newtonsoft.Json;
using Tessaven.Platform.Storage;
using TessavenGameplay.Mapping;

namespace Foundation.LocalStorage.Save;

public sealed class FileGameDataSaveService(
    BuildEnvironment environment,
    IMapper mapper,
    ISecretStore secrets,
    TimeProvider clock,
    PlayerNotices notices) : BaseSaveService(environment), IGameDataSaveService, ILogged
{
    private const string DefaultFileName = "gamedata";
    private const string TokenSecret = "PlayerToken";

    /// <summary>Where an earlier version kept the e-mail address, which belongs in the file.</summary>
    private const string EmailSecret = "PlayerEmail";

    private FileStorage<StoredGameData>? _storage;

    public bool IsInitialized => _storage is not null;

    /// <summary>
    /// Guard does not catch this exception, so a call made before Initialize fails at the caller.
    /// </summary>
    private FileStorage<StoredGameData> Storage =>
        _storage ?? throw new InvalidOperationException("The save service is not initialised.");

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// A repeated call keeps the storage that already exists.
    /// </summary>
    public void Initialize() => _storage ??= CreateStorage<StoredGameData>(Environment.DataSaveConfiguration, DefaultFileName);

    public void SaveGameData(PlayerModel player)
    {
        Log("SaveGameData");
        Update(data =>
        {
            data.Player = mapper.Map<StoredPlayerData>(player);
            KeepSecret(TokenSecret, player.Token);
            // The mapped player record has its own Email, so the old secret is removed on save.
            KeepSecret(EmailSecret, null);
        });
    }

    public void SaveLocalUserSettingsData(UserLocalSettingsModel settings)
    {
        Log("SaveLocalUserSettings");
        Update(data => data.LocalSettings = mapper.Map<StoredUserLocalSettingsData>(settings));
    }

    public GameDataSaveModel LoadGameData()
    {
        Log("LoadGameData");
        StoredGameData? data = null;
        // When Guard swallows an error, data stays null and loading goes on as if nothing were
        // stored.
        Guard(() => data = Read());
        Log(data is null ? "Stored game data not found" : $"Stored game data loaded, modifyTime = {data.SaveTime}");

        var model = data is null ? new GameDataSaveModel() : mapper.Map<GameDataSaveModel>(data);
        model.LoadTime = Now;
        if (model.Player is { } player)
        {
            player.Token = secrets.Get(TokenSecret);
            // The address in the file wins; the old secret only fills a gap until the next player
            // save removes it.
            player.Email ??= secrets.Get(EmailSecret);
        }
        // An empty record was never the player's choice: chosen settings always name a language.
        if (model.LocalSettings is { LanguageCode: null, IsSoundEnabled: false, IsMusicEnabled: false })
            model.LocalSettings = null;
        return model;
    }

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.Save));

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private void Update(Action<StoredGameData> change) => Guard(() =>
    {
        // Changes start from the stored record so that parts this save does not touch are written
        // back. BuildVersion is set only when there is no record yet.
        var data = Read() ?? new StoredGameData { BuildVersion = Environment.ClientConfiguration.GetFullVersion() };
        change(data);
        data.SaveTime = Now;
        Storage.Put(data);
    });

    private StoredGameData? Read()
    {
        StoredGameData? data;
        try
        {
            Storage.Get(out data);
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            // Moving the bad file away lets the next write start a new one without destroying the
            // old content. If the move itself fails with a file error, the exception goes on to
            // Guard.
            var newPath = Storage.SetAside();
            LogUtility.LogError(this, $"Unreadable save file set aside as {newPath}: {exception.Message}", nameof(LogGroupType.Save));
            notices.Post(Notice.SaveSetAside);
            return null;
        }

        // Only a file that still holds a token gets here.
        if (data?.Player is { Token: not null } player)
            MoveTokenOutOf(data, player);
        return data;
    }

    private void MoveTokenOutOf(StoredGameData data, StoredPlayerData player)
    {
        // The secret is stored before the file is rewritten without it, so a failed rewrite does
        // not lose the token.
        KeepSecret(TokenSecret, player.Token);
        // This inner Guard lets Read still return the loaded data when the rewrite fails.
        Guard(() => Storage.Put(data));
    }

    private void KeepSecret(string key, string? value)
    {
        // An unchanged value costs no write to the secret store.
        if (value == secrets.Get(key))
            return;

        if (value is null)
            secrets.Remove(key);
        else
            secrets.Set(key, value);
    }

    /// <summary>
    /// Catches I/O and access errors only; others, such as a mapping failure, reach the caller.
    /// </summary>
    private void Guard(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogUtility.LogError(this, $"The save file cannot be written: {exception.Message}", nameof(LogGroupType.Save));
            notices.PostOnce(Notice.SaveFailed);
        }
    }
}
