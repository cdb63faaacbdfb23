using System.Runtime.InteropServices;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>
/// Shows rectangles of the window's back buffer without a swap, where the GLX driver offers it. The back buffer then keeps
/// the frame from one frame to the next, so that the changes of the next are drawn straight into it and shown alone.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const int GlxScreen = 0x800C;
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int MostCopies = 4;

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private readonly List<Rect> _copied = [];
    private readonly RectJoiner _joiner = new();

    private SubBufferCopy(nint display, nint drawable, nint copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The copier for the context that is current on this thread; null when it is no GLX context or lacks the copy.</summary>
    public static SubBufferCopy? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux() || !TryLoadGlx(out var glx))
            return null;

        var getContext = (delegate* unmanaged<nint>)Export(glx, "glXGetCurrentContext");
        var getDisplay = (delegate* unmanaged<nint>)Export(glx, "glXGetCurrentDisplay");
        var getDrawable = (delegate* unmanaged<nint>)Export(glx, "glXGetCurrentDrawable");
        var queryContext = (delegate* unmanaged<nint, nint, int, int*, int>)Export(glx, "glXQueryContext");
        var queryExtensions = (delegate* unmanaged<nint, int, byte*>)Export(glx, "glXQueryExtensionsString");
        var getProcAddress = (delegate* unmanaged<byte*, nint>)Export(glx, "glXGetProcAddressARB");
        if (getContext is null || getDisplay is null || getDrawable is null || queryContext is null
            || queryExtensions is null || getProcAddress is null)
            return null;

        // An EGL context leaves GLX without a current one.
        var (context, display, drawable) = (getContext(), getDisplay(), getDrawable());
        if (context == 0 || display == 0 || drawable == 0)
            return null;

        var screen = 0;
        if (queryContext(display, context, GlxScreen, &screen) != 0)
            return null;

        // GLX hands out a pointer for any name at all, so the driver must name the extension first.
        var extensions = Marshal.PtrToStringAnsi((nint)queryExtensions(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains(Extension))
            return null;

        var name = "glXCopySubBufferMESA\0"u8;
        fixed (byte* pointer = name)
        {
            var copy = getProcAddress(pointer);
            return copy == 0 ? null : new SubBufferCopy(display, drawable, copy);
        }
    }

    /// <summary>Shows the damage, in pixels from the top left, of a back buffer of the given height that GL has flushed.</summary>
    public void Show(IReadOnlyList<Rect> damage, int height)
    {
        _copied.Clear();
        _copied.AddRange(damage);

        // Each copy waits for the display to take it, which costs more than the pixels of a few small rectangles together.
        _joiner.Join(_copied, addedBelow: float.NegativeInfinity, MostCopies);
        foreach (var rect in _copied)
        {
            var (x, top) = ((int)MathF.Floor(rect.Min.X), (int)MathF.Floor(rect.Min.Y));
            var (width, bottom) = ((int)MathF.Ceiling(rect.Max.X) - x, (int)MathF.Ceiling(rect.Max.Y));
            if (width > 0 && bottom > top)
                _copy(_display, _drawable, x, height - bottom, width, bottom - top);
        }
    }

    private static bool TryLoadGlx(out nint library) =>
        NativeLibrary.TryLoad("libGLX.so.0", out library) || NativeLibrary.TryLoad("libGL.so.1", out library);

    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
}
