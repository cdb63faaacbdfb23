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
    private Toggle _sound = null!;
    private Toggle _music = null!;

    public event Action? SurrenderPressed;
    public event Action<bool>? OnSoundToggleSwitched;
    public event Action<bool>? OnMusicToggleSwitched;

    public void SetSelectors(bool isSoundOn, bool isMusicOn) => (_sound.IsOn, _music.IsOn) = (isSoundOn, isMusicOn);

    protected override Node Build() => new Dialog(Strings.Game("match_menu_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        new Card
        {
            new Field(Strings.Game("match_menu_sound"), _sound = new("Sound", SoundToggleSwitched), "icons/sound"),
            new Field(Strings.Game("match_menu_music"), _music = new("Music", MusicToggleSwitched), "icons/music"),
        },
        new Label(Strings.Game("match_menu_surrender_hint"), TextStyles.Muted),
        new Footer
        {
            new Button("Surrender", Strings.Game("match_menu_surrender"), OnSurrenderPressed, ButtonStyles.Danger, "icons/flag"),
            new Spacer(),
            new Button("Resume", Strings.Game("match_menu_resume"), OnBackButtonPressed, ButtonStyles.Primary),
        },
    }.WithEmblem("icons/menu");

    private void SoundToggleSwitched(bool isOn) => OnSoundToggleSwitched?.Invoke(isOn);

    private void MusicToggleSwitched(bool isOn) => OnMusicToggleSwitched?.Invoke(isOn);

    private void OnSurrenderPressed() => SurrenderPressed?.Invoke();
}
