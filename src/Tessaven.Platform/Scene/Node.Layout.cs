using System.Numerics;

namespace Tessaven.Platform.Scene;

// Layout runs when its result is needed, so sizes and world positions are always current.
public partial class Node
{
    private Vector2 _size;
    private bool _isLayoutDirty = true;
    private Vector2? _naturalSize;
    private (float Width, Vector2 Size)? _squeezedSize;

    /// <summary>A fixed width; without one the node is as wide as its content, or as its anchor or parent stretches it.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>The size as laid out, before scaling. Setting it fixes the width and the height.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Room kept between the node's edge and its children.</summary>
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Room kept between an anchored node and the edges of its parent.</summary>
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>The node's share of the room that is left over in a row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Hangs from its anchor without taking part in the parent's layout or size, like a badge on a button.</summary>
    public bool IsFloating { get; set => SetLayout(ref field, value); }

    /// <summary>Whether the node can do with less than its natural height, because something in it scrolls.</summary>
    protected internal virtual bool CanShorten =>
        Height is null && _children.Exists(static child => child.IsInFlow && child.CanShorten);

    protected internal bool IsInFlow => Active && !IsFloating;

    internal Vector2 LaidOutSize => _size;

    /// <summary>The size that the node asks for when it may be as wide as given.</summary>
    public Vector2 Measure(float availableWidth = float.PositiveInfinity)
    {
        var natural = _naturalSize ??= MeasureWithin(float.PositiveInfinity);
        if (natural.X <= availableWidth || Width is not null)
            return natural;

        if (_squeezedSize?.Width != availableWidth)
            _squeezedSize = (availableWidth, MeasureWithin(availableWidth));
        return _squeezedSize.Value.Size;
    }

    public void EnsureLayout()
    {
        var top = this;
        while (top.Parent is { } parent)
            top = parent;
        if (top._isLayoutDirty)
            top.Arrange(top.Measure());
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in ChildSpan)
        {
            if (child.IsInFlow)
                size = Vector2.Max(size, child.Measure(availableWidth - child.Margin.Size.X) + child.Margin.Size);
        }

        return size;
    }

    /// <summary>Places the children that are in the flow inside <paramref name="area"/>, which is in local space.</summary>
    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in ChildSpan)
        {
            if (child.IsInFlow)
                child.HangIn(area);
        }
    }

    /// <summary>Whether a layout is owed somewhere in this subtree.</summary>
    internal bool IsLayoutDirty => _isLayoutDirty;

    protected static void Place(Node child, Rect rect) => child.MoveTo(rect.Min + child.Pivot * rect.Size, rect.Size);

    protected void SetLayout<T>(ref T store, T value)
    {
        if (TryChange(ref store, value))
            InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        Stage? stage = null;
        for (var node = this; node is not null; node = node.Parent)
        {
            node._isLayoutDirty = true;
            node._naturalSize = null;
            node._squeezedSize = null;
            stage ??= node.Stage;
        }

        // What moves is found only as the layout is settled, which may come before the frame.
        stage?.NoteLayoutChange();
        Parent?.Repaint();
        Repaint();
    }

    /// <summary>
    /// The content has changed in a way that may change the node's natural size, and nothing else of the layout, as a
    /// label's text: the node is drawn again where it lies, and whatever the settled layout moves is drawn again where it
    /// lay and where it lies, not the whole frame.
    /// </summary>
    protected void InvalidateContentSize()
    {
        Stage?.NoteArea(this);
        for (var node = this; node is not null; node = node.Parent)
        {
            node._isLayoutDirty = true;
            node._naturalSize = null;
            node._squeezedSize = null;
        }

        Repaint();
    }

    private Vector2 MeasureWithin(float availableWidth)
    {
        if (Width is { } width && Height is { } height)
            return new(width, height);

        var room = Math.Max(Width ?? availableWidth, MinSize.X);
        var size = Vector2.Max(MeasureContent(Math.Max(room - Padding.Size.X, 0)) + Padding.Size, MinSize);
        return new(Width ?? size.X, Height ?? size.Y);
    }

    private void Arrange(Vector2 size)
    {
        size = Vector2.Max(size, Vector2.Zero);
        if (!_isLayoutDirty && size == _size)
            return;

        _size = size;
        _isLayoutDirty = false;
        Layer?.Invalidate();
        var content = LocalRect.Deflate(Padding);
        ArrangeContent(content);
        foreach (var child in ChildSpan)
        {
            if (!child.IsInFlow)
                child.HangIn(child.IsFloating ? LocalRect : content);
        }
    }

    private void HangIn(Rect parentArea)
    {
        var area = parentArea.Deflate(Margin);
        var span = new Rect(area.Min + Anchor.Min * area.Size, area.Min + Anchor.Max * area.Size);
        var isStretchedX = Anchor.Min.X != Anchor.Max.X;
        var isConfined = !IsFloating && area.Size.X > 0;
        var size = Measure(isStretchedX ? span.Size.X : isConfined ? area.Size.X : float.PositiveInfinity);
        if (isStretchedX)
            size.X = Width ?? span.Size.X;
        if (Anchor.Min.Y != Anchor.Max.Y)
            size.Y = Height ?? span.Size.Y;
        else if (isConfined && size.Y > area.Size.Y && CanShorten)
            size.Y = area.Size.Y;

        MoveTo(span.Min + Pivot * span.Size, size);
    }

    // A node that the layout moves or resizes notes where it lay and where it lies, as a change of its position does.
    private void MoveTo(Vector2 home, Vector2 size)
    {
        size = Vector2.Max(size, Vector2.Zero);
        var moves = Active && (home != _home || size != _size);
        if (moves)
        {
            Stage?.NoteArea(this);
            LookFollower?.Stage?.NoteArea(LookFollower);
        }

        _home = home;
        Arrange(size);
        if (!moves)
            return;

        Parent?.Repaint(this);
        LookFollower?.Repaint();
    }

    private static bool TryChange<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;

        store = value;
        return true;
    }
}
