using System.Collections;
using Essentials.Interfaces;

namespace Essentials.Tools.Tasks;

/// <summary>Creates tasks through the container and runs them. Delays are seconds of game time.</summary>
public interface ITaskService : IUpdatable
{
    /// <summary>A new task, neither started nor scheduled.</summary>
    T CreateTask<T>(Action? onStart = null, Action? onComplete = null) where T : JobTask;

    void InvokeTask<T>(float delay = 0) where T : JobTask;

    void InvokeTask<T>(Action? onStart, Action? onComplete, float delay = 0) where T : JobTask;

    /// <summary>A routine that waits and then invokes the task.</summary>
    IEnumerator InvokeTaskWithDelay(JobTask? task, float delay);

    void InvokeTask(JobTask? task, float delay = 0);
}
