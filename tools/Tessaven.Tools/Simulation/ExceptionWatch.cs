using System.Runtime.ExceptionServices;

namespace Tessaven.Tools.Simulation;

/// <summary>Sees every exception thrown in the flow that created it, even one that is caught.</summary>
internal sealed class ExceptionWatch : IDisposable
{
    private readonly AsyncLocal<bool> _isWatched = new() { Value = true };

    public ExceptionWatch() => AppDomain.CurrentDomain.FirstChanceException += OnThrown;

    public Exception? First { get; private set; }

    public void Reset() => First = null;

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= OnThrown;

    private void OnThrown(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (_isWatched.Value)
            First ??= thrown.Exception;
    }
}
