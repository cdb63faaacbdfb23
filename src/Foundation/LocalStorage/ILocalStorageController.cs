using Essentials.Interfaces;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Settings;
using Foundation.Domain.User;

namespace Foundation.LocalStorage;

/// <summary>The client's own data. Every caller gets the same object, changes it in place and saves it.</summary>
public interface ILocalStorageController : IInitializable
{
    void SavePlayer(PlayerModel playerModel, bool persistent = true);

    PlayerModel? LoadPlayer();

    UserLocalSettingsModel? LoadUserLocalSettings();

    void SaveUserLocalSettings(UserLocalSettingsModel settings);

    GameMetaConfigModel? LoadGameMetaConfig();

    /// <summary>Keeps the configuration for this run only.</summary>
    void SaveGameMetaConfig(GameMetaConfigModel config);
}

public static class LocalStorageDataKey
{
    public const string Player = "Player";
    public const string UserLocalSettings = "UserLocalSettings";
    public const string GameMetaConfigConfig = "GameMetaConfigConfig";
}
