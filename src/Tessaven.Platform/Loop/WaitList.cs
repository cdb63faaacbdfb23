/*
 * Queues conditions from any thread and hands back their tasks; each poll moves them to a plain
 * list and drops those whose task it finishes.
 */
using System.Collections.Concurrent;

namespace Tessaven.Platform.Loop;

/// <summary>Conditions that are added from any thread and tested on the main thread, oldest first.</summary>
internal sealed class WaitList
{
    private readonly ConcurrentQueue<Wait> _added = new();
    private readonly List<Wait> _waits = [];

    public Task Add(Func<bool> isOver, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);

        var wait = new Wait(isOver, cancellation);
        _added.Enqueue(wait);
        return wait.Task;
    }

    public void Poll()
    {
        // Emptied before the test, so a wait added by a condition or continuation during it stays
        // queued until the next poll.
        while (_added.TryDequeue(out var wait))
            _waits.Add(wait);

        _waits.RemoveAll(static wait => wait.TryFinish());
    }

    private sealed class Wait(Func<bool> isOver, CancellationToken cancellation) : TaskCompletionSource
    {
        public bool TryFinish()
        {
            // Cancellation comes first and wins over a condition that already holds.
            if (cancellation.IsCancellationRequested)
                return TrySetCanceled(cancellation);

            try
            {
                return isOver() && TrySetResult();
            }
            catch (Exception exception)
            {
                // A condition that throws fails its own task and leaves the list.
                return TrySetException(exception);
            }
        }
    }
}
