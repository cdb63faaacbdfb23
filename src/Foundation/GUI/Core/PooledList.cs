using System.Collections;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>The views of one kind that stand under one root now, and the pool that they come from and go back to.</summary>
public class PooledList<T>(Func<T> template, Node root) : IReadOnlyList<T>, IDisposable where T : Node
{
    private readonly SceneObjectPool<T> _pool = new(template, root);
    private readonly List<T> _views = [];

    public int Count => _views.Count;

    public T this[int index] => _views[index];

    public T Take()
    {
        var view = _pool.Get();
        _views.Add(view);
        return view;
    }

    /// <summary>A view that has gone back already is left alone.</summary>
    public void Release(T view)
    {
        if (_views.Remove(view))
            _pool.Release(view);
    }

    public void ReleaseWhere(Predicate<T> match) => _views.FindAll(match).ForEach(Release);

    public void ReleaseAll()
    {
        _views.ForEach(_pool.Release);
        _views.Clear();
    }

    /// <inheritdoc cref="SceneObjectPool{T}.Dispose"/>
    public void Dispose() => _pool.Dispose();

    public IEnumerator<T> GetEnumerator() => _views.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
