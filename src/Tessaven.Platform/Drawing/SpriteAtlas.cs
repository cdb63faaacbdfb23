using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>Gathers small pictures on one texture, because the GPU draws many parts of one far faster than many textures.</summary>
/// <param name="createSurface">Makes the texture for a canvas, or none where an atlas would gain nothing.</param>
internal sealed class SpriteAtlas(Func<SKCanvas, SKImageInfo, SKSurface?> createSurface) : IDisposable
{
    private const int Width = 2048;
    private const int Height = 1024;
    private const int LargestPicture = 160;

    // Each picture is laid with its edge repeated round it, so that one stretched and filtered at its edge takes its colour
    // there from itself, as it does drawn on its own, and neither from the gutter nor from its neighbour.
    private const int Border = 1;

    // A scene that needs more than the whole atlas must not refill it in every frame.
    private const int FramesBetweenResets = 120;

    // Each new look at the texture is a new image; pictures that arrive one by one, as a die turns, go in together.
    private const int FramesBetweenLooks = 30;

    private readonly Dictionary<SKImage, SKRect> _places = [];
    private readonly HashSet<SKImage> _waiting = [];
    private SKSurface? _surface;
    private SKImage? _texture;
    private SKPointI _cursor = new(Border, Border);
    private int _shelfHeight;
    private bool _isFull;
    private int _age;
    private int _framesSinceLook;

    public static SpriteAtlas OnGpu() =>
        new(static (canvas, info) => canvas.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null);

    public void BeginFrame(SKCanvas canvas)
    {
        if (++_age > FramesBetweenResets && _isFull)
            Dispose();
        if (_surface is null)
        {
            _surface = createSurface(canvas, new SKImageInfo(Width, Height));
            _surface?.Canvas.Clear();
        }

        // Writing to the texture in mid-frame would make the GPU finish all that it has been given so far.
        _framesSinceLook++;
        if (_waiting.Count == 0 || (_texture is not null && _framesSinceLook < FramesBetweenLooks))
            return;

        _texture?.Dispose();
        _texture = null;
        foreach (var picture in _waiting)
            Add(picture);
        _waiting.Clear();
        if (_places.Count > 0)
            _texture = _surface?.Snapshot();
        _framesSinceLook = 0;
    }

    /// <summary>The picture's place in the atlas, or the picture itself when it has none yet.</summary>
    /// <param name="mayAdd">Whether a picture that has no place yet is to get one; not for a frame that only checks.</param>
    public (SKImage Image, SKRect Area) Locate(SKImage picture, bool mayAdd = true)
    {
        if (_places.TryGetValue(picture, out var place))
            return (_texture!, place);

        if (mayAdd && _surface is not null && !_isFull && Math.Max(picture.Width, picture.Height) <= LargestPicture)
            _waiting.Add(picture);
        return (picture, SKRect.Create(picture.Width, picture.Height));
    }

    /// <summary>Whether the picture has a place in the atlas, or will have at the next look at the texture.</summary>
    public bool Holds(SKImage picture) => _places.ContainsKey(picture) || _waiting.Contains(picture);

    /// <summary>Forgets a picture that is let go. Its place stays empty until the atlas starts afresh.</summary>
    public void Forget(SKImage picture)
    {
        _places.Remove(picture);
        _waiting.Remove(picture);
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _surface?.Dispose();
        _places.Clear();
        (_texture, _surface, _cursor, _shelfHeight, _isFull, _age) = (null, null, new(Border, Border), 0, false, 0);
    }

    private void Add(SKImage picture)
    {
        var wasDisposed = picture.Handle == 0;
        if (_surface is null || _isFull || wasDisposed)
            return;

        if (_cursor.X + picture.Width + Border > Width)
            (_cursor, _shelfHeight) = (new(Border, _cursor.Y + _shelfHeight + 2 * Border), 0);
        _isFull = _cursor.Y + picture.Height + Border > Height;
        if (_isFull)
            return;

        var place = SKRect.Create(_cursor.X, _cursor.Y, picture.Width, picture.Height);
        using var edges = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.Left, place.Top));
        using var paint = new SKPaint { Shader = edges, BlendMode = SKBlendMode.Src };
        _surface.Canvas.DrawRect(SKRect.Inflate(place, Border, Border), paint);
        _places[picture] = place;
        _cursor.X += picture.Width + 2 * Border;
        _shelfHeight = Math.Max(_shelfHeight, picture.Height);
    }
}
