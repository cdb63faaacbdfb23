using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Settings;
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.BurgerMenuPopup;

public interface IUIBurgerMenuPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIBurgerMenuPopupMediator(ISettingsRepository settings, SettingsTasksProvider settingsTasks)
    : UIFullScreenPopupMediator<IUIBurgerMenuPopupView>, IUIBurgerMenuPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    protected override void Initialize()
    {
        base.Initialize();
        View.OnSoundToggleSwitched += OnSoundToggleSwitched;
        View.OnMusicToggleSwitched += OnMusicToggleSwitched;
        View.SurrenderPressed += OnSurrender;
    }

    protected override void SetupData(object?[] payload)
    {
        var current = settings.GetLocalSettings();
        View.SetSelectors(current.IsSoundEnabled, current.IsMusicEnabled);
    }

    private void OnSoundToggleSwitched(bool isOn)
    {
        PLayToggleSound();
        settingsTasks.ChangeSoundSettings(isOn);
    }

    private void OnMusicToggleSwitched(bool isOn)
    {
        PLayToggleSound();
        settingsTasks.ChangeMusicSettings(isOn);
    }

    private void OnSurrender()
    {
        AudioController.PlayMusic(AudioClipKeys.MusicMainTheme);
        ViewManager.LeaveBoard(then: () => PublishCommand(new ExitGameCmd()));
    }
}
