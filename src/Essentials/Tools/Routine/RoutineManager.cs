/*
 * Hands routines to the frame loop and remembers the returned handles, so that everything started
 * here can be stopped together without touching other routines of the same loop.
 */
using System.Collections;
using Tessaven.Platform.Loop;
using RoutineHandle = Tessaven.Platform.Loop.Routine;

namespace Essentials.Tools.Routine;

/// <summary>Runs step functions on the frame loop for objects that have no place in a scene.</summary>
public interface IRoutineManager
{
    RoutineHandle StartCoroutine(IEnumerator routine);

    void StopCoroutine(RoutineHandle handle);

    void StopAllCoroutines();
}

public sealed class RoutineManager(FrameLoop routineRunner) : IRoutineManager
{
    private readonly List<RoutineHandle> _started = [];

    public RoutineHandle StartCoroutine(IEnumerator routine)
    {
        var handle = routineRunner.StartRoutine(routine);
        // Forgetting finished routines at each start keeps the list from growing over a long
        // session.
        _started.RemoveAll(earlier => !earlier.IsRunning);
        _started.Add(handle);
        return handle;
    }

    public void StopCoroutine(RoutineHandle handle) => handle.Stop();

    public void StopAllCoroutines() => _started.ToList().ForEach(StopCoroutine);
}
