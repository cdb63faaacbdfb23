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

    protected override Node Build() => new Dialog(Strings.Game("match_menu_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        new Card
        {
            new Field(Strings.Game("match_menu_sound"), SoundToggle, "icons/sound"),
            new Field(Strings.Game("match_menu_music"), MusicToggle, "icons/music"),
        },
        new Label(Strings.Game("match_menu_surrender_hint"), TextStyles.Muted),
        new Footer
        {
            new Button("Surrender", Strings.Game("match_menu_surrender"), OnSurrenderPressed, ButtonStyles.Danger, "icons/flag"),
            new Spacer(),
            new Button("Resume", Strings.Game("match_menu_resume"), OnBackButtonPressed, ButtonStyles.Primary),
        },
    }.WithEmblem("icons/menu");

    private void OnSurrenderPressed() => SurrenderPressed?.Invoke();
}
