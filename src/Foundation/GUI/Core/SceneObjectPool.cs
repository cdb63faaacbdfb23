using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>Reusable copies of one template. A copy comes back as its last user left it, last among its siblings.</summary>
public class SceneObjectPool<T> : IDisposable where T : Node
{
    private ObjectPool<T>? _pool;

    public SceneObjectPool()
    {
    }

    public SceneObjectPool(Func<T> objectTemplate, Node objectsRoot) => Initialize(objectTemplate, objectsRoot);

    private ObjectPool<T> Pool =>
        _pool ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} is not initialised.");

    /// <param name="onInitialize">Runs once for each copy, when it is made.</param>
    public void Initialize(Func<T> objectTemplate, Node objectsRoot, Action<T>? onInitialize = null) => _pool = new ObjectPool<T>(
        create: () => Create(objectTemplate, objectsRoot, onInitialize),
        onGet: Take,
        onRelease: item => PutAway(item, objectsRoot),
        onDestroy: item => item.Destroy());

    public T Get() => Pool.Get();

    public void Release(T item) => Pool.Release(item);

    /// <summary>Destroys the copies that wait for reuse; those in use are left to their users.</summary>
    public void Dispose() => _pool?.Clear();

    private static T Create(Func<T> objectTemplate, Node objectsRoot, Action<T>? onInitialize)
    {
        var item = objectTemplate();
        objectsRoot.Add(item);
        item.Active = true;
        onInitialize?.Invoke(item);
        return item;
    }

    private static void Take(T item)
    {
        item.Active = true;
        item.SetAsLastSibling();
    }

    // A place in a row or grid is the layout's, not the object's own, and must not follow it into its next use.
    private static void PutAway(T item, Node objectsRoot)
    {
        item.SetParent(
            (objectsRoot as ScrollView)?.Content ?? objectsRoot, worldPositionStays: item.Parent is not (Stack or Grid));
        item.Active = false;
    }
}
