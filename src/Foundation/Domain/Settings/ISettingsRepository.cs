/*
 * Declares reads of two settings models, and updates of the local one, the language, music and
 * sound.
 */
using Foundation.Domain.User;

namespace Foundation.Domain.Settings;

public interface ISettingsRepository
{
    UserSettingsModel GetSettings();
    UserLocalSettingsModel GetLocalSettings();
    void UpdateLocalSettings(UserLocalSettingsModel settings);
    void UpdateLanguageCode(string languageCode);
    void UpdateMusic(bool isEnabled);
    void UpdateSound(bool isEnabled);
}
