/*
 * Keeps the player, the local settings and the game configuration in the session, backed by save
 * files for the first two. A load tries the session first and falls back to the save, keeping what
 * it finds for the next call. A save updates the session and, when persistent, the file as well.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.LocalStorage.Save;
using Foundation.LocalStorage.Session;
using Foundation.Logger.Core;

namespace Foundation.LocalStorage;

public sealed class LocalStorageController(
    ISessionService session, IGameDataSaveService saveService, ICommandsProvider commandsProvider)
    : BaseLocalController(commandsProvider), ILocalStorageController
{
    public bool IsInitialized { get; private set; }

    protected override LogGroupType LogGroupType => LogGroupType.LocalStorage;

    public void Initialize()
    {
        // Repeated calls do nothing, so the session and the save service are initialized from here
        // once.
        if (IsInitialized)
            return;

        session.Initialize();
        saveService.Initialize();
        IsInitialized = true;
    }

    /// <summary>
    /// With persistent false the change lives in the session only and the file keeps its earlier
    /// player.
    /// </summary>
    public void SavePlayer(PlayerModel playerModel, bool persistent = true) =>
        Save(LocalStorageDataKey.Player, playerModel, persistent, saveService.SaveGameData);

    public PlayerModel? LoadPlayer() => Load(LocalStorageDataKey.Player, () => saveService.LoadGameData().Player);

    public UserLocalSettingsModel? LoadUserLocalSettings() =>
        Load(LocalStorageDataKey.UserLocalSettings, () => saveService.LoadGameData().LocalSettings);

    public void SaveUserLocalSettings(UserLocalSettingsModel settings) =>
        Save(LocalStorageDataKey.UserLocalSettings, settings, persistent: true, saveService.SaveLocalUserSettingsData);

    public GameMetaConfigModel? LoadGameMetaConfig() => Load<GameMetaConfigModel>(LocalStorageDataKey.GameMetaConfigConfig);

    public void SaveGameMetaConfig(GameMetaConfigModel config) =>
        Save(LocalStorageDataKey.GameMetaConfigConfig, config, persistent: false);

    private T? Load<T>(string key, Func<T?>? loadFromSave = null) where T : class
    {
        var content = session.Get<T>(key);
        // Without a fallback, as for the game configuration, a missing value is returned as null.
        if (content is not null || loadFromSave is null)
        {
            Log($"Load, object with key = {key} loaded from session");
            return content;
        }

        content = loadFromSave();
        session.Set(key, content);
        Log($"Load, object with key = {key} loaded from save");
        return content;
    }

    private void Save<T>(string key, T content, bool persistent, Action<T>? saveToFile = null)
    {
        Log($"Save, object with key = {key}, persistent = {persistent}");
        // The session is updated first, so later loads see the new value whether or not it is also
        // written to file.
        session.Set(key, content);
        if (persistent)
            saveToFile?.Invoke(content);
    }
}
