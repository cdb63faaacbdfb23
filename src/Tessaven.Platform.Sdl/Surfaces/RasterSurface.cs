using SDL;
using SkiaSharp;
using Tessaven.Platform.Scene;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>Draws with the processor and copies the pixels to the window.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private SDL_Surface* _source;

    public string Name => "raster";

    public SKCanvas? BeginChanges(int width, int height, IReadOnlyList<Rect> parts) =>
        _canvas is not null && _pixels?.Width == width && _pixels.Height == height ? _canvas : null;

    // The pixels are the processor's own, and stay from one frame to the next.
    public SKCanvas BeginFrame(int width, int height, bool keeps = false)
    {
        if (_canvas is not null && _pixels?.Width == width && _pixels.Height == height)
            return _canvas;

        Dispose();
        _pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _source = SDL_CreateSurfaceFrom(
            width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _pixels.GetPixels(), _pixels.RowBytes);
        return _canvas = new SKCanvas(_pixels);
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw new SdlException("The window cannot be drawn on");

        SDL_BlitSurface(_source, null, target, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(_source);
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
