using System.Runtime.InteropServices;

namespace Tessaven.Platform.Sdl;

/// <summary>
/// The GNU C library keeps the pages of freed pictures, tens of megabytes, until it is asked to give them back.
/// </summary>
internal sealed unsafe class NativeHeap : IDisposable
{
    private static readonly TimeSpan BetweenTrims = TimeSpan.FromSeconds(3);

    private readonly Timer? _timer;

    public NativeHeap()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            _timer = new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, BetweenTrims, BetweenTrims);
    }

    public void Dispose() => _timer?.Dispose();
}
