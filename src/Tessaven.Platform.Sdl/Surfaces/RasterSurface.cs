using SDL;
using SkiaSharp;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>
/// Draws with the processor straight into the window's own pixels, which stay from one frame to the next, and shows only
/// the damage. A whole frame or large damage is written down first and then drawn in bands, by several threads at once;
/// small damage, cut where the bands end, is drawn on this thread.
/// </summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    // Damage is drawn on this thread unless a few large rectangles cover much of the window: small ones cost less than
    // the handing over, and many scattered ones, as of the heat map, make every band look through all of them.
    private const float LeastShareForBands = 1 / 4f;
    private const int MostRectanglesForBands = 8;
    private const int MostThreads = 4;

    private readonly BandPlayer _player = new(Math.Clamp(Environment.ProcessorCount, 1, MostThreads));
    private readonly List<SDL_Rect> _damaged = [];
    private BandPlayer? _checkPlayer;
    private SDL_Rect[] _rects = [];
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKSizeI _size;

    // The window's surface that the pixels belong to, or, where its pixels are not Skia's, a copy that is blitted to it.
    private SDL_Surface* _target;
    private nint _targetPixels;
    private SKBitmap? _copy;
    private SDL_Surface* _source;

    private bool _holdsFrame;
    private bool _showsDamage;

    public string Name => "raster";

    public bool DrawsInBands => true;

    public SKCanvas BeginFrame(int width, int height, bool keeps = false)
    {
        Open(width, height);
        (_holdsFrame, _showsDamage) = (true, false);
        return Begin(new SKRectI(0, 0, width, height), isLarge: true);
    }

    public SKCanvas? BeginDamage(int width, int height, IReadOnlyList<Rect> damage)
    {
        if (!_holdsFrame || Open(width, height))
            return null;

        _showsDamage = true;
        _damaged.Clear();
        var (union, area) = (SKRectI.Empty, 0f);
        foreach (var rect in damage)
        {
            var (left, top) = ((int)MathF.Floor(rect.Min.X), (int)MathF.Floor(rect.Min.Y));
            var (right, bottom) = ((int)MathF.Ceiling(rect.Max.X), (int)MathF.Ceiling(rect.Max.Y));
            var pixels = SKRectI.Intersect(new SKRectI(left, top, right, bottom), new SKRectI(0, 0, width, height));
            if (pixels.IsEmpty)
                continue;

            _damaged.Add(new SDL_Rect { x = pixels.Left, y = pixels.Top, w = pixels.Width, h = pixels.Height });
            union = union.IsEmpty ? pixels : SKRectI.Union(union, pixels);
            area += pixels.Width * pixels.Height;
        }

        return Begin(union, isLarge: _damaged.Count <= MostRectanglesForBands && area >= LeastShareForBands * width * height);
    }

    public void Present()
    {
        if (_player.IsRecording)
            _player.PlayRecording();

        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw new SdlException("The window cannot be drawn on");

        if (!_showsDamage)
        {
            if (_source is not null)
                SDL_BlitSurface(_source, null, target, null);
            SDL_UpdateWindowSurface(window);
            return;
        }

        if (_damaged.Count == 0)
            return;

        if (_rects.Length < _damaged.Count)
            _rects = new SDL_Rect[_damaged.Count * 2];
        _damaged.CopyTo(_rects);
        fixed (SDL_Rect* rects = _rects)
        {
            if (_source is not null)
            {
                for (var index = 0; index < _damaged.Count; index++)
                    SDL_BlitSurface(_source, &rects[index], target, &rects[index]);
            }

            SDL_UpdateWindowSurfaceRects(window, rects, _damaged.Count);
        }
    }

    public SKSurface? NewCheckSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    // Cut into the same bands as the window's frames, so that it cuts the shapes where they do.
    public void DrawCheck(SKSurface check, Action<SKCanvas> draw)
    {
        using var pixels = check.PeekPixels() ?? throw new ArgumentException("The check's pixels cannot be read", nameof(check));
        _checkPlayer ??= new BandPlayer(1);
        _checkPlayer.Attach(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        try
        {
            draw(_checkPlayer.BeginRecording(new SKRectI(0, 0, pixels.Width, pixels.Height)));
            _checkPlayer.PlayRecording();
        }
        finally
        {
            _checkPlayer.DropRecording();
            _checkPlayer.Detach();
        }
    }

    public void Dispose()
    {
        _player.Dispose();
        _checkPlayer?.Dispose();
        Release();
    }

    public bool RecordsDamage => _player.IsRecording;

    private SKCanvas Begin(SKRectI area, bool isLarge)
    {
        // A frame that was begun and never shown is dropped.
        _player.DropRecording();
        return isLarge ? _player.BeginRecording(area) : _canvas!;
    }

    // True when the pixels are new, and hold no frame yet.
    private bool Open(int width, int height)
    {
        var target = SDL_GetWindowSurface(window);
        var size = new SKSizeI(width, height);
        var fits = target is not null && target->w == width && target->h == height && !SDL_MUSTLOCK(target)
            && BitConverter.IsLittleEndian
            && target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (fits && target == _target && (nint)target->pixels == _targetPixels && _size == size && _copy is null)
            return false;
        if (!fits && _copy is not null && _size == size)
            return false;

        Release();
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (fits)
        {
            _target = target;
            _targetPixels = (nint)target->pixels;
            _surface = SKSurface.Create(info, _targetPixels, target->pitch);
            _player.Attach(_targetPixels, info, target->pitch);
        }
        else
        {
            _copy = new SKBitmap(info);
            _source = SDL_CreateSurfaceFrom(
                width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _copy.GetPixels(), _copy.RowBytes);
            _surface = SKSurface.Create(info, _copy.GetPixels(), _copy.RowBytes);
            _player.Attach(_copy.GetPixels(), info, _copy.RowBytes);
        }

        if (_surface is null)
            throw new SdlException("The window cannot be drawn on");
        (_canvas, _size) = (_surface.Canvas, size);
        return true;
    }

    private void Release()
    {
        _player.Detach();
        _surface?.Dispose();
        SDL_DestroySurface(_source);
        _copy?.Dispose();
        (_surface, _canvas, _copy, _targetPixels, _holdsFrame) = (null, null, null, 0, false);
        _source = null;
        _target = null;
    }
}
