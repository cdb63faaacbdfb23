/*
 * Builds the settings dialog with a language dropdown above the sound and music switches, which
 * come from the base view. The mediator first sets the options with a selected index and then adds
 * its callback, which receives the index of the newly chosen language.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu.Settings;

public interface IUIMainSettingsPopupView : IUISoundSwitchesPopupView
{
    void SetLanguageOptions(List<string> languageTypes, int selectedIndex);
    void SetLanguageSelectionChangedCallback(Action<int> callback);
}

public sealed class UIMainSettingsPopupView : UISoundSwitchesPopupView, IUIMainSettingsPopupView
{
    /// <summary>
    /// Created with the view rather than in Build, so options can be set whether or not the dialog
    /// has been built.
    /// </summary>
    private readonly DropDown _languageSelectionDropdown = new("Language");

    public void SetLanguageOptions(List<string> languageTypes, int selectedIndex)
    {
        _languageSelectionDropdown.SetOptions([.. languageTypes.Select(name => (LocalizedText)name)]);
        // The index refers to the new options, so it is set after they are in place.
        _languageSelectionDropdown.Value = selectedIndex;
    }

    /// <summary>
    /// Adds to the callbacks already there and does not replace them, so calling this twice with
    /// one callback runs it twice per change.
    /// </summary>
    public void SetLanguageSelectionChangedCallback(Action<int> callback) => _languageSelectionDropdown.Changed += callback;

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetMainMenuString("settings_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        new Column
        {
            // The dropdown filled by SetLanguageOptions is the same instance that is placed here.
            new Field(LocalizationProvider.GetMainMenuString("settings_language"), _languageSelectionDropdown.Wide(300), "icons/globe"),
            new Divider(),
            new Field(LocalizationProvider.GetMainMenuString("settings_sound"), SoundToggle, "icons/sound"),
            new Divider(),
            new Field(LocalizationProvider.GetMainMenuString("settings_music"), MusicToggle, "icons/music"),
        },
    }.WithEmblem("icons/settings");
}
