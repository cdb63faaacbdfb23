/*
 * Connects the settings popup to the configured languages and to the stored settings, while the
 * sound and music switches are left to the base class. Initialize fills the language list once and
 * then listens for a choice, which is turned back into a language code and handed to the
 * localization service.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Settings;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;

namespace Foundation.GUI.States.MainMenu.Settings;

public interface IUIMainSettingsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIMainSettingsPopupMediator(
    IGameMetaConfigRepository configRepository,
    ISettingsRepository settings,
    ILocalizationService localizationService,
    SettingsTasksProvider settingsTasks)
    : UISoundSwitchesPopupMediator<IUIMainSettingsPopupView>(settings, settingsTasks), IUIMainSettingsPopupMediator
{
    /// <summary>
    /// The dropdown reports a position, so this order must stay the same as that of the options
    /// given to the view.
    /// </summary>
    private LanguageConfigModel[] _langConfigs = [];

    protected override void Initialize()
    {
        base.Initialize();
        _langConfigs = [.. configRepository.GetGameConfigMetaData().GeneralConfig.LanguagesConfig.Languages];
        var storedCode = Settings.GetLocalSettings().LanguageCode;
        // FindIndex gives -1 for an unknown code and Max turns that into 0: with en, de, fr a
        // stored "de" selects 1 and a stored "es" selects 0.
        var selectedIndex = Math.Max(Array.FindIndex(_langConfigs, language => CodeOf(language) == storedCode), 0);
        View.SetLanguageOptions([.. _langConfigs.Select(language => language.Name)], selectedIndex);
        // Attached after the initial selection, so setting that selection does not reach the
        // localization service.
        View.SetLanguageSelectionChangedCallback(OnLanguageSelectionChanged);
    }

    private static string CodeOf(LanguageConfigModel language) => language.Code.ToLowerInvariant();

    private void OnLanguageSelectionChanged(int selectedIndex) =>
        localizationService.SetupLocaleByCode(CodeOf(_langConfigs[selectedIndex]));
}
