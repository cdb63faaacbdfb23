/*
 * Gives the client's tasks their common services, logging and clean-up. TaskFactory constructs a
 * task and then calls Inject; after that Invoke hands the task to the task service, which acts on
 * its ExecutionType. Initialize and Release bracket a scheduled run and own the tracker for its
 * subscriptions.
 */
using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Essentials.Tools.Disposables;
using Essentials.Tools.Tasks;
using Foundation.BuildSetup.Environment;
using Foundation.Domain.User;
using Foundation.Logger.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.Tasks;

/// <summary>
/// A task of the client. The factory supplies what all tasks share, so a constructor names only what is special.
/// </summary>
public abstract class BaseApplicationTask : JobTask, ILogged
{
    /// <summary>
    /// Inject fills these four after the constructor has returned, so a derived constructor must
    /// not use them or the properties that expose them.
    /// </summary>
    private BuildEnvironment _buildEnvironment = null!;
    private ITaskService _taskService = null!;
    private IUserRepository _userRepository = null!;
    private ICommandsProvider _commandsProvider = null!;

    public override TaskExecutionType ExecutionType => TaskExecutionType.Scheduled;

    protected BuildEnvironment BuildEnvironment => _buildEnvironment;

    protected ITaskService TaskService => _taskService;

    protected IUserRepository UserRepository => _userRepository;

    protected ICommandsProvider CommandsProvider => _commandsProvider;

    /// <summary>Exists from the start of a scheduled task until its release, which disposes it.</summary>
    protected DisposableTracker? DisposableTracker { get; private set; }

    /// <summary>
    /// Only logs; a derived task overrides it with its work and calls the base to keep the log
    /// entry.
    /// </summary>
    public override void Execute() => Log("Execute");

    public virtual void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.Logic));

    /// <summary>
    /// Without a delay the task is handled within this call; otherwise a coroutine waits first.
    /// </summary>
    public void Invoke(float delay = 0) => TaskService.InvokeTask(this, delay);

    internal void Inject(IServiceProvider services)
    {
        _buildEnvironment = services.GetRequiredService<BuildEnvironment>();
        _taskService = services.GetRequiredService<ITaskService>();
        _userRepository = services.GetRequiredService<IUserRepository>();
        _commandsProvider = services.GetRequiredService<ICommandsProvider>();
    }

    /// <summary>
    /// T is the declared type of the argument, so a command held in a variable of a base type
    /// reaches only that type's receivers.
    /// </summary>
    protected void PublishCommand<T>(T command) where T : BaseCommand => CommandsProvider.PublishCommand(command);

    protected override void Initialize()
    {
        base.Initialize();
        DisposableTracker = new DisposableTracker();
    }

    protected override void Release()
    {
        // Ends the run's subscriptions before the base class releases; the null check covers a
        // task that was never initialized.
        DisposableTracker?.Dispose();
        DisposableTracker = null;
        base.Release();
    }
}
