/*
 * Connects a popup's sound and music switches with the local settings. The view turns each
 * toggle's callback into an event, which the mediator answers with a sound before it passes the
 * new value to SettingsTasksProvider. In the other direction, SetupData reads the stored settings
 * and puts them into the toggles through SetSelectors.
 */
using Foundation.Domain.Settings;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.Core.FullScreenPopup;

public interface IUISoundSwitchesPopupView : IUIFullScreenPopupView
{
    event Action<bool>? OnSoundToggleSwitched;
    event Action<bool>? OnMusicToggleSwitched;

    void SetSelectors(bool isSoundOn, bool isMusicOn);
}

/// <summary>A popup that has the switches for sound and music. A subclass gives them their place.</summary>
public abstract class UISoundSwitchesPopupView : UIFullScreenPopupView, IUISoundSwitchesPopupView
{
    /// <summary>
    /// Nobody has subscribed to the events yet at this point, so the toggles are given methods that
    /// look the event up when a switch happens. A subclass can already place both toggles in its
    /// own constructor.
    /// </summary>
    protected UISoundSwitchesPopupView() =>
        (SoundToggle, MusicToggle) = (new("Sound", SoundToggleSwitched), new("Music", MusicToggleSwitched));

    public event Action<bool>? OnSoundToggleSwitched;
    public event Action<bool>? OnMusicToggleSwitched;

    protected Toggle SoundToggle { get; }

    protected Toggle MusicToggle { get; }

    public void SetSelectors(bool isSoundOn, bool isMusicOn) => (SoundToggle.IsOn, MusicToggle.IsOn) = (isSoundOn, isMusicOn);

    public void SoundToggleSwitched(bool isOn) => OnSoundToggleSwitched?.Invoke(isOn);

    public void MusicToggleSwitched(bool isOn) => OnMusicToggleSwitched?.Invoke(isOn);
}

public abstract class UISoundSwitchesPopupMediator<TView>(ISettingsRepository settings, SettingsTasksProvider settingsTasks)
    : UIFullScreenPopupMediator<TView> where TView : class, IUISoundSwitchesPopupView
{
    protected ISettingsRepository Settings => settings;

    protected override void Initialize()
    {
        base.Initialize();
        // Subscribed here and not in SetupData, which serves each opening: there a handler would
        // be added every time, and one switch would be handled repeatedly.
        View.OnSoundToggleSwitched += OnSoundToggleSwitched;
        View.OnMusicToggleSwitched += OnMusicToggleSwitched;
    }

    // Another popup may have changed them since this one was last open.
    protected override void SetupData(object?[] payload)
    {
        var current = settings.GetLocalSettings();
        View.SetSelectors(current.IsSoundEnabled, current.IsMusicEnabled);
    }

    private void OnSoundToggleSwitched(bool isOn)
    {
        // The sound is asked for before the setting changes, so when the player switches sound
        // off, the request still comes first.
        PLayToggleSound();
        settingsTasks.ChangeSoundSettings(isOn);
    }

    private void OnMusicToggleSwitched(bool isOn)
    {
        PLayToggleSound();
        settingsTasks.ChangeMusicSettings(isOn);
    }
}
