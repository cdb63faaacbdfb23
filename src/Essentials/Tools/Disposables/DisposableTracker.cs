namespace Essentials.Tools.Disposables;

/// <summary>Disposes a group of resources together, in the order added. It can be filled and disposed again.</summary>
public class DisposableTracker : IDisposable
{
    private readonly List<IDisposable> _disposables = [];

    public bool IsDisposed { get; private set; }

    public int DisposablesCount => _disposables.Count;

    public void Add(IDisposable disposable) => _disposables.Add(disposable);

    public void Remove(IDisposable disposable) => _disposables.Remove(disposable);

    public virtual void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        IsDisposed = true;
    }
}

public static class DisposableExtensions
{
    public static void AddTo(this IDisposable disposable, DisposableTracker? tracker) => tracker?.Add(disposable);
}
