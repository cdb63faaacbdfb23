using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>What a node draws itself with. Its space is the node's box, with the origin at the top left and y downwards.</summary>
public sealed partial class Painter : IDisposable
{
    private const float HalfAndAHair = 0.5f + 1f / 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private static readonly Color ShadowColor = new(0.01f, 0.04f, 0.07f, 0.45f);

    private readonly SKPaint _paint = new();
    private readonly PaintEffects _effects = new();
    private readonly SpriteAtlas _atlas;
    private readonly ShadowMasks _shadows = new();
    private readonly RoundLines _lines = new();
    private readonly SpriteCache _sprites;
    private SKCanvas _canvas = null!;
    private SKCanvas? _frameCanvas;
    private bool _isFrameOnGpu;
    private Matrix3x2 _boxToPixels;
    private Matrix3x2 _toPixels;
    private float _alpha;
    private bool _isGreyscale;
    private bool _hasMatrix;
    private bool _isCheck;

    internal Painter(SpriteCache sprites, SpriteAtlas? atlas = null)
    {
        (_sprites, _atlas) = (sprites, atlas ?? SpriteAtlas.OnGpu());
        _sprites.Dropped += _atlas.Forget;
    }

    public Rect Bounds { get; private set; }

    /// <summary>Pixels to a canvas unit, before any node's own scale.</summary>
    internal float PixelScale { get; set; } = 1;

    private bool IsUpright => _toPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    // What is drawn at its own size is moved onto whole pixels, where it is sharpest.
    private bool IsCrisp => IsUpright && Math.Abs(_toPixels.M11 - PixelScale) + Math.Abs(_toPixels.M22 - PixelScale) < 1e-4f;

    public void DrawSkin(Skin skin, Rect rect)
    {
        rect = Snap(rect);
        var radius = Math.Min(skin.Radius, Math.Min(rect.Size.X, rect.Size.Y) / 2);
        if (skin.Elevation > 0)
            DrawShadow(skin, rect, radius);
        if (skin.FillBottom is { } bottom)
            FillGradient(rect, radius, skin.Fill, bottom);
        else
            Fill(rect, skin.Fill, radius);

        var rim = skin.Border.A > 0 ? Math.Max(MathF.Round(skin.BorderWidth * PixelScale), 1) / PixelScale : 0;
        if (skin.Gloss > 0)
            Fill(Rect.At(rect.Min.X + radius * 0.7f, rect.Min.Y + rim, rect.Size.X - radius * 1.4f, 1.5f),
                Color.White.WithAlpha(skin.Gloss));
        if (rim > 0)
        {
            var edge = rect.Inflate(-rim / 2);
            var canvas = CanvasFor(edge, radius - rim / 2, rim);
            canvas.DrawRoundRect(ToSkia(edge), radius - rim / 2, radius - rim / 2, Paint(skin.Border, rim));
            _seams.End(canvas);
        }
    }

    public void Fill(Rect rect, Color color, float radius = 0)
    {
        if (color.A <= 0)
            return;

        radius = Math.Min(radius, Math.Min(rect.Size.X, rect.Size.Y) / 2);
        var paint = Paint(color);
        paint.IsAntialias = radius > 0 || !IsCrisp;
        rect = Snap(rect);
        var canvas = paint.IsAntialias ? CanvasFor(rect, radius) : Canvas();
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
        _seams.End(canvas);
    }

    /// <summary>Fills the box with a gradient between two of its points.</summary>
    public void FillGradient(Rect rect, (Vector2 Point, Color Color) from, (Vector2 Point, Color Color) to, float radius = 0)
    {
        var paint = Paint(Color.White);
        paint.Shader = _effects.Gradient(from, to);
        var canvas = CanvasFor(rect, radius);
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
        _seams.End(canvas);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        var canvas = CanvasFor(new Rect(center, center).Inflate(radius), radius);
        canvas.DrawCircle(center.X, center.Y, radius, Paint(color));
        _seams.End(canvas);
    }

    // A turned box with round ends, which the GPU draws far faster than the path that a stroke would become, and faster
    // still as two halves of a bar.
    public void DrawLine(Vector2 from, Vector2 to, Color color, float width)
    {
        var (length, radius) = (Vector2.Distance(from, to), width / 2);
        var along = length > 0 ? (to - from) / length : Vector2.UnitX;
        var matrix = Matrix3x2.Create(along, new(-along.Y, along.X), from) * _toPixels;
        SetMatrix(matrix);
        var isOnBar = _isFrameOnGpu && _canvas == _frameCanvas && RoundLines.ScaleOf(matrix) is { } scale
            && _lines.TryDraw(_canvas, length, radius, scale, Paint(color));
        if (!isOnBar)
        {
            var canvas = MayCrossSeam
                ? _seams.Begin(
                    _canvas, Rect.At(-radius, -radius, length + width, width).Transform(matrix), _window, _damagedRect!.Value,
                    _cuts[^1]!.Value, _isDamageRecorded)
                : _canvas;
            canvas.DrawRoundRect(-radius, -radius, length + width, width, radius, radius, Paint(color));
            _seams.End(canvas);
        }

        _hasMatrix = false;
    }

    /// <summary>A stretch of the ellipse in the box, in degrees clockwise from the right.</summary>
    public void DrawArc(Rect oval, float start, float sweep, Color color, float width)
    {
        var canvas = CanvasFor(oval.Inflate(width / 2), radius: 0);
        canvas.DrawArc(ToSkia(oval), start, sweep, useCenter: false, Paint(color, width));
        _seams.End(canvas);
    }

    /// <summary>Draws the picture multiplied by the tint.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, SpriteFit fit = SpriteFit.Contain)
    {
        if (_sprites.SizeOf(sprite) is not { } natural || tint.A <= 0)
            return;

        var ratio = rect.Size / natural;
        var size = fit == SpriteFit.Stretch ? rect.Size
            : natural * (fit == SpriteFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        var image = _sprites.ImageOf(sprite, size * RasterScale());
        var pixels = new Vector2(image.Width, image.Height);
        var isExact = IsCrisp && Vector2.DistanceSquared(pixels, size * PixelScale) < 1;
        var corner = rect.Center - size / 2;
        var target = isExact ? new Rect(Snap(corner), Snap(corner) + pixels / PixelScale) : new Rect(corner, corner + size);

        var paint = Paint(Color.White.WithAlpha(tint.A));
        paint.IsAntialias = false;
        paint.ColorFilter = _effects.Tint(tint, _isGreyscale);
        if (fit == SpriteFit.Cover)
            PushClip(Snap(rect));
        var (source, area) = _canvas == _frameCanvas
            ? _atlas.Locate(image, mayAdd: !_isCheck)
            : (image, SKRect.Create(image.Width, image.Height));
        var canvas = !IsUpright ? CanvasFor(target, radius: 0) : isExact ? Canvas() : CanvasForScaled(target);
        canvas.DrawImage(source, area, ToSkia(target), isExact ? Exact : Smooth, paint);
        _seams.End(canvas);
        if (fit == SpriteFit.Cover)
            PopClip();
    }

    public void Dispose()
    {
        _sprites.Dropped -= _atlas.Forget;
        _paint.Dispose();
        _hole.Dispose();
        _effects.Dispose();
        _atlas.Dispose();
        _shadows.Dispose();
        _seams.Dispose();
        _lines.Dispose();
    }

    /// <summary>
    /// The atlas and the shadow masks serve the canvas of a frame on the GPU, and not the rasters of layers that the
    /// processor draws for it, which blurs shadows well on its own.
    /// </summary>
    internal void BeginFrame(SKCanvas canvas)
    {
        (_frameCanvas, _isFrameOnGpu, _damagedRect, _isCheck) = (canvas, canvas.Context is not null, null, false);
        _cuts.Clear();
        _atlas.BeginFrame(canvas);
    }

    /// <summary>As <see cref="BeginFrame"/> for a frame drawn only to be compared, which leaves the atlas as it is.</summary>
    internal void BeginCheck(SKCanvas canvas)
    {
        (_frameCanvas, _isFrameOnGpu, _damagedRect, _isCheck) = (canvas, canvas.Context is not null, null, true);
        _cuts.Clear();
    }

    internal void Begin(SKCanvas canvas, in Matrix3x2 toPixels, Vector2 size, float alpha, bool isGreyscale)
    {
        (_canvas, _toPixels, _alpha, _isGreyscale, _hasMatrix) = (canvas, toPixels, alpha, isGreyscale, false);
        (_boxToPixels, Bounds) = (toPixels, new(Vector2.Zero, size));
    }

    /// <summary>What follows is drawn on a plane that lies in the box as the matrix says.</summary>
    internal void UsePlane(in Matrix3x2 planeToBox) => (_toPixels, _hasMatrix) = (planeToBox * _boxToPixels, false);

    internal void DrawText(TextBlock text, Vector2 origin, Color color, bool hasShadow = false)
    {
        // Text at its own size stands on whole pixels, with its glyphs on quarters, so that each glyph lands alike in the
        // window and in a layer's raster.
        var (runs, shadow) = (text.Runs, new Vector2(1, 2));
        if (IsCrisp)
            (origin, runs, shadow) = (Snap(origin), text.RunsOnPixels(PixelScale), TextBlock.OnPixels(shadow, PixelScale));
        foreach (var run in runs)
        {
            if (hasShadow)
            {
                Canvas().DrawText(
                    run.Glyphs, origin.X + shadow.X, origin.Y + shadow.Y, Paint(ShadowColor.WithAlpha(0.7f * color.A)));
            }

            Canvas().DrawText(run.Glyphs, origin.X, origin.Y, Paint(run.Color ?? color));
        }
    }

    /// <summary>Draws an area of a layer's raster, whose pixels are the units of the current space.</summary>
    internal void DrawLayer(SKImage image, Rect area, bool isExact)
    {
        var paint = Paint(Color.White);
        paint.IsAntialias = false;
        paint.ColorFilter = _effects.Tint(Color.White, _isGreyscale);
        var canvas = !IsUpright ? CanvasFor(area, radius: 0) : isExact ? Canvas() : CanvasForScaled(area);
        canvas.DrawImage(image, ToSkia(area), ToSkia(area), isExact ? Exact : Smooth, paint);
        _seams.End(canvas);
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    // Scaled art is rasterised in half octaves, so that a zoom or a pop needs only a few sizes.
    private float RasterScale()
    {
        var scale = MathF.Sqrt(Math.Abs(_toPixels.GetDeterminant())) / PixelScale;
        var halfOctaves = Math.Max(MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f), -4);
        return PixelScale * MathF.Pow(2, halfOctaves / 2);
    }

    private void DrawShadow(Skin skin, Rect rect, float radius)
    {
        var drop = new Vector2(0, skin.Glow is null ? skin.Elevation / 2 : 0);
        var (box, color, sigma) = (new Rect(rect.Min + drop, rect.Max + drop), skin.Glow ?? ShadowColor, skin.Elevation * 0.7f);
        if (_isFrameOnGpu && _canvas == _frameCanvas && IsUpright && Math.Abs(_toPixels.M11 - _toPixels.M22) < 1e-4f)
        {
            var (scale, offset) = (_toPixels.M11, _toPixels.Translation);
            var pixels = new Rect(box.Min * scale + offset, box.Max * scale + offset);
            if (_shadows.TryDraw(_canvas, pixels, radius * scale, sigma * scale, color.ToSkia(), Paint(Color.White)))
            {
                _hasMatrix = false;
                return;
            }
        }

        var paint = Paint(color);
        if (!IsUpright)
        {
            paint.MaskFilter = _effects.Blur(sigma);
            Canvas().DrawRoundRect(ToSkia(box), radius, radius, paint);
            return;
        }

        // Skia lays a blurred shape's mask on the whole pixels round its bounds, so an edge on a pixel's border that the
        // matrix puts a float's hair past it moves the shadow by a pixel, and by how far the canvas lies from the
        // window: a layer's raster would not match its content. The edges are drawn in pixels, rid of that hair.
        var onPixels = box.Transform(_toPixels);
        paint.MaskFilter = _effects.Blur(sigma * MathF.Sqrt(_toPixels.M11 * _toPixels.M22));
        _canvas.ResetMatrix();
        _hasMatrix = false;
        var edges = ToSkia(new(WithoutHair(onPixels.Min), WithoutHair(onPixels.Max)));
        _canvas.DrawRoundRect(edges, radius * _toPixels.M11, radius * _toPixels.M22, paint);
    }

    private static Vector2 WithoutHair(Vector2 pixel) => new(MathF.Round(pixel.X * 64) / 64, MathF.Round(pixel.Y * 64) / 64);

    // The gradient spans the box itself: a box squashed and stretched again has its corners shaded otherwise on the GPU,
    // and differently again where a damaged rectangle clips it.
    private void FillGradient(Rect rect, float radius, Color top, Color bottom)
    {
        if (rect.Size.Y <= 0)
            return;

        var paint = Paint(Color.White);
        paint.Shader = _effects.Gradient((new(0, rect.Min.Y), top), (new(0, rect.Max.Y), bottom));
        var canvas = CanvasFor(rect, radius);
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
        _seams.End(canvas);
    }

    private Vector2 Snap(Vector2 point) =>
        IsCrisp ? (ToNearestPixel(point * PixelScale + _toPixels.Translation) - _toPixels.Translation) / PixelScale : point;

    /// <summary>
    /// Rounds halves up, so that a point lands on the same pixel whether it is drawn in the window or in a raster that is
    /// drawn shifted by whole pixels: rounding halves to even would depend on how far. A half worked out in floats falls
    /// a hair to either side, by how far the window and the raster lie from their origins, so the pixels part a
    /// little past the half, where layouts seldom put an edge.
    /// </summary>
    internal static Vector2 ToNearestPixel(Vector2 point) =>
        new(MathF.Floor(point.X + HalfAndAHair), MathF.Floor(point.Y + HalfAndAHair));

    private SKCanvas Canvas()
    {
        if (!_hasMatrix)
            SetMatrix(_toPixels);
        _hasMatrix = true;
        return _canvas;
    }

    private void SetMatrix(in Matrix3x2 toPixels)
    {
        var matrix = new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1);
        _canvas.SetMatrix(in matrix);
    }

    private SKPaint Paint(Color color, float strokeWidth = 0)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha(color.A * _alpha).ToSkia();
        if (strokeWidth > 0)
            (_paint.Style, _paint.StrokeWidth, _paint.StrokeCap) = (SKPaintStyle.Stroke, strokeWidth, SKStrokeCap.Round);
        return _paint;
    }
}
