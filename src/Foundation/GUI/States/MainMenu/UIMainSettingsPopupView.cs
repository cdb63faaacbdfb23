/*
 * Shows the settings dialog with a language dropdown and switches for sound and music. The
 * mediator pushes values in through the Set methods, and the controls report changes through two
 * events and the language callback. The controls are created with the view, so values can be set
 * independently of Build, which just places them in the dialog.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

public interface IUIMainSettingsPopupView : IUIFullScreenPopupView
{
    event Action<bool>? OnSoundToggleSwitched;
    event Action<bool>? OnMusicToggleSwitched;

    void SetLanguageOptions(List<string> languageTypes, int selectedIndex);
    void SetLanguageSelectionChangedCallback(Action<int> callback);
    void SetSelectors(bool sound, bool music);
}

public sealed class UIMainSettingsPopupView : UIFullScreenPopupView, IUIMainSettingsPopupView
{
    private readonly DropDown _languageSelectionDropdown = new("Language");
    private readonly Toggle _musicToggle;
    private readonly Toggle _soundToggle;

    /// <summary>
    /// The toggles take instance methods as callbacks, which field initializers may not refer to,
    /// so they are created in the constructor.
    /// </summary>
    public UIMainSettingsPopupView() =>
        (_musicToggle, _soundToggle) = (new("Music", MusicToggleSwitched), new("Sound", SoundToggleSwitched));

    public event Action<bool>? OnSoundToggleSwitched;
    public event Action<bool>? OnMusicToggleSwitched;

    public void SetLanguageOptions(List<string> languageTypes, int selectedIndex)
    {
        _languageSelectionDropdown.SetOptions([.. languageTypes.Select(name => (LocalizedText)name)]);
        // Comes after SetOptions because the index counts within the new list.
        _languageSelectionDropdown.Value = selectedIndex;
    }

    /// <summary>
    /// Callbacks accumulate, since each call adds one and none is removed.
    /// </summary>
    public void SetLanguageSelectionChangedCallback(Action<int> callback) => _languageSelectionDropdown.Changed += callback;

    /// <summary>
    /// The parameters come as sound, music but the tuple assigns music first; both sides must keep
    /// the same order, or the two switches trade values.
    /// </summary>
    public void SetSelectors(bool sound, bool music) => (_musicToggle.IsOn, _soundToggle.IsOn) = (music, sound);

    /// <summary>
    /// Passed to the toggle as its callback, and forwards the new state, where true means on.
    /// </summary>
    public void SoundToggleSwitched(bool state) => OnSoundToggleSwitched?.Invoke(state);

    public void MusicToggleSwitched(bool state) => OnMusicToggleSwitched?.Invoke(state);

    /// <summary>
    /// The labels are looked up when this runs, and the fields hold the same controls that the Set
    /// methods change.
    /// </summary>
    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetMainMenuString("settings_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        new Column
        {
            new Field(LocalizationProvider.GetMainMenuString("settings_language"), _languageSelectionDropdown.Wide(300), "icons/globe"),
            new Divider(),
            new Field(LocalizationProvider.GetMainMenuString("settings_sound"), _soundToggle, "icons/sound"),
            new Divider(),
            new Field(LocalizationProvider.GetMainMenuString("settings_music"), _musicToggle, "icons/music"),
        },
    }.WithEmblem("icons/settings");
}
