/*
 * Runs the loading phase after login. Execute starts LoadOrReport without waiting; that method
 * awaits Load and turns an exception into a log entry, a notice and a failure command. Load steps
 * the progress bar, then requests the meta configuration and announces the login and the end of
 * loading. The task ends only when metaConfig calls MarkAsComplete back, or in the catch block.
 */
using Foundation.Application.Messages;
using Foundation.Common.Notices;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Hubs;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Domain.Application.Tasks;

/// <summary>
/// What follows a login. The task lasts until the meta configuration has arrived; the main menu does not wait for that.
/// </summary>
public sealed class LoadApplicationTask(
    IMultiplayerHubController hub, IGameMetaConfigService metaConfig, PlayerNotices notices, FrameLoop loop)
    : BaseApplicationTask
{
    private const double SecondsPerStep = 0.5;

    /// <summary>
    /// The wait follows the last step too: five steps of 0.5 s make 2.5 s, and the full bar stays
    /// visible for half a second.
    /// </summary>
    private static readonly float[] ProgressSteps = [0, 0.25f, 0.5f, 0.75f, 1];

    /// <summary>How long the progress bar takes, however fast the machine.</summary>
    public static TimeSpan StepsTime => TimeSpan.FromSeconds(ProgressSteps.Length * SecondsPerStep);

    public override void Execute()
    {
        base.Execute();
        LoadOrReport().Forget();
    }

    private async Task LoadOrReport()
    {
        try
        {
            await Load();
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
            MarkAsComplete();
            notices.Post(Notice.LoadingFailed);
            PublishCommand(new ApplicationLoadingFailedCmd());
        }
    }

    private async Task Load()
    {
        // Not awaited, so a slow hub connection does not hold up the progress bar.
        hub.InitAsync().Forget();
        PublishCommand(new ApplicationLoadingStartedCmd());
        foreach (var progress in ProgressSteps)
        {
            PublishCommand(new ApplicationLoadingUpdatedCmd(progress));
            await loop.Delay(SecondsPerStep);
        }

        metaConfig.Init(MarkAsComplete);
        UserRepository.LogUser();
        PublishCommand(new OnLoginSuccessMsg());
        PublishCommand(new ApplicationLoadingCompletedCmd());
    }
}
