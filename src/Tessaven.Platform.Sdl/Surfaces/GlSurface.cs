using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Tessaven.Platform.Scene;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl.Surfaces;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    // Drivers that shade on the processor, by the names they give.
    private static readonly string[] SoftwareDrivers =
        [
            "llvmpipe", "softpipe", "Software Rasterizer", "SWR", "SwiftShader", "GDI Generic", "Basic Render Driver",
            "Apple Software Renderer",
        ];

    // Left alone, Skia keeps a quarter of a gigabyte of textures that nothing will draw again.
    private const int UnusedTextureMilliseconds = 1000;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface? _functions;
    private readonly GRContext _context;
    private readonly KeptFrame _kept;
    private readonly SubBufferCopy? _subBuffer;
    private readonly List<Rect> _rectsToCopy = [];
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKSurface? _drawnOn;
    private bool _isKeptCurrent;
    private bool _showsKept;
    private bool _copiesRects;

    public GlSurface(SDL_Window* window, bool waitsForDisplay)
    {
        _window = window;
        _gl = SDL_GL_CreateContext(window);
        if (_gl is null)
            throw new SdlException("No OpenGL context could be made");

        Driver = ReadDriver();

        // GLX hands out a pointer for any name at all, and Skia would call the ones that belong to EGL.
        _functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (_functions is null || GRContext.CreateGl(_functions) is not { } context)
        {
            _functions?.Dispose();
            SDL_GL_DestroyContext(_gl);
            throw new SdlException("The OpenGL driver is too old");
        }

        _context = context;
        _kept = new KeptFrame(context, StencilBits);
        _subBuffer = SubBufferCopy.ForCurrentContext();
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
    }

    public string Name => "gl";

    /// <summary>What the driver calls the device it draws with.</summary>
    public string Driver { get; }

    public bool IsSoftware => SoftwareDrivers.Any(name => Driver.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public SKCanvas BeginFrame(int width, int height, bool keeps = false)
    {
        var window = OpenTarget(width, height);
        if (_subBuffer is not null)
        {
            // Shown without a swap, the back buffer still holds this frame when the next one comes.
            _isKeptCurrent = _copiesRects = keeps;
            _rectsToCopy.Clear();
            if (keeps)
                _rectsToCopy.Add(new Rect(Vector2.Zero, new Vector2(width, height)));
            _drawnOn = _surface;
            return window;
        }

        var kept = keeps ? _kept.TryOpen(width, height) : null;
        _isKeptCurrent = _showsKept = kept is not null;
        _drawnOn = kept is not null ? _kept.Surface : _surface;
        return kept ?? window;
    }

    public SKCanvas? BeginDamage(int width, int height, IReadOnlyList<Rect> damage)
    {
        if (!_isKeptCurrent || _target?.Size != new SKSizeI(width, height))
            return null;

        if (_subBuffer is not null)
        {
            _copiesRects = true;
            _rectsToCopy.Clear();
            _rectsToCopy.AddRange(damage);
            _drawnOn = _surface;
            return _canvas;
        }

        if (_kept.Canvas(width, height) is not { } kept)
            return null;

        _showsKept = true;
        _drawnOn = _kept.Surface;
        return kept;
    }

    private SKCanvas OpenTarget(int width, int height)
    {
        if (_canvas is not null && _target?.Size == new SKSizeI(width, height))
            return _canvas;

        // The driver may learn the window's new size only at a swap, and draw and show damage at the old one until then: a
        // window made smaller kept a band of an old frame above the new one, shifted down, and one made larger could
        // end the process with an error of the X server.
        if (_target is not null)
            SDL_GL_SwapWindow(_window);

        ReleaseTarget();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        _target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
        _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new SdlException("The window cannot be drawn on with OpenGL");
        return _canvas = _surface.Canvas;
    }

    public void Present()
    {
        _context.Flush();
        if (_copiesRects && _subBuffer is not null && _target is { } target)
        {
            _subBuffer.Show(_rectsToCopy, target.Height);
            _copiesRects = false;
        }
        else
        {
            if (_showsKept)
                _kept.CopyToWindow();
            SDL_GL_SwapWindow(_window);

            // A swap leaves the back buffer as the driver likes.
            _isKeptCurrent &= _subBuffer is null;
        }

        _context.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public SKSurface? NewCheckSurface(int width, int height) =>
        SKSurface.Create(_context, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    // Some edges, such as a turned die's, are smoothed a shade otherwise on a surface of the check's own than on the
    // framebuffer that the window's frames are drawn on, so the whole frame is drawn there too, and the frame that the
    // next one draws its changes on is put back.
    public void DrawCheck(SKSurface check, Action<SKCanvas> draw)
    {
        if (_drawnOn is not { } frame || frame.Canvas.DeviceClipBounds.Size != check.Canvas.DeviceClipBounds.Size)
        {
            draw(check.Canvas);
            return;
        }

        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        using var kept = frame.Snapshot();
        var saved = frame.Canvas.Save();
        try
        {
            draw(frame.Canvas);
            using var whole = frame.Snapshot();
            check.Canvas.DrawImage(whole, 0, 0, SKSamplingOptions.Default, copy);
        }
        finally
        {
            // A check that failed halfway must not leave its drawing where the next frame draws its changes.
            frame.Canvas.RestoreToCount(saved);
            frame.Canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default, copy);
            _context.Flush();
        }
    }

    public void Dispose()
    {
        ReleaseTarget();
        _kept.Dispose();

        // Images that are finalised later must not reach for a context that is gone.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions?.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private static string ReadDriver()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _drawnOn = null;
    }
}
