/*
 * Connects the in-match menu to the sound and music settings and to surrendering. Each opening
 * loads the stored settings into the toggles, and each switch plays a sound and passes the new
 * value to the settings tasks. Surrendering is handled only while the popup is active.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Settings;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;

namespace Foundation.GUI.States.Gameplay.BurgerMenuPopup;

public interface IUIBurgerMenuPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIBurgerMenuPopupMediator(ISettingsRepository settings, SettingsTasksProvider settingsTasks)
    : UIFullScreenPopupMediator<IUIBurgerMenuPopupView>, IUIBurgerMenuPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    protected override void Initialize()
    {
        base.Initialize();
        // These handlers are never removed, unlike the surrender one, so Initialize must run once
        // per view or a switch would be handled twice.
        View.OnSoundToggleSwitched += OnSoundToggleSwitched;
        View.OnMusicToggleSwitched += OnMusicToggleSwitched;
    }

    // The main menu's settings may have changed them since this popup was last open.
    protected override void SetupData(object?[] payload)
    {
        var current = settings.GetLocalSettings();
        View.SetSelectors(current.IsSoundEnabled, current.IsMusicEnabled);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.SurrenderPressed += OnSurrender;
    }

    protected override void OnDeactivationStarted()
    {
        // Unsubscribed as closing begins, so a press during the closing does not leave the match a
        // second time.
        View.SurrenderPressed -= OnSurrender;
        base.OnDeactivationStarted();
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
        // The exit command is handed over as a continuation, so it is LeaveBoard that decides when
        // it is published.
        ViewManager.LeaveBoard(then: () => PublishCommand(new ExitGameCmd()));
    }
}
