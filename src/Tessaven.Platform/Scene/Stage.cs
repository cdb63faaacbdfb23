using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Scene;

/// <summary>
/// Joins a client's loop and input to its scene tree. The host ticks the loop, then calls <see cref="DrawFrame"/> if
/// <see cref="NeedsDraw"/> is set.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The canvas always holds this much, and grows along one axis to the proportions of the window.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private readonly Node _canvas = new() { Name = "Canvas", Pivot = Vector2.Zero, Size = ReferenceSize };
    private readonly List<IFrameListener> _listeners = [];
    private readonly List<IFrameListener> _due = [];
    private readonly HashSet<IFrameListener> _stoppedThisFrame = [];
    private readonly PointerRouter _pointer;
    private readonly SpriteCache _sprites;
    private readonly Renderer _renderer;
    private readonly Tooltip _tooltip = new();
    private readonly DamageTracker _damage;
    private readonly List<Rect> _damagePieces = [];
    private Vector2 _pixels;
    private bool _hasChanged;
    private bool _wasAtRest;

    public Stage(PlatformServices platform)
    {
        Platform = platform;
        _pointer = new PointerRouter(this);
        _sprites = new SpriteCache(platform.Assets, Loop.Log);
        _renderer = new Renderer(_sprites, Loop.Log);
        _damage = new DamageTracker(measure: NoteArea);
        _canvas.BecomeRootOf(this);
        _canvas.Add([Root, Overlay, _tooltip]);
        FollowWindow();
        Loop.Set(this);
        Loop.FrameStarted += DispatchInput;
        Loop.Updated += CallListeners;
        Loop.LateUpdated += Settle;
    }

    /// <summary>A key went down and no focused control used it.</summary>
    public event Action<Key>? KeyPressed;

    public static Stage Current => FrameLoop.Current.Get<Stage>();

    public PlatformServices Platform { get; }

    public FrameLoop Loop => Platform.Loop;

    public Node Root { get; } = new() { Name = "Root", Anchor = Anchor.Fill };

    /// <summary>Above everything else: the place of open drop-down lists.</summary>
    public Node Overlay { get; } = new() { Name = "Overlay", Anchor = Anchor.Fill };

    /// <summary>The size of the screen in canvas units, the unit of every world position.</summary>
    public Vector2 Size { get; private set; } = ReferenceSize;

    public float PixelsPerUnit { get; private set; } = 1;

    public bool NeedsDraw { get; private set; } = true;

    /// <summary>How often a node has come onto the stage or been shown again: the count of a scene that is being built.</summary>
    public long Arrivals { get; private set; }

    /// <summary>Whether frames are cut into the bands of rows that drawing with the processor cuts them into.</summary>
    public bool DrawsInBands
    {
        get => _renderer.DrawsInBands;
        set => _renderer.DrawsInBands = value;
    }

    /// <summary>Draws as a window on the GPU does, whose layers' rasters differ a little from their content.</summary>
    internal bool RastersDiffer
    {
        get => _renderer.RastersDiffer;
        set => _renderer.RastersDiffer = value;
    }

    /// <summary>Keeps, for a check of the window, which node asked for which area of the frame drawn last.</summary>
    public bool KeepsNotes
    {
        get => _damage.KeepsNotes;
        set => _damage.KeepsNotes = value;
    }

    /// <summary>The areas, in pixels, that the nodes noted for the frame drawn last, while <see cref="KeepsNotes"/> is set.</summary>
    public IReadOnlyList<(Node Node, Rect Area)> DrawnNotes => _damage.DrawnNotes;

    public IKeyboardTarget? Focus
    {
        get;
        set
        {
            if (field == value)
                return;

            (var previous, field) = (field, value);
            previous?.OnFocusChanged(false);
            field?.OnFocusChanged(true);
        }
    }

    private Matrix3x2 WorldToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, 0, _pixels.Y);

    public Vector2 WorldToPixel(Vector2 point) => Vector2.Transform(point, WorldToPixels);

    public Vector2 PixelToWorld(Vector2 pixel) => new Vector2(pixel.X, _pixels.Y - pixel.Y) / PixelsPerUnit;

    /// <summary>The topmost node that takes the pointer at a world position.</summary>
    public Node? NodeAt(Vector2 point)
    {
        _canvas.EnsureLayout();
        return _canvas.HitTest(point);
    }

    /// <summary>Whether the pointer is on the node or something in it, and nothing else lies between.</summary>
    public bool IsPointerOver(Node node) => _pointer.Hit?.IsWithin(node) == true;

    /// <summary>Asks for the whole scene to be drawn in the next frame.</summary>
    public void RequestDraw()
    {
        NeedsDraw = _hasChanged = true;
        _damage.NoteWholeFrame();
    }

    /// <summary>
    /// Draws a frame on the surface: the damage since the frame before where the surface still holds that frame, else the
    /// whole of it. Returns the damage drawn, in pixels, which is empty where all of it lay out of sight; null for a whole
    /// frame.
    /// </summary>
    /// <param name="mayDrawDamage">False to draw the whole frame, whatever has changed.</param>
    public IReadOnlyList<Rect>? DrawFrame(IFrameSurface surface, int width, int height, bool mayDrawDamage = true)
    {
        DrawsInBands = surface.DrawsInBands;
        var damage = mayDrawDamage ? FindDamage() : null;
        IReadOnlyList<Rect>? drawn = null;
        try
        {
            if (damage is not null && surface.BeginDamage(width, height, damage) is { } kept)
            {
                DrawDamage(kept, damage, surface.RecordsDamage);
                drawn = damage;
            }
            else
            {
                // A frame is kept for the damage of the next while the screen is at rest, and not while all of it moves.
                Draw(surface.BeginFrame(width, height, keeps: damage is not null || _wasAtRest));
            }
        }
        catch
        {
            // A frame that failed halfway leaves the surface holding what no damage describes.
            _damage.NoteWholeFrame();
            throw;
        }

        _wasAtRest = damage is not null;
        return drawn;
    }

    /// <summary>
    /// Draws damage, in pixels, on a canvas that still holds the frame before: cut where the bands end, when frames are
    /// drawn in bands, as the whole frame cut its shapes.
    /// </summary>
    /// <param name="isRecorded">Whether the canvas keeps what it is given, to draw it later.</param>
    internal void DrawDamage(SKCanvas canvas, IReadOnlyList<Rect> damage, bool isRecorded = false)
    {
        using var scope = Loop.Enter();
        if (DrawsInBands)
        {
            Bands.Cut(damage, _damagePieces);
            damage = _damagePieces;
        }

        NeedsDraw = _renderer.DrawDamage(canvas, _canvas, WorldToPixels, _pixels, damage, Palette.Ink.ToSkia(), isRecorded);
        ForgetChanges();
    }

    /// <summary>
    /// Draws the whole scene as a frame would draw it now, to compare with one that drew its damage, and leaves untouched
    /// all that the next frame depends on.
    /// </summary>
    public void DrawCheck(SKCanvas canvas)
    {
        using var scope = Loop.Enter();
        canvas.Clear(Palette.Ink.ToSkia());
        _renderer.DrawCheck(canvas, _canvas, WorldToPixels, _pixels);
    }

    /// <summary>Reads all the art in the background, ahead of the screens that will show it.</summary>
    public Task PreloadArt() => Task.Run(_sprites.Preload);

    /// <summary>Draws the whole scene on a canvas of the window's size in pixels.</summary>
    public void Draw(SKCanvas canvas)
    {
        using var scope = Loop.Enter();
        FollowWindow();
        _canvas.EnsureLayout();
        canvas.Clear(Palette.Ink.ToSkia());
        NeedsDraw = _renderer.Draw(canvas, _canvas, WorldToPixels, _pixels);
        ForgetChanges();
    }

    /// <summary>An image of the scene, <paramref name="reduction"/> times smaller than the window and blurred.</summary>
    public Sprite Snapshot(int reduction, float blurSigma)
    {
        using var scene = SKSurface.Create(new SKImageInfo((int)_pixels.X, (int)_pixels.Y));
        Draw(scene.Canvas);
        RequestDraw();

        var size = new SKImageInfo(Math.Max((int)_pixels.X / reduction, 1), Math.Max((int)_pixels.Y / reduction, 1));
        using var reduced = SKSurface.Create(size);
        using var image = scene.Snapshot();
        using var blur = SKImageFilter.CreateBlur(blurSigma, blurSigma, SKShaderTileMode.Clamp, null, size.Rect);
        using var paint = new SKPaint { ImageFilter = blur };
        reduced.Canvas.DrawImage(image, size.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        return new Sprite("snapshot") { Bitmap = reduced.Snapshot() };
    }

    /// <summary>
    /// Destroys the scene and frees its rasters and sprites; a host with a GL context does so before it drops the context.
    /// </summary>
    public void Dispose()
    {
        using var scope = Loop.Enter();
        Loop.FrameStarted -= DispatchInput;
        Loop.Updated -= CallListeners;
        Loop.LateUpdated -= Settle;
        _canvas.DestroyChildren();
        _renderer.Dispose();
        _sprites.Dispose();
    }

    internal void NoteArrival() => Arrivals++;

    /// <summary>Notes the pixels that a node covers now, before it moves or changes its look.</summary>
    internal void NoteArea(Node node)
    {
        if (_damage.NeedsWholeFrame || !node.IsActiveInHierarchy || node.Stage != this)
            return;
        // The layout owed is settled first, noting what it moves, so that the node is measured where it was drawn.
        _canvas.EnsureLayout();
        if (!_damage.Measures(node))
            return;

        var toPixels = node.LocalToParent;
        for (var ancestor = node.Parent; ancestor is not null; ancestor = ancestor.Parent)
            toPixels *= ancestor.LocalToParent;
        toPixels *= WorldToPixels;
        if (_renderer.BoundsOf(node, toPixels, withRasters: true) is { } bounds)
            NoteBounds(node, bounds);
    }

    /// <summary>Notes pixels of the window that a change leaves stale, such as where a layer's raster was drawn.</summary>
    internal void NoteBounds(Node node, Rect bounds) => _damage.NoteBounds(node, bounds);

    /// <summary>The layout has changed, and the next frame is drawn whole.</summary>
    internal void NoteLayoutChange() => _damage.NoteWholeFrame();

    /// <summary>Asks for a frame because the node has changed; where it then lies is noted when the frame is drawn.</summary>
    internal void NoteChange(Node node)
    {
        NeedsDraw = _hasChanged = true;
        _damage.NoteChange(node);
    }

    internal void StartCalling(IFrameListener? listener)
    {
        if (listener is not null)
            _listeners.Add(listener);
    }

    internal void StopCalling(IFrameListener? listener)
    {
        if (listener is not null && _listeners.Remove(listener))
            _stoppedThisFrame.Add(listener);
    }

    // The damage since the frame before, in pixels; null when the whole frame must be drawn again.
    private IReadOnlyList<Rect>? FindDamage()
    {
        using var scope = Loop.Enter();
        FollowWindow();
        _canvas.EnsureLayout();
        return _damage.Find();
    }

    private void ForgetChanges()
    {
        _damage.Forget();

        // A layer that was drawn stretched, or is still being rasterised, is drawn again where it lies.
        for (var index = 0; index < _renderer.Unfinished.Count; index++)
            NoteChange(_renderer.Unfinished[index]);
    }

    private void FollowWindow()
    {
        var pixels = Vector2.Max(Platform.Window.Size, Vector2.One);
        if (pixels == _pixels)
            return;

        _damage.Window = _pixels = pixels;
        PixelsPerUnit = Math.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y);
        _canvas.Size = Size = pixels / PixelsPerUnit;
        RequestDraw();
    }

    private void DispatchInput()
    {
        FollowWindow();
        foreach (var input in Platform.Input.Events)
        {
            try
            {
                Dispatch(input);
            }
            catch (Exception exception)
            {
                Loop.Log.Write(exception);
            }
        }
    }

    private void Dispatch(in InputEvent input)
    {
        if (input.Kind == InputEventKind.Text)
            Focus?.OnText(input.Text ?? "");
        else if (input.Kind != InputEventKind.KeyDown)
            _pointer.Handle(input);
        else if (Focus?.OnKey(input.Key, input.Modifiers) != true && !input.IsRepeat)
            KeyPressed?.Invoke(input.Key);
    }

    private void CallListeners(float deltaTime)
    {
        _stoppedThisFrame.Clear();
        _due.AddRange(_listeners);
        foreach (var listener in _due)
        {
            try
            {
                if (!_stoppedThisFrame.Contains(listener))
                    listener.OnFrame(deltaTime);
            }
            catch (Exception exception)
            {
                Loop.Log.Write(exception);
            }
        }

        _due.Clear();
    }

    // Things move under a pointer that stands still, so hovering is checked whenever the scene has changed.
    private void Settle()
    {
        if (_hasChanged)
        {
            _hasChanged = false;
            _pointer.RefreshHover();
        }

        if (Focus is Node { IsActiveInHierarchy: false })
            Focus = null;
        if (Platform.Window.Cursor != _pointer.Cursor)
            Platform.Window.Cursor = _pointer.Cursor;
        _tooltip.Follow(_pointer.TooltipOwner, Loop.UnscaledDeltaTime);
    }
}
