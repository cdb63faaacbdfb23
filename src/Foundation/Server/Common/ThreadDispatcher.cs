namespace Foundation.Server.Common;

/// <summary>Carries actions from any thread to the main thread, where one runs a frame, in the order of queueing.</summary>
public sealed class ThreadDispatcher
{
    private IPersistentRoot? _persistentRoot;
    private readonly Queue<Action?> _dispatcherQueue = new();
    private readonly Lock _locker = new();
    private int? _mainThread;

    /// <summary>Whether the calling thread is the one that ran <see cref="Construct"/>.</summary>
    public bool IsMainThread => _mainThread == Environment.CurrentManagedThreadId;

    public void Construct(IPersistentRoot persistentRoot)
    {
        _persistentRoot = persistentRoot;
        persistentRoot.Updated += Dispatch;
        persistentRoot.ApplicationQuit += Dispose;
        _mainThread = Environment.CurrentManagedThreadId;
    }

    /// <summary>Runs the action on a later frame, also when called on the main thread. Callable from any thread.</summary>
    public void Invoke(Action? action)
    {
        lock (_locker)
            _dispatcherQueue.Enqueue(action);
    }

    public void Dispatch(float frameTime)
    {
        lock (_locker)
        {
            if (_dispatcherQueue.TryDequeue(out var action))
                action?.Invoke();
        }
    }

    /// <summary>What is still queued never runs.</summary>
    public void Dispose()
    {
        if (_persistentRoot is not { } root)
            return;

        root.Updated -= Dispatch;
        root.ApplicationQuit -= Dispose;
    }
}
