using Essentials.Tools.Tasks;

namespace Foundation.Common.Tasks;

/// <summary>Base of the classes that create an area's tasks, give them their parameters and invoke them.</summary>
public abstract class BaseTasksProvider(ITaskService taskService)
{
    protected T Create<T>(Action? onStart = null, Action? onComplete = null) where T : JobTask =>
        taskService.CreateTask<T>(onStart, onComplete);
}
