using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>What a node draws itself with. Its space is the node's box, with the origin at the top left and y downwards.</summary>
public sealed class Painter : IDisposable
{
    private const float HalfAndAHair = 0.5f + 1f / 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private static readonly Color ShadowColor = new(0.01f, 0.04f, 0.07f, 0.45f);

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _hole = new();
    private readonly PaintEffects _effects = new();
    private readonly SpriteAtlas _atlas;
    private readonly ShadowMasks _shadows = new();
    private readonly UncutShapes _uncut = new();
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

    // While a part is drawn: where the whole frame would show what is drawn now, in pixels, one for each clip that is
    // pushed; null where that is not known.
    private readonly List<SKRectI?> _cuts = [];
    private SKRectI? _part;
    private SKSizeI _window;
    private bool _isPartRecorded;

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
            var canvas = Uncut(edge, radius - rim / 2, rim);
            canvas.DrawRoundRect(ToSkia(edge), radius - rim / 2, radius - rim / 2, Paint(skin.Border, rim));
            _uncut.End(canvas);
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
        var canvas = paint.IsAntialias ? Uncut(rect, radius) : Canvas();
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
        _uncut.End(canvas);
    }

    /// <summary>Fills the box with a gradient between two of its points.</summary>
    public void FillGradient(Rect rect, (Vector2 Point, Color Color) from, (Vector2 Point, Color Color) to, float radius = 0)
    {
        var paint = Paint(Color.White);
        paint.Shader = _effects.Gradient(from, to);
        var canvas = Uncut(rect, radius);
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
        _uncut.End(canvas);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        var canvas = Uncut(new Rect(center, center).Inflate(radius), radius);
        canvas.DrawCircle(center.X, center.Y, radius, Paint(color));
        _uncut.End(canvas);
    }

    // A turned box with round ends, which the GPU draws far faster than the path that a stroke would become.
    public void DrawLine(Vector2 from, Vector2 to, Color color, float width)
    {
        var (length, radius) = (Vector2.Distance(from, to), width / 2);
        var along = length > 0 ? (to - from) / length : Vector2.UnitX;
        var matrix = Matrix3x2.Create(along, new(-along.Y, along.X), from) * _toPixels;
        SetMatrix(matrix);
        var canvas = MayBeCut
            ? _uncut.Begin(
                _canvas, Rect.At(-radius, -radius, length + width, width).Transform(matrix), _window, _part!.Value,
                _cuts[^1]!.Value, _isPartRecorded)
            : _canvas;
        canvas.DrawRoundRect(-radius, -radius, length + width, width, radius, radius, Paint(color));
        _uncut.End(canvas);
        _hasMatrix = false;
    }

    /// <summary>A stretch of the ellipse in the box, in degrees clockwise from the right.</summary>
    public void DrawArc(Rect oval, float start, float sweep, Color color, float width)
    {
        var canvas = Uncut(oval.Inflate(width / 2), radius: 0);
        canvas.DrawArc(ToSkia(oval), start, sweep, useCenter: false, Paint(color, width));
        _uncut.End(canvas);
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
        var canvas = !IsUpright ? Uncut(target, radius: 0) : isExact ? Canvas() : UncutScaled(target);
        canvas.DrawImage(source, area, ToSkia(target), isExact ? Exact : Smooth, paint);
        _uncut.End(canvas);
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
        _uncut.Dispose();
    }

    /// <summary>
    /// The atlas and the shadow masks serve the canvas of a frame on the GPU, and not the pictures that the processor
    /// takes for it, which blurs shadows well on its own.
    /// </summary>
    internal void BeginFrame(SKCanvas canvas)
    {
        (_frameCanvas, _isFrameOnGpu, _part, _isCheck) = (canvas, canvas.Context is not null, null, false);
        _cuts.Clear();
        _atlas.BeginFrame(canvas);
    }

    /// <summary>As <see cref="BeginFrame"/> for a frame drawn only to be compared, which leaves the atlas as it is.</summary>
    internal void BeginCheck(SKCanvas canvas)
    {
        (_frameCanvas, _isFrameOnGpu, _part, _isCheck) = (canvas, canvas.Context is not null, null, true);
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
        // window and in a layer's picture.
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

    /// <summary>Draws part of a picture whose pixels are the units of the current space.</summary>
    internal void DrawLayer(SKImage image, Rect part, bool isExact)
    {
        var paint = Paint(Color.White);
        paint.IsAntialias = false;
        paint.ColorFilter = _effects.Tint(Color.White, _isGreyscale);
        var canvas = !IsUpright ? Uncut(part, radius: 0) : isExact ? Canvas() : UncutScaled(part);
        canvas.DrawImage(image, ToSkia(part), ToSkia(part), isExact ? Exact : Smooth, paint);
        _uncut.End(canvas);
    }

    /// <summary>
    /// What is drawn next lies in a part of the window, in pixels, over the frame before: shapes that its edges would cut
    /// are drawn whole apart, as the frame was drawn.
    /// </summary>
    /// <param name="window">The window's pixels.</param>
    /// <param name="bandRows">The rows of the bands that whole frames are drawn in, which cut the parts too; or 0.</param>
    /// <param name="isRecorded">Whether the canvas keeps what it is given, to draw it later.</param>
    internal void BeginPart(SKRectI window, SKRectI part, int bandRows, bool isRecorded)
    {
        var cuts = window;
        if (bandRows > 0)
        {
            var (top, bottom) = Bands.Around(part.Top, bandRows);
            cuts = SKRectI.Intersect(cuts, new SKRectI(window.Left, top, window.Right, bottom));
        }

        (_part, _window, _isPartRecorded) = (part, window.Size, isRecorded);
        _cuts.Clear();
        _cuts.Add(cuts);
    }

    internal void EndParts()
    {
        _part = null;
        _cuts.Clear();
    }

    internal void PushClip(Rect rect)
    {
        Canvas().Save();
        _canvas.ClipRect(ToSkia(rect));

        // Skia rounds the edges of a clip that it does not smooth to the nearest pixels.
        var pixels = rect.Transform(_toPixels);
        PushCut(IsUpright
            ? new SKRectI(RoundHalfUp(pixels.Min.X), RoundHalfUp(pixels.Min.Y), RoundHalfUp(pixels.Max.X), RoundHalfUp(pixels.Max.Y))
            : null);
    }

    /// <summary>Leaves round holes in what is drawn until <see cref="PopClip"/>.</summary>
    internal void PushHoles(ReadOnlySpan<(Vector2 Center, float Radius)> holes)
    {
        Canvas().Save();
        foreach (var (center, radius) in holes)
        {
            _hole.SetRect(ToSkia(new Rect(center, center).Inflate(radius)), radius, radius);
            _canvas.ClipRoundRect(_hole, SKClipOperation.Difference, antialias: true);
        }

        // A shape drawn apart would not have the holes.
        PushCut(holes.Length > 0 ? null : new SKRectI(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue));
    }

    internal void PopClip() => PopClip(_canvas);

    /// <summary>Ends the clip that was pushed last on the canvas, which a subtree drawn since may have taken the painter from.</summary>
    internal void PopClip(SKCanvas canvas)
    {
        if (_part is not null)
            _cuts.RemoveAt(_cuts.Count - 1);
        canvas.Restore();
    }

    private void PushCut(SKRectI? clip)
    {
        if (_part is not null)
            _cuts.Add(_cuts[^1] is { } cuts && clip is { } pixels ? SKRectI.Intersect(cuts, pixels) : null);
    }

    private static int RoundHalfUp(float value) => (int)MathF.Floor(value + 0.5f);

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
        paint.MaskFilter = _effects.Blur(sigma);
        Canvas().DrawRoundRect(ToSkia(box), radius, radius, paint);
    }

    // The gradient spans the box itself: a box squashed and stretched again has its corners shaded otherwise on the GPU,
    // and differently again where a part of the window is clipped.
    private void FillGradient(Rect rect, float radius, Color top, Color bottom)
    {
        if (rect.Size.Y <= 0)
            return;

        var paint = Paint(Color.White);
        paint.Shader = _effects.Gradient((new(0, rect.Min.Y), top), (new(0, rect.Max.Y), bottom));
        var canvas = Uncut(rect, radius);
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
        _uncut.End(canvas);
    }

    // Drawing on the GPU gives each pixel the same share of a shape however the part round it is clipped.
    private bool MayBeCut => _part is not null && _canvas == _frameCanvas && !_isFrameOnGpu && _cuts[^1] is not null;

    // The canvas to draw a shape in the box on, in the current space: see UncutShapes.
    private SKCanvas Uncut(Rect box, float radius, float stroke = 0)
    {
        var canvas = Canvas();
        if (!MayBeCut)
            return canvas;

        var (part, cuts) = (_part!.Value, _cuts[^1]!.Value);
        if (!IsUpright)
            return _uncut.Begin(canvas, box.Inflate(stroke / 2).Transform(_toPixels), _window, part, cuts, _isPartRecorded);

        var scale = Math.Min(_toPixels.M11, _toPixels.M22);
        return _uncut.BeginRoundRect(
            canvas, box.Transform(_toPixels), radius * scale, stroke * scale, _window, part, cuts, _isPartRecorded);
    }

    // The canvas to draw an upright picture in the box on, smoothed as it is scaled: see UncutShapes.
    private SKCanvas UncutScaled(Rect box)
    {
        var canvas = Canvas();
        return MayBeCut
            ? _uncut.BeginScaledPicture(canvas, box.Transform(_toPixels), _window, _part!.Value, _cuts[^1]!.Value, _isPartRecorded)
            : canvas;
    }

    private Rect Snap(Rect rect) => new(Snap(rect.Min), Snap(rect.Max));

    private Vector2 Snap(Vector2 point) =>
        IsCrisp ? (ToNearestPixel(point * PixelScale + _toPixels.Translation) - _toPixels.Translation) / PixelScale : point;

    /// <summary>
    /// Rounds halves up, so that a point lands on the same pixel whether it is drawn in the window or in a picture that
    /// is shown shifted by whole pixels: rounding halves to even would depend on how far. A half worked out in floats
    /// falls a hair to either side, by how far the window and the picture lie from their origins, so the pixels part a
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
