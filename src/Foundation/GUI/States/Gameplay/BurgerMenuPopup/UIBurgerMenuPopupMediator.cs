using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Settings;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;

namespace Foundation.GUI.States.Gameplay.BurgerMenuPopup;

public interface IUIBurgerMenuPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIBurgerMenuPopupMediator(ISettingsRepository settings, SettingsTasksProvider settingsTasks)
    : UISoundSwitchesPopupMediator<IUIBurgerMenuPopupView>(settings, settingsTasks), IUIBurgerMenuPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.SurrenderPressed += OnSurrender;
    }

    protected override void OnDeactivationStarted()
    {
        View.SurrenderPressed -= OnSurrender;
        base.OnDeactivationStarted();
    }

    private void OnSurrender()
    {
        AudioController.PlayMusic(AudioClipKeys.MusicMainTheme);
        ViewManager.LeaveBoard(then: () => PublishCommand(new ExitGameCmd()));
    }
}
