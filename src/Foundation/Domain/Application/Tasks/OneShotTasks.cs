/*
 * Holds the short application tasks, which declare themselves OneShot and do not call
 * MarkAsComplete. They do their work inside Execute: storing a start, asking the frame loop to
 * quit, or opening a link.
 */
using Essentials.Tools.Tasks;
using Essentials.Utils;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Tessaven.Platform.Loop;

namespace Foundation.Domain.Application.Tasks;

/// <summary>Makes sure that a player is stored, and counts the start.</summary>
public sealed class StartApplicationTask(IApplicationRepository applications) : BaseApplicationTask
{
    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;

    public override void Execute()
    {
        base.Execute();
        var now = DateTimeUtility.UtcNow();
        // A user must exist before the start is recorded and announced, so receivers of
        // ApplicationStartedCmd can rely on one.
        if (!UserRepository.HasUser())
            UserRepository.CreateDefaultUser(now);

        var record = applications.GetApplication();
        // The first start time is set once: a StartNumber of 0 stores now and 1, while a
        // StartNumber of 4 keeps the stored time and writes 5.
        applications.UpdateApplicationStart(
            record.StartNumber == 0 ? now : record.FirstStartTime, record.StartNumber + 1, record.InstallVersion);
        PublishCommand(new ApplicationStartedCmd());
    }
}

public sealed class ClearApplicationTask : BaseApplicationTask
{
    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;
}

public sealed class QuitApplicationTask(FrameLoop loop) : BaseApplicationTask
{
    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;

    public override void Execute()
    {
        base.Execute();
        loop.RequestQuit();
    }
}

public sealed class OpenApplicationUrlTask : BaseApplicationTask
{
    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;

    private string? _url;

    /// <summary>
    /// Call this before Execute; it returns the task so that Invoke can be chained.
    /// </summary>
    public OpenApplicationUrlTask Setup(string url)
    {
        _url = url;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        // An address that fails the check, which includes one never set up, is only logged.
        if (OpenLinkUtility.IsWebAddress(_url))
            OpenLinkUtility.OpenURL(_url);
        else
            Log($"Url is invalid, url = {_url}");
    }
}
