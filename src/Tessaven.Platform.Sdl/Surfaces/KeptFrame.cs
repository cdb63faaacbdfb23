/*
 * Keeps a rendered frame in an OpenGL framebuffer that Skia draws on and the driver copies to the
 * window. TryOpen hands out the canvas and builds the framebuffer anew when the size changes; once
 * the drawing is flushed, CopyToWindow blits it to the back buffer, and the swap is left to the
 * caller. Canvas and Surface give back the kept frame without creating anything. The GL context
 * must be current at construction and wherever GL is called. Raw GL calls go behind Skia's back,
 * so each group of them ends with ResetContext.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>
/// A frame drawn on a framebuffer of its own, which outlives the swap and is copied to the window's. Drawing it with Skia
/// would shade every pixel once more; the driver copies it as a block.
/// </summary>
internal sealed unsafe class KeptFrame(GRContext context, int stencilBits) : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint StencilIndex8 = 0x8D48;
    private const uint ColorAttachment = 0x8CE0;
    private const uint StencilAttachment = 0x8D20;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint ScissorTest = 0x0C11;
    private const uint FramebufferComplete = 0x8CD5;

    /// <summary>
    /// Looked up while the object is constructed, so the context has to be current by then; a
    /// lookup that yields null makes CanCopy false.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> _genFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    private readonly delegate* unmanaged<int, uint*, void> _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    private readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    private readonly delegate* unmanaged<uint, uint, int, int, void> _renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Find("glRenderbufferStorage");
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    private readonly delegate* unmanaged<uint, uint> _checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus");
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
    private readonly delegate* unmanaged<uint, void> _disable = (delegate* unmanaged<uint, void>)Find("glDisable");

    /// <summary>
    /// A framebuffer name of zero stands for nothing created: Dispose then makes no GL call, which
    /// matters where the functions are null.
    /// </summary>
    private (uint Framebuffer, uint Colour, uint Stencil) _names;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    /// <summary>
    /// Outlives Dispose, so it means something only while _surface is not null.
    /// </summary>
    private SKSizeI _size;
    /// <summary>
    /// Set by the first failed creation and not cleared again, so later calls return null without
    /// asking the driver every frame.
    /// </summary>
    private bool _cannotKeep;

    private bool CanCopy => _genFramebuffers is not null && _deleteFramebuffers is not null && _bindFramebuffer is not null
        && _genRenderbuffers is not null && _deleteRenderbuffers is not null && _bindRenderbuffer is not null
        && _renderbufferStorage is not null && _framebufferRenderbuffer is not null && _checkFramebufferStatus is not null
        && _blitFramebuffer is not null && _disable is not null;

    /// <summary>The canvas of a frame of this size that is to be kept; null when the driver cannot keep one.</summary>
    public SKCanvas? TryOpen(int width, int height)
    {
        if (_cannotKeep)
            return null;

        // The same size reuses the framebuffer with its pixels; going from 800 by 600 to 1024 by
        // 768 replaces it, and the old frame is lost.
        if (_surface is null || _size != new SKSizeI(width, height))
            _cannotKeep = !TryCreate(width, height);
        return _surface?.Canvas;
    }

    /// <summary>The frame that is kept, if any.</summary>
    public SKSurface? Surface => _surface;

    /// <summary>The canvas of the frame that was kept, if it has this size.</summary>
    public SKCanvas? Canvas(int width, int height) => _size == new SKSizeI(width, height) ? _surface?.Canvas : null;

    /// <summary>Copies the frame, which Skia has flushed, to the window's back buffer.</summary>
    public void CopyToWindow()
    {
        if (_surface is null)
            return;

        _bindFramebuffer(ReadFramebuffer, _names.Framebuffer);
        // Framebuffer 0 is the window's own.
        _bindFramebuffer(DrawFramebuffer, 0);
        // A scissor left on by Skia would clip the blit to its rectangle.
        _disable(ScissorTest);
        // Both rectangles have the same size, so pixels are copied one to one without filtering;
        // the stencil stays behind.
        _blitFramebuffer(0, 0, _size.Width, _size.Height, 0, 0, _size.Width, _size.Height, ColorBufferBit, Nearest);
        context.ResetContext();
    }

    public void Dispose()
    {
        // Skia's wrappers go first, as they refer to the framebuffer but do not own it.
        _surface?.Dispose();
        _target?.Dispose();
        (_surface, _target) = (null, null);
        if (_names.Framebuffer == 0)
            return;

        var (framebuffer, colour, stencil) = _names;
        var renderbuffers = stackalloc uint[] { colour, stencil };
        _deleteFramebuffers(1, &framebuffer);
        _deleteRenderbuffers(2, renderbuffers);
        _names = default;
        context.ResetContext();
    }

    private static nint Find(string name) => SDL_GL_GetProcAddress(name);

    private bool TryCreate(int width, int height)
    {
        Dispose();
        if (!CanCopy)
            return false;

        uint framebuffer, colour, stencil;
        _genFramebuffers(1, &framebuffer);
        _genRenderbuffers(1, &colour);
        _genRenderbuffers(1, &stencil);
        // Stored before anything is checked, so that Dispose can delete them if creation fails
        // below.
        _names = (framebuffer, colour, stencil);
        _bindRenderbuffer(Renderbuffer, colour);
        _renderbufferStorage(Renderbuffer, Rgba8, width, height);
        _bindRenderbuffer(Renderbuffer, stencil);
        _renderbufferStorage(Renderbuffer, StencilIndex8, width, height);
        _bindFramebuffer(Framebuffer, framebuffer);
        _framebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, colour);
        _framebufferRenderbuffer(Framebuffer, StencilAttachment, Renderbuffer, stencil);
        // Asked while the framebuffer is still bound, since the status is that of the binding.
        var isComplete = _checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        _bindFramebuffer(Framebuffer, 0);
        context.ResetContext();

        _target = new GRBackendRenderTarget(width, height, 0, stencilBits, new GRGlFramebufferInfo(framebuffer, Rgba8));
        // Bottom left is GL's own origin, which lets CopyToWindow copy without turning the picture
        // over.
        _surface = isComplete ? SKSurface.Create(context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) : null;
        if (_surface is null)
        {
            Dispose();
            return false;
        }

        _size = new SKSizeI(width, height);
        return true;
    }
}
