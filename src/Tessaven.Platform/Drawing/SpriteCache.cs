using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>Parses each piece of vector art once and keeps it rasterised at the sizes in use.</summary>
internal sealed class SpriteCache(AssetStore assets, ILogSink log) : IDisposable
{
    private const long BudgetBytes = 160 << 20;
    private const int MaxSide = 4096;

    // A raster that no frame has asked for in this long is of a scale or a colour that is no longer shown: after a
    // zoom, a resize or a match with other colours. One that is wanted again is rasterised again, in a fraction of a frame.
    private const long UnusedFrames = 600;

    // Where a piece of art draws is found on a raster this large, and widened by one of its pixels.
    private const int BoundsMeasureSide = 128;

    // Preloading parses on another thread while frames may ask for the same piece: each is parsed once, and the other waits.
    private readonly ConcurrentDictionary<string, Lazy<SKPicture?>> _art = [];
    private readonly Dictionary<(string Key, int Width, int Height), Raster> _rasters = [];
    private readonly Dictionary<string, Rect?> _bounds = [];
    private long _bytes;
    private long _frame;

    /// <summary>A raster is about to be disposed.</summary>
    public event Action<SKImage>? Dropped;

    /// <summary>Reads the text of a file of art.</summary>
    internal Func<string, string> ReadText { get; init; } = File.ReadAllText;

    /// <summary>The picture's own size, or none when there is no such picture.</summary>
    public Vector2? SizeOf(Sprite sprite) => sprite.Bitmap is { } bitmap
        ? bitmap.Handle == 0 ? null : new(bitmap.Width, bitmap.Height)
        : Load(sprite.Key)?.CullRect is { } bounds ? new(bounds.Width, bounds.Height) : null;

    /// <summary>
    /// Where in its own box the picture draws, as shares of the box with y downwards; none when it draws nothing.
    /// </summary>
    public Rect? BoundsOf(Sprite sprite)
    {
        if (sprite.Bitmap is not null)
            return new Rect(Vector2.Zero, Vector2.One);
        if (!_bounds.TryGetValue(sprite.Key, out var bounds))
            _bounds[sprite.Key] = bounds = Load(sprite.Key) is { } picture ? Measure(picture) : null;
        return bounds;
    }

    public SKImage ImageOf(Sprite sprite, Vector2 pixels)
    {
        if (sprite.Bitmap is { } bitmap)
            return bitmap;

        var key = (sprite.Key, Width: Side(pixels.X), Height: Side(pixels.Y));
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = new Raster(Rasterise(Load(sprite.Key)!, key.Width, key.Height));
            _bytes += raster.Image.Info.BytesSize;
        }

        raster.LastUsed = _frame;
        return raster.Image;
    }

    /// <summary>Parses all the art, on any thread, so that no frame has to.</summary>
    public void Preload()
    {
        foreach (var key in assets.Keys("art", ".svg"))
            Load(key);
    }

    /// <summary>Drops the rasters that have long gone unused, and those unused for longest once there are too many.</summary>
    public void EndFrame()
    {
        if (_bytes > BudgetBytes)
            Trim(BudgetBytes / 2);
        else if (_frame % UnusedFrames == 0)
            DropUnused();
        _frame++;
    }

    /// <summary>The bytes that the rasters hold.</summary>
    public long RasterBytes => _bytes;

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Image.Dispose();
        foreach (var art in _art.Values)
        {
            if (art.IsValueCreated)
                art.Value?.Dispose();
        }

        _rasters.Clear();
        _art.Clear();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);

    // The document weighs many times as much as the drawing that is made from it.
    private static SKPicture? Record(string text)
    {
        using var svg = SKSvg.CreateFromSvg(text);
        if (svg.Picture is not { } drawing)
            return null;

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        return recorder.EndRecording();
    }

    private static Rect? Measure(SKPicture picture)
    {
        if (picture.CullRect.IsEmpty)
            return new Rect(Vector2.Zero, Vector2.One);

        var scale = BoundsMeasureSide / Math.Max(picture.CullRect.Width, picture.CullRect.Height);
        var (width, height) = (Side(picture.CullRect.Width * scale), Side(picture.CullRect.Height * scale));
        using var raster = Rasterise(picture, width, height);
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        if (!raster.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return new Rect(Vector2.Zero, Vector2.One);

        var alpha = pixels.GetPixelSpan();
        var (min, max) = (new Vector2(width, height), new Vector2(-1));
        for (var y = 0; y < height; y++)
        {
            var row = alpha.Slice(y * pixels.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
                (min, max) = (Vector2.Min(min, new(first, y)), Vector2.Max(max, new(row.LastIndexOfAnyExcept((byte)0), y)));
        }

        if (max.X < 0)
            return null;

        var size = new Vector2(width, height);
        return new Rect(Vector2.Max((min - Vector2.One) / size, Vector2.Zero), Vector2.Min((max + new Vector2(2)) / size, Vector2.One));
    }

    private static SKImage Rasterise(SKPicture picture, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private void Trim(long bytes)
    {
        foreach (var (key, raster) in _rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (_bytes <= bytes || raster.LastUsed == _frame)
                return;

            Drop(key, raster);
        }
    }

    // A look that finds nothing to drop allocates nothing, as a steady frame must not.
    private void DropUnused()
    {
        List<(string Key, int Width, int Height)>? unused = null;
        foreach (var (key, raster) in _rasters)
        {
            if (_frame - raster.LastUsed >= UnusedFrames)
                (unused ??= []).Add(key);
        }

        if (unused is null)
            return;

        foreach (var key in unused)
            Drop(key, _rasters[key]);
    }

    private void Drop((string Key, int Width, int Height) key, Raster raster)
    {
        _bytes -= raster.Image.Info.BytesSize;
        Dropped?.Invoke(raster.Image);
        raster.Image.Dispose();
        _rasters.Remove(key);
    }

    private SKPicture? Load(string key) =>
        _art.GetOrAdd(key, static (key, cache) => new Lazy<SKPicture?>(() => cache.Parse(key)), this).Value;

    private SKPicture? Parse(string key)
    {
        var parts = key.Split('#', 2);
        var color = parts is [_, var suffix] && Color.TryParse(suffix, out var parsed) ? parsed : Color.White;
        try
        {
            if (assets.Find("art", parts[0], ".svg") is { } path)
                return Record(ReadText(path).Replace("currentColor", $"#{color.ToHex()}"));
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException)
        {
            log.Write(new InvalidDataException($"The picture \"{key}\" cannot be read: {exception.Message}", exception));
        }

        assets.Missing.Record(AssetKind.Picture, parts[0]);
        return null;
    }

    private sealed class Raster(SKImage image)
    {
        public SKImage Image => image;

        public long LastUsed { get; set; }
    }
}
