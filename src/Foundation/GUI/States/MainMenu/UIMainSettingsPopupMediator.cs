/*
 * Fills the settings popup from the stored settings and the configured languages, and carries
 * changes back. Initialize sets the initial values first and then attaches the handlers, and
 * SetupData reads the two switches again for a later opening. A chosen language goes to the
 * localization service, a switched toggle to the settings tasks.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Settings;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;

namespace Foundation.GUI.States.MainMenu;

public interface IUIMainSettingsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIMainSettingsPopupMediator(
    IGameMetaConfigRepository configRepository,
    ISettingsRepository settingsRepository,
    ILocalizationService localizationService,
    SettingsTasksProvider settingsTasksProvider)
    : UIFullScreenPopupMediator<IUIMainSettingsPopupView>, IUIMainSettingsPopupMediator
{
    /// <summary>
    /// Kept in the order of the dropdown's options, because a selection comes back as an index into
    /// this array.
    /// </summary>
    private LanguageConfigModel[] _langConfigs = [];

    protected override void Initialize()
    {
        base.Initialize();
        _langConfigs = [.. configRepository.GetGameConfigMetaData().GeneralConfig.LanguagesConfig.Languages];
        var settings = settingsRepository.GetLocalSettings();
        // The configured codes are lowercased but the stored one is compared as it is, so it must
        // be lowercase to match. No match gives -1, which becomes 0, the first language.
        var selectedIndex = Math.Max(Array.FindIndex(_langConfigs, language => CodeOf(language) == settings.LanguageCode), 0);
        View.SetLanguageOptions([.. _langConfigs.Select(language => language.Name)], selectedIndex);
        View.SetLanguageSelectionChangedCallback(OnLanguageSelectionChanged);
        View.SetSelectors(settings.IsSoundEnabled, settings.IsMusicEnabled);
        // Subscribes with no removal in this class, so Initialize must run once per view or each
        // switch is handled twice.
        View.OnSoundToggleSwitched += OnSoundToggleSwitched;
        View.OnMusicToggleSwitched += OnMusicToggleSwitched;
    }

    // The match's menu switches sound and music too, so the switches are read again whenever the popup opens.
    protected override void SetupData(object?[] payload)
    {
        var settings = settingsRepository.GetLocalSettings();
        View.SetSelectors(settings.IsSoundEnabled, settings.IsMusicEnabled);
    }

    private static string CodeOf(LanguageConfigModel language) => language.Code.ToLowerInvariant();

    private void OnLanguageSelectionChanged(int selectedIndex) =>
        localizationService.SetupLocaleByCode(CodeOf(_langConfigs[selectedIndex]));

    private void OnSoundToggleSwitched(bool state)
    {
        // The sound is requested before the change, while the previous sound setting still
        // applies.
        PLayToggleSound();
        settingsTasksProvider.ChangeSoundSettings(state);
    }

    private void OnMusicToggleSwitched(bool state)
    {
        PLayToggleSound();
        settingsTasksProvider.ChangeMusicSettings(state);
    }
}
