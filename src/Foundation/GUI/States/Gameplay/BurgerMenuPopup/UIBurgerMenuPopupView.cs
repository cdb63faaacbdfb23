using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.BurgerMenuPopup;

public interface IUIBurgerMenuPopupView : IUISoundSwitchesPopupView
{
    event Action? SurrenderPressed;
}

public sealed class UIBurgerMenuPopupView : UISoundSwitchesPopupView, IUIBurgerMenuPopupView
{
    public event Action? SurrenderPressed;

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("match_menu_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        new Card
        {
            new Field(LocalizationProvider.GetGameString("match_menu_sound"), SoundToggle, "icons/sound"),
            new Field(LocalizationProvider.GetGameString("match_menu_music"), MusicToggle, "icons/music"),
        },
        new Footer
        {
            new Button("Surrender", LocalizationProvider.GetGameString("match_menu_surrender"), OnSurrenderPressed, ButtonStyles.Danger, "icons/flag"),
        },
    }.WithEmblem("icons/menu");

    private void OnSurrenderPressed() => SurrenderPressed?.Invoke();
}
