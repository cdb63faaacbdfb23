/*
 * Creates tasks through the factory and starts them now or after a delay. Both ways end in Handle,
 * which either schedules a task with the manager or executes it on the spot.
 */
using System.Collections;
using Essentials.Tools.Routine;
using Essentials.Tools.Tasks;
using Tessaven.Platform.Loop;

namespace Foundation.Common.Tasks;

public sealed class TaskService(TaskManager<JobTask> taskManager, TaskFactory taskFactory, IRoutineManager routineManager)
    : ITaskService
{
    public T CreateTask<T>(Action? onStart = null, Action? onComplete = null) where T : JobTask
    {
        var task = taskFactory.Create<T>();
        task.SetOnStart(_ => onStart?.Invoke());
        task.SetOnComplete(_ => onComplete?.Invoke());
        return task;
    }

    public void InvokeTask<T>(float delay = 0) where T : JobTask => InvokeTask(CreateTask<T>(), delay);

    public void InvokeTask<T>(Action? onStart, Action? onComplete, float delay = 0) where T : JobTask =>
        InvokeTask(CreateTask<T>(onStart, onComplete), delay);

    /// <summary>
    /// An iterator: calling it does nothing until a routine manager runs the result.
    /// </summary>
    public IEnumerator InvokeTaskWithDelay(JobTask? task, float delay)
    {
        yield return new WaitForSeconds(delay);
        Handle(task);
    }

    public void InvokeTask(JobTask? task, float delay = 0)
    {
        // True for zero and negative delays, which skip the coroutine; 0.5 goes through it.
        if (delay < float.Epsilon)
            Handle(task);
        else
            routineManager.StartCoroutine(InvokeTaskWithDelay(task, delay));
    }

    /// <summary>
    /// Has no loop behind it here, so the caller must supply the elapsed time.
    /// </summary>
    public void Update(float deltaTime) => taskManager.Update(deltaTime);

    private void Handle(JobTask? task)
    {
        // A null task matches neither case and is ignored.
        if (task?.ExecutionType == TaskExecutionType.Scheduled)
            taskManager.Schedule(task);
        else if (task?.ExecutionType == TaskExecutionType.OneShot)
            task.Execute();
    }
}
