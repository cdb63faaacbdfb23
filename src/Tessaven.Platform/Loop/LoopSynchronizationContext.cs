using System.Collections.Concurrent;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Loop;

internal sealed class LoopSynchronizationContext(ILogSink log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private int _dueThisFrame;

    public bool HasPosted => !_posted.IsEmpty;

    /// <summary>Called on the posting thread after each post.</summary>
    public Action? Posted { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        Posted?.Invoke();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current != this)
            throw new NotSupportedException("Another thread must not block on the frame loop: post instead.");

        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Work that is posted meanwhile waits for the next frame, so a frame always ends.</summary>
    public void RunPosted()
    {
        for (_dueThisFrame = _posted.Count; _dueThisFrame > 0 && _posted.TryDequeue(out var work); _dueThisFrame--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                log.Write(exception);
            }
        }
    }

    /// <summary>Leaves the rest of this frame's work in the queue.</summary>
    public void Interrupt() => _dueThisFrame = 0;
}
