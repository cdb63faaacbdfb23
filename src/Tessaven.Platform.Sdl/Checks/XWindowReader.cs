using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl.Checks;

/// <summary>
/// Reads a window's pixels back from the X server, through the connection that SDL draws through, so that what is read
/// is what the server holds once all that the window sent has reached it.
/// </summary>
internal sealed unsafe partial class XWindowReader
{
    private const string Xlib = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int LeastSignificantFirst = 0;
    private const nuint RedMask = 0xff0000, GreenMask = 0xff00, BlueMask = 0xff;
    private const int IsViewable = 2;

    // Xlib's own handler ends the process on any error, such as a read from a window that a window manager has just
    // hidden or shrunk.
    private static bool _failed;

    private readonly nint _display;
    private readonly nuint _window;

    private XWindowReader(nint display, nuint window) => (_display, _window) = (display, window);

    /// <summary>The reader of an SDL window on X11; null on any other display.</summary>
    public static XWindowReader? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || number == 0 ? null : new XWindowReader(display, (nuint)number);
    }

    /// <summary>The window's X id.</summary>
    public ulong Window => _window;

    /// <summary>
    /// The window's top left pixels of this size; null when the server cannot give them, or when another window lies over
    /// the game's, where the server would not give what the game drew. The caller disposes it.
    /// </summary>
    public SKBitmap? Read(int width, int height)
    {
        _failed = false;
        var previous = XSetErrorHandler(&OnError);
        try
        {
            XSync(_display, 0);
            if (IsCovered() || _failed)
                return null;

            var image = XGetImage(_display, _window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            if (image is null || _failed)
                return null;

            try
            {
                return Copy(image);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    // Another client of the display, such as a second game, or the server's screen saver may map a window over the game's:
    // without a compositor, what the server reads back there is not what the game drew. The game's window, or the frame
    // that a window manager put it in, is a child of the root, whose children are listed from the bottom up.
    private bool IsCovered()
    {
        var top = _window;
        var root = (nuint)0;
        while (Parent(top, out root) is { } parent && parent != root)
            top = parent;
        if (_failed || XGetWindowAttributes(_display, top, out var own) == 0)
            return false;

        nuint* children = null;
        try
        {
            if (XQueryTree(_display, root, out _, out _, out children, out var count) == 0)
                return false;

            var isAbove = false;
            for (var index = 0; index < count; index++)
            {
                if (children[index] == top)
                    isAbove = true;
                else if (isAbove && XGetWindowAttributes(_display, children[index], out var other) != 0
                    && other.MapState == IsViewable && Overlap(own, other))
                    return true;
            }

            return false;
        }
        finally
        {
            if (children is not null)
                XFree(children);
        }
    }

    private nuint? Parent(nuint window, out nuint root)
    {
        if (XQueryTree(_display, window, out root, out var parent, out var children, out _) == 0)
            return null;

        if (children is not null)
            XFree(children);
        return parent;
    }

    private static bool Overlap(in XWindowAttributes one, in XWindowAttributes other)
    {
        var (oneRight, oneBottom) = (one.X + one.Width + 2 * one.BorderWidth, one.Y + one.Height + 2 * one.BorderWidth);
        var (otherRight, otherBottom) = (other.X + other.Width + 2 * other.BorderWidth, other.Y + other.Height + 2 * other.BorderWidth);
        return one.X < otherRight && other.X < oneRight && one.Y < otherBottom && other.Y < oneBottom;
    }

    private static SKBitmap? Copy(XImage* image)
    {
        if (image->BitsPerPixel != 32 || image->ByteOrder != LeastSignificantFirst
            || (image->RedMask, image->GreenMask, image->BlueMask) != (RedMask, GreenMask, BlueMask))
            return null;

        var picture = new SKBitmap(new SKImageInfo(image->Width, image->Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var rowBytes = image->Width * sizeof(uint);
        for (var y = 0; y < image->Height; y++)
        {
            var row = new ReadOnlySpan<byte>((byte*)image->Data + y * image->BytesPerLine, rowBytes);
            row.CopyTo(picture.GetPixelSpan().Slice(y * picture.RowBytes, rowBytes));
        }

        // The window's pixels have no alpha, and the server may leave anything in those bytes.
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (var index = 0; index < pixels.Length; index++)
            pixels[index] |= 0xff000000;
        return picture;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        _failed = true;
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial XImage* XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(Xlib)]
    private static partial int XDestroyImage(XImage* image);

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(
        nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowAttributes(nint display, nuint window, out XWindowAttributes attributes);

    [LibraryImport(Xlib)]
    private static partial int XFree(void* data);

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
