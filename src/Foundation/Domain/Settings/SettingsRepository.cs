/*
 * Reads and changes the settings kept on the device. Each update of a single setting goes through
 * Change, which loads, edits and saves the whole model, and only then publishes its message, so a
 * listener that reads the settings again finds the new value.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.User;
using Foundation.LocalStorage;
using Foundation.LocalStorage.Session;

namespace Foundation.Domain.Settings;

public sealed class SettingsRepository(ILocalStorageController storage, ISessionService session, ICommandsProvider commands)
    : BaseLocalRepository(storage, session, commands), ISettingsRepository
{
    private readonly UserLocalSettingsModel _defaultSettings = new();

    public UserSettingsModel GetSettings() => Storage.RequirePlayer().Settings;

    /// <summary>
    /// With nothing stored this hands out the one default object, so Change then edits that object
    /// and saves it.
    /// </summary>
    public UserLocalSettingsModel GetLocalSettings() => Storage.LoadUserLocalSettings() ?? _defaultSettings;

    public void UpdateLocalSettings(UserLocalSettingsModel settings) => Storage.SaveUserLocalSettings(settings);

    public void UpdateLanguageCode(string languageCode)
    {
        // Lower case by invariant rules, so "EN" is stored as "en" whatever the device's culture.
        Change(settings => settings.LanguageCode = languageCode.ToLowerInvariant());
        PublishCommand(new PlayerLanguageChangedMsg());
    }

    public void UpdateMusic(bool isEnabled)
    {
        Change(settings => settings.IsMusicEnabled = isEnabled);
        PublishCommand(new PlayerMusicChangedMsg { IsEnabled = isEnabled });
    }

    public void UpdateSound(bool isEnabled)
    {
        Change(settings => settings.IsSoundEnabled = isEnabled);
        PublishCommand(new PlayerSoundChangedMsg { IsEnabled = isEnabled });
    }

    private void Change(Action<UserLocalSettingsModel> change)
    {
        var settings = GetLocalSettings();
        change(settings);
        UpdateLocalSettings(settings);
    }
}
