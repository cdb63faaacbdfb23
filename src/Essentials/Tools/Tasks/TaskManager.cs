/*
 * Holds scheduled tasks in a waiting list until the next Update, which starts them, carries out
 * the queued removals and then ticks what is registered. A task that has ended is queued for
 * removal by the tick and leaves the list one update later. Tasks are compared by the tracking id
 * that Schedule assigns, so an id must be set before any list is searched.
 */
using Essentials.Collections;
using Essentials.Interfaces;

namespace Essentials.Tools.Tasks;

/// <summary>Starts, ticks and removes scheduled tasks, once per frame.</summary>
public sealed class TaskManager<T> : IUpdatable where T : TaskBase
{
    private readonly BetterList<T> _registeredTasks = [];
    private readonly BetterList<T> _pendingToAddTasks = [];
    private readonly BetterList<T> _pendingToRemoveTasks = [];
    private int _lastTrackingId;

    public void Schedule(T? task)
    {
        if (task is null)
            return;

        task.SetId(++_lastTrackingId);
        TryRegister(task);
    }

    public void Unregister(T? task)
    {
        if (task is not null)
            TryUnregister(task);
    }

    /// <summary>Stops the earliest registered task that carries the marker.</summary>
    public void UnregisterByMarker(int marker)
    {
        if (_registeredTasks.FirstOrDefault(task => task.Marker == marker) is { } marked)
            Remove(marked);
    }

    public void UnregisterAll(bool immediate)
    {
        // Immediate removal stops each task now, while the other way leaves it to the next Update.
        // The copy is needed because Remove shrinks the list being walked.
        _registeredTasks.ToList().ForEach(immediate ? Remove : Unregister);
        _pendingToAddTasks.Clear();
    }

    public void Update(float deltaTime)
    {
        // Pop takes from the end, so waiting tasks 1, 2 and 3 start as 3, 2, 1. A task that a
        // start callback schedules is picked up by this same loop.
        while (_pendingToAddTasks.Pop() is { } added)
            Register(added, deltaTime);

        // Runs after the additions, so a task scheduled and unregistered between two updates is
        // started and then stopped, not left running.
        while (_pendingToRemoveTasks.Pop() is { } removed)
            Remove(removed);

        if (_registeredTasks.Size > 0)
            TickRegistered(deltaTime);
    }

    private static bool Holds(BetterList<T> tasks, T task) => tasks.Any(held => held.Id == task.Id);

    private void TryRegister(T task)
    {
        if (!Holds(_registeredTasks, task) || Holds(_pendingToRemoveTasks, task))
            _pendingToAddTasks.Add(task);
    }

    private void TryUnregister(T task)
    {
        if (!Holds(_registeredTasks, task) || !Holds(_pendingToRemoveTasks, task))
            _pendingToRemoveTasks.Add(task);
    }

    private void Register(T task, float deltaTime)
    {
        _registeredTasks.Add(task);
        task.Start();
        if (task.TickOnStart)
            task.Update(deltaTime);
    }

    private void Remove(T task)
    {
        _registeredTasks.Remove(task);
        // Ends an unfinished task without the complete callback, and has no effect on one that has
        // already ended.
        task.Stop(complete: false);
    }

    private void TickRegistered(float deltaTime)
    {
        // Ticks a copy, because a task may remove another by its marker, which would shift the
        // list and skip a neighbour.
        foreach (var task in _registeredTasks.ToList())
        {
            if (task.HasEnded)
                Unregister(task);
            else if (task.State != TaskState.None)
                task.Update(deltaTime);
        }
    }
}
