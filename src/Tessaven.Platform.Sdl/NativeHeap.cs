using System.Runtime.InteropServices;

namespace Tessaven.Platform.Sdl;

/// <summary>
/// The GNU C library keeps the pages of freed pictures, tens of megabytes, until it is asked to give them back.
/// </summary>
internal sealed unsafe class NativeHeap : IDisposable
{
    private static readonly TimeSpan BetweenTrims = TimeSpan.FromSeconds(3);

    // The library's name for the size from which a block gets pages of its own, which go back whole once it is freed.
    private const int OwnPagesFromSetting = -3;

    // Left alone, the library raises that size to that of each large block that is freed, so that the pixels of the
    // next pictures are cut from the shared heaps of the threads that drew them. What those pictures leave behind there
    // cannot be trimmed while a small block lives among it, and grows by megabytes with each match. Set once, the size
    // holds.
    private const int OwnPagesFrom = 128 << 10;

    private readonly Timer? _timer;

    public NativeHeap()
    {
        var library = NativeLibrary.GetMainProgramHandle();
        if (NativeLibrary.TryGetExport(library, "mallopt", out var setting))
            ((delegate* unmanaged<int, int, int>)setting)(OwnPagesFromSetting, OwnPagesFrom);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
            _timer = new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, BetweenTrims, BetweenTrims);
    }

    public void Dispose() => _timer?.Dispose();
}
