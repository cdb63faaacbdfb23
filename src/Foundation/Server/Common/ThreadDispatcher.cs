using System.Collections.Concurrent;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Common;

/// <summary>Carries actions from any thread to the main thread, where one runs per frame.</summary>
public sealed class ThreadDispatcher : IDisposable
{
    private readonly IPersistentRoot _persistentRoot;
    private readonly FrameLoop _loop;
    private readonly ConcurrentQueue<Action?> _dispatcherQueue = new();

    public ThreadDispatcher(IPersistentRoot persistentRoot, FrameLoop loop)
    {
        _persistentRoot = persistentRoot;
        _loop = loop;
        persistentRoot.Updated += Dispatch;
        persistentRoot.ApplicationQuit += Dispose;
    }

    public bool IsMainThread => _loop.IsCurrent;

    public void Invoke(Action? action) => _dispatcherQueue.Enqueue(action);

    public void Dispose()
    {
        _persistentRoot.Updated -= Dispatch;
        _persistentRoot.ApplicationQuit -= Dispose;
    }

    private void Dispatch(float frameTime)
    {
        if (_dispatcherQueue.TryDequeue(out var action))
            action?.Invoke();
    }
}
