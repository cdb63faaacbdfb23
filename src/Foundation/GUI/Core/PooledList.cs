using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>Pooled nodes under one root, which are given back all at once.</summary>
public class PooledList<T>(Func<T> template, Node root) where T : Node
{
    private readonly SceneObjectPool<T> _pool = new(template, root);
    private readonly List<T> _created = [];

    public int Count => _created.Count;

    public T Create()
    {
        _created.Add(_pool.Get());
        return _created[^1];
    }

    public void Release()
    {
        _created.ForEach(_pool.Release);
        _created.Clear();
    }
}
