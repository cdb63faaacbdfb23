/*
 * Switches music and sound on or off as tasks. SettingsTasksProvider creates a task, gives it the
 * value through Setup and invokes it. Execute then sets the audio controller first and the
 * repository second, and the repository saves the value and publishes the message.
 */
using Essentials.Tools.Tasks;
using Foundation.Audio;
using Foundation.Common.Tasks;

namespace Foundation.Domain.Settings;

public sealed class SettingsTasksProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    public void ChangeMusicSettings(bool isEnabled, Action? onComplete = null) =>
        Create<ChangeMusicSettingsTask>(onComplete: onComplete).Setup(isEnabled).Invoke();

    public void ChangeSoundSettings(bool isEnabled, Action? onComplete = null) =>
        Create<ChangeSoundSettingsTask>(onComplete: onComplete).Setup(isEnabled).Invoke();
}

/// <summary>Applies the switch at once and stores it.</summary>
public sealed class ChangeMusicSettingsTask(ISettingsRepository settings, IAudioController audio) : BaseApplicationTask
{
    /// <summary>
    /// Stays false until Setup runs, so a task invoked without it would switch the music off.
    /// </summary>
    private bool _isEnabled;

    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;

    public ChangeMusicSettingsTask Setup(bool isEnabled)
    {
        _isEnabled = isEnabled;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        // UpdateMusic publishes PlayerMusicChangedMsg, so the audio is already switched when a
        // listener hears of it.
        audio.SetMusicEnabled(_isEnabled);
        settings.UpdateMusic(_isEnabled);
    }
}

/// <summary>Applies the switch at once and stores it.</summary>
public sealed class ChangeSoundSettingsTask(ISettingsRepository settings, IAudioController audio) : BaseApplicationTask
{
    private bool _isEnabled;

    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;

    /// <summary>
    /// Returns the task itself, so that the provider can chain Invoke to it.
    /// </summary>
    public ChangeSoundSettingsTask Setup(bool isEnabled)
    {
        _isEnabled = isEnabled;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        audio.SetSoundEnabled(_isEnabled);
        settings.UpdateSound(_isEnabled);
    }
}
