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

/// <summary>Applies a switch at once and stores it.</summary>
public abstract class ChangeSettingTask : OneShotApplicationTask
{
    private bool _isEnabled;

    public ChangeSettingTask Setup(bool isEnabled)
    {
        _isEnabled = isEnabled;
        return this;
    }

    public sealed override void Execute()
    {
        base.Execute();
        Apply(_isEnabled);
    }

    protected abstract void Apply(bool isEnabled);
}

public sealed class ChangeMusicSettingsTask(ISettingsRepository settings, IAudioController audio) : ChangeSettingTask
{
    protected override void Apply(bool isEnabled)
    {
        audio.SetMusicEnabled(isEnabled);
        settings.UpdateMusic(isEnabled);
    }
}

public sealed class ChangeSoundSettingsTask(ISettingsRepository settings, IAudioController audio) : ChangeSettingTask
{
    protected override void Apply(bool isEnabled)
    {
        audio.SetSoundEnabled(isEnabled);
        settings.UpdateSound(isEnabled);
    }
}
