/*
 * Lays out the in-match menu with its two toggles and surrender button, and passes their input on
 * as events. It stores no settings itself: SetSelectors puts the current values in, and the
 * listener acts on the changes.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.BurgerMenuPopup;

public interface IUIBurgerMenuPopupView : IUIFullScreenPopupView
{
    event Action? SurrenderPressed;
    event Action<bool>? OnSoundToggleSwitched;
    event Action<bool>? OnMusicToggleSwitched;

    void SetSelectors(bool isSoundOn, bool isMusicOn);
}

public sealed class UIBurgerMenuPopupView : UIFullScreenPopupView, IUIBurgerMenuPopupView
{
    private readonly Toggle _musicToggle;
    private readonly Toggle _soundToggle;

    /// <summary>
    /// The toggles are created here because their callbacks are instance methods, which a field
    /// initializer cannot refer to.
    /// </summary>
    public UIBurgerMenuPopupView() =>
        (_musicToggle, _soundToggle) = (new("Music", MusicToggleSwitched), new("Sound", SoundToggleSwitched));

    public event Action? SurrenderPressed;
    public event Action<bool>? OnSoundToggleSwitched;
    public event Action<bool>? OnMusicToggleSwitched;

    /// <summary>
    /// Sound comes first here, while the constructor assigns music first. Both values are bool, so
    /// the compiler would not notice them being swapped.
    /// </summary>
    public void SetSelectors(bool isSoundOn, bool isMusicOn) => (_soundToggle.IsOn, _musicToggle.IsOn) = (isSoundOn, isMusicOn);

    /// <summary>
    /// Without a subscriber the press does nothing, which is the case outside the mediator's active
    /// period.
    /// </summary>
    public void OnSurrenderPressed() => SurrenderPressed?.Invoke();

    public void SoundToggleSwitched(bool isOn) => OnSoundToggleSwitched?.Invoke(isOn);

    public void MusicToggleSwitched(bool isOn) => OnMusicToggleSwitched?.Invoke(isOn);

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("match_menu_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        new Card
        {
            new Field(LocalizationProvider.GetGameString("match_menu_sound"), _soundToggle, "icons/sound"),
            new Field(LocalizationProvider.GetGameString("match_menu_music"), _musicToggle, "icons/music"),
        },
        new Footer
        {
            new Button("Surrender", LocalizationProvider.GetGameString("match_menu_surrender"), OnSurrenderPressed, ButtonStyles.Danger, "icons/flag"),
        },
    }.WithEmblem("icons/menu");
}
