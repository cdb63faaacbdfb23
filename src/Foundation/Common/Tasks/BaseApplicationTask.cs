using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Essentials.Tools.Disposables;
using Essentials.Tools.Tasks;
using Foundation.BuildSetup;
using Foundation.Domain.User;
using Foundation.Logger;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.Tasks;

/// <summary>
/// A task of the client. The factory supplies what all tasks share, so a constructor names only what is special.
/// </summary>
public abstract class BaseApplicationTask : JobTask, ILogged
{
    private IServiceProvider _services = null!;

    public override TaskExecutionType ExecutionType => TaskExecutionType.Scheduled;

    protected BuildEnvironment BuildEnvironment => _services.GetRequiredService<BuildEnvironment>();

    protected ITaskService TaskService => _services.GetRequiredService<ITaskService>();

    protected IUserRepository UserRepository => _services.GetRequiredService<IUserRepository>();

    protected ICommandsProvider CommandsProvider => _services.GetRequiredService<ICommandsProvider>();

    /// <summary>Exists from the start of a scheduled task until its release, which disposes it.</summary>
    protected DisposableTracker? DisposableTracker { get; private set; }

    public override void Execute() => Log("Execute");

    public virtual void Log(string logMessage) => LogUtility.Log(this, logMessage, LogGroupType.Logic);

    public void Invoke(float delay = 0) => TaskService.InvokeTask(this, delay);

    internal void Inject(IServiceProvider services) => _services = services;

    protected void PublishCommand<T>(T command) where T : BaseCommand => CommandsProvider.PublishCommand(command);

    protected override void Initialize()
    {
        base.Initialize();
        DisposableTracker = new DisposableTracker();
    }

    protected override void Release()
    {
        DisposableTracker?.Dispose();
        DisposableTracker = null;
        base.Release();
    }
}
