using System.Numerics;
using SDL;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Sdl.Checks;
using Tessaven.Platform.Sdl.Surfaces;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl;

internal sealed unsafe class SdlWindow : IWindow, IDisposable
{
    private const int MinWidth = 640;
    private const int MinHeight = 400;
    private const float LargestShareOfDisplay = 0.85f;

    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly Dictionary<CursorShape, nint> _cursors = [];
    private SDL_Window* _handle;

    public SdlWindow(WindowOptions options, ILogSink log)
    {
        StartVideo(options.Title);
        var size = options.Size ?? DefaultSize();
        Surface = (TriesGl(options.Drawing) ? TryOpenWithGl(options, size, log) : null) ?? OpenWithRaster(options.Title, size);
        SDL_SetWindowMinimumSize(_handle, Math.Min(MinWidth, size.Width), Math.Min(MinHeight, size.Height));
        SDL_ShowWindow(_handle);
        Measure();
    }

    public IWindowSurface Surface { get; }

    /// <summary>Why the window draws with the processor where it might have had OpenGL; null when it has.</summary>
    public string? WhyRaster { get; private set; }

    public Vector2 Size { get; private set; }

    public float Density { get; private set; }

    /// <summary>The system reports positions in points, which on some dense displays are several pixels.</summary>
    public float PixelsPerPoint { get; private set; }

    public CursorShape Cursor
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!_cursors.TryGetValue(value, out var cursor))
                _cursors[value] = cursor = (nint)SDL_CreateSystemCursor(SystemCursorOf(value));
            SDL_SetCursor((SDL_Cursor*)cursor);
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>What reads the window's pixels back from the display; null where that is not X11.</summary>
    public XWindowReader? NewReader() => XWindowReader.For(_handle);

    public void StartTextInput(Vector2 position, Vector2 size)
    {
        var (corner, extent) = (position / PixelsPerPoint, size / PixelsPerPoint);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)extent.X, h = (int)extent.Y };
        SDL_SetTextInputArea(_handle, &area, 0);
        SDL_StartTextInput(_handle);
    }

    public void StopTextInput() => SDL_StopTextInput(_handle);

    // Addresses may come from a server, and the system's opener would just as readily start a program.
    public bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && OpenableSchemes.Contains(uri.Scheme) && SDL_OpenURL(uri.AbsoluteUri);

    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        Size = Vector2.Max(new Vector2(width, height), Vector2.One);
        Density = SDL_GetWindowDisplayScale(_handle) is > 0 and var scale ? scale : 1;
        PixelsPerPoint = SDL_GetWindowPixelDensity(_handle) is > 0 and var density ? density : 1;
    }

    public void Dispose()
    {
        Surface.Dispose();
        foreach (var cursor in _cursors.Values)
            SDL_DestroyCursor((SDL_Cursor*)cursor);
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetAppMetadata(title, PlatformServices.Version, title.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left to itself, SDL would fall back to a window that nobody can see.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new SdlException("There is no display to open a window on");
    }

    private static PixelSize DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = new Vector2(1600, 900) * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            wanted *= Math.Min(1, LargestShareOfDisplay * Math.Min(usable.w / wanted.X, usable.h / wanted.Y));
        return new PixelSize((int)wanted.X, (int)wanted.Y);
    }

    private bool TriesGl(WindowDrawing drawing)
    {
        var mayHaveGraphicsCard = MayHaveGraphicsCard();
        if (drawing == WindowDrawing.Fastest && !mayHaveGraphicsCard)
            WhyRaster = "there is no graphics device for OpenGL";
        return drawing.TriesGl(mayHaveGraphicsCard);
    }

    // Without a device to reach, OpenGL here could only shade on the processor, and asking it would load its driver.
    private static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0") || File.Exists("/dev/dxg");

    private static SDL_SystemCursor SystemCursorOf(CursorShape shape) => shape switch
    {
        CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        CursorShape.Move => SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE,
        CursorShape.NotAllowed => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NOT_ALLOWED,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };

    private IWindowSurface? TryOpenWithGl(WindowOptions options, PixelSize size, ILogSink log)
    {
        try
        {
            GlSurface.RequestFormat();
            Create(options.Title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var surface = new GlSurface(_handle, options.IsPaced);
            if (options.Drawing.KeepsGlOnProcessor() || !surface.IsSoftware)
                return surface;

            // Such a driver shades every pixel through a general pipeline on the processor, at twice the cost of Skia's
            // own drawing, and holds a hundred megabytes of compiled shaders and textures besides.
            WhyRaster = $"OpenGL here draws with the processor too ({surface.Driver})";
            surface.Dispose();
        }
        catch (SdlException exception)
        {
            log.Write(new LogEntry(LogSeverity.Warning, $"Drawing without OpenGL: {exception.Message}"));
        }

        SDL_DestroyWindow(_handle);
        return null;
    }

    private RasterSurface OpenWithRaster(string title, PixelSize size)
    {
        // SDL would otherwise copy the pixels through the very driver that failed; only Wayland has no other way.
        if (SDL_GetCurrentVideoDriver() != "wayland")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Create(title, size, 0);
        return new RasterSurface(_handle);
    }

    private void Create(string title, PixelSize size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _handle = SDL_CreateWindow(title, size.Width, size.Height, flags);
        if (_handle is null)
            throw new SdlException("The window could not be opened");
    }
}
