/*
 * Gives the steps of the application's life a method each, which creates the matching task through
 * the base class and runs it at once, so callers need not know the task types.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Tasks;
using Foundation.Domain.Login;

namespace Foundation.Domain.Application;

public sealed class ApplicationTasksProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    /// <summary>
    /// Calls Execute directly, where the other methods here go through Invoke.
    /// </summary>
    public void RegisterReceiversTask() => Create<RegisterReceiversTask>().Execute();

    public void InitializeApplication() => Create<InitializeApplicationTask>().Invoke();

    public void StartApplication() => Create<StartApplicationTask>().Invoke();

    public void LoadApplication() => Create<LoadApplicationTask>().Invoke();

    public void TryLoginPlayer() => Create<PlayerLoginAttemptTask>().Invoke();

    public void ClearApplication() => Create<ClearApplicationTask>().Invoke();

    public void QuitApplication() => Create<QuitApplicationTask>().Invoke();

    /// <summary>
    /// Setup must hand over the address before Invoke runs the task.
    /// </summary>
    public void OpenApplicationUrl(string url) => Create<OpenApplicationUrlTask>().Setup(url).Invoke();
}
