namespace Tessaven.Platform.Scene;

/// <summary>Keeps released objects for reuse; the one released last is taken first.</summary>
public sealed class ObjectPool<T>(
    Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDestroy = null, int maxSize = 10000)
    where T : class
{
    private const int InitialCapacity = 10;

    private readonly Stack<T> _kept = new(InitialCapacity);
    private readonly HashSet<T> _keptSet = new(ReferenceEqualityComparer.Instance);

    public T Get()
    {
        var item = _kept.TryPop(out var kept) ? kept : create();
        _keptSet.Remove(item);
        onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (_keptSet.Contains(item))
            throw new InvalidOperationException($"{item} has already been released to its pool.");

        onRelease?.Invoke(item);
        if (_kept.Count < maxSize)
        {
            _kept.Push(item);
            _keptSet.Add(item);
        }
        else
        {
            onDestroy?.Invoke(item);
        }
    }

    /// <summary>Drops every object that is kept for reuse; those in use stay with their users.</summary>
    public void Clear()
    {
        while (_kept.TryPop(out var item))
        {
            _keptSet.Remove(item);
            onDestroy?.Invoke(item);
        }
    }
}
