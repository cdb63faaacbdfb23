using System.Numerics;
using Tessaven.Platform.Drawing;

namespace Tessaven.Platform.Scene;

public partial class Node
{
    private const float HexagonSlope = 1.7320508f;

    /// <summary>The background. A node that has one keeps the pointer from what lies beneath it.</summary>
    public Skin? Skin { get; set => SetLook(ref field, value); }

    /// <summary>The opacity of the node and all below it.</summary>
    public float Alpha { get; set => SetPlacement(ref field, value); } = 1;

    /// <summary>Draws the pictures of the node and all below it without colour.</summary>
    public bool IsGreyscale { get; set => SetLook(ref field, value); }

    public bool ClipsChildren { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Keeps the subtree as one raster while nothing in it changes; moving, scaling and fading it is then cheap.
    /// </summary>
    public bool CachesAsLayer
    {
        get => Layer is not null;
        set
        {
            Layer?.Dispose();
            Layer = value ? new LayerCache() : null;
        }
    }

    /// <summary>For a layer of soft shapes: the pixels to a unit at which it is kept, whatever its scale on the screen.</summary>
    public float? LayerResolution { get; init; }

    /// <summary>
    /// For a layer that is largely covered: the pieces that can be seen, in the space of a <see cref="Painter"/> (the
    /// node's box, from its top left with y downwards). Only these pieces of the layer's raster are drawn, and only they
    /// count in its bounds; null draws all of it. Set through <see cref="SetLook"/>, so that a change redraws where the
    /// pieces lay before.
    /// </summary>
    public Rect[]? LayerPieces { get; set => SetLook(ref field, value); }

    /// <summary>
    /// For a child of a layer that does not clip: it is left out of the layer's raster and drawn over it, after the rest
    /// of the layer, so that it may move or change while the layer rests, as a mark that trembles on a button, without
    /// the raster being drawn again.
    /// </summary>
    public bool IsDrawnOverLayer { get; init; }

    /// <summary>Whether the node is left out of its parent's raster and drawn over it.</summary>
    internal bool IsOverRaster => IsDrawnOverLayer && Parent is { Layer: not null, ClipsChildren: false };

    /// <summary>The node's pointer events. Asking for them makes it a target of the pointer.</summary>
    public PointerEvents Pointer => Events ??= new PointerEvents();

    /// <summary>Keeps the pointer from what lies beneath, even without a skin or a listener.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer pass through the node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    public HitShape HitShape { get; set; }

    /// <summary>
    /// A node whose look follows where this one lies and how opaque it is, as a dimming follows the fade of its window.
    /// Whenever this active node's position, scale, rotation or alpha changes, the follower's bounds are damaged where it
    /// lies before the change and where it lies when the frame is drawn, and the rasters of its layers are marked stale,
    /// as if it had set its own look: so its <see cref="Draw"/> may read this node's placement. A node has at most one
    /// follower, which hears nothing of this node's look nor of its children's placement.
    /// </summary>
    public Node? LookFollower { get; set; }

    internal PointerEvents? Events { get; private set; }

    internal LayerCache? Layer { get; private set; }

    /// <summary>Where the node and all below it may draw, in pixels, as the renderer found in the frame it counts.</summary>
    internal (long Frame, Rect Pixels) PixelBounds { get; set; }

    /// <summary>
    /// The bounds of all that <see cref="Draw"/> draws, in the painter's space (the node's box, from its top left with y
    /// downwards, as <see cref="Painter.Bounds"/>), before the skin's shadow, which the renderer adds. It must be worked
    /// out from the same fields that <see cref="Draw"/> reads: a frame drawn over damage redraws only these bounds, where
    /// the node lay before a change and where it lies after, so whatever is drawn beyond them stays on the screen from
    /// the frame before. Children are not included.
    /// </summary>
    protected internal virtual Rect DrawnRect => new(Vector2.Zero, LocalRect.Size);

    /// <summary>Draws the node itself, beneath its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
        if (Skin is not null)
            painter.DrawSkin(Skin, painter.Bounds);
    }

    /// <summary>The topmost node of this subtree that takes the pointer at a point of the parent's space.</summary>
    internal Node? HitTest(Vector2 parentPoint)
    {
        if (!Active || IgnoresPointer || !Matrix3x2.Invert(LocalToParent, out var toLocal))
            return null;

        var point = Vector2.Transform(parentPoint, toLocal);
        if (ClipsChildren && !LocalRect.Contains(point))
            return null;

        for (var index = _children.Count - 1; index >= 0; index--)
        {
            if (_children[index].HitTest(point) is { } hit)
                return hit;
        }

        return (BlocksPointer || Skin is not null || Events is not null) && Covers(point) ? this : null;
    }

    /// <summary>
    /// Sets a field that <see cref="Draw"/> reads, and asks for a frame if the value changed. The node's bounds are noted
    /// before the change, so that a frame that draws its damage clears where it lay, and again when the frame is drawn,
    /// where it lies after. Every field that changes what a node draws must be set through here (or note itself likewise).
    /// </summary>
    protected void SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        Stage?.NoteArea(this);
        store = value;
        Repaint();
    }

    /// <summary>
    /// Asks for a new frame because what this node draws has changed, and marks the raster caches of the layers that hold
    /// it as stale. Unlike <see cref="SetLook"/> it notes only where the node lies when the frame is drawn, which is enough
    /// only where the new look covers all of the old one.
    /// </summary>
    protected void Repaint() => Repaint(this);

    // The rasters of the node and of all above it are stale, but only where the changed node lies.
    private void Repaint(Node changed)
    {
        var below = changed.Parent == this ? changed : null;
        for (var node = this; node is { Active: true }; (below, node) = (node, node.Parent))
        {
            // What is drawn over a raster leaves it as it is.
            if (below is not { IsOverRaster: true })
            {
                // A raster drawn inexactly differs from its content all over, not only where the change lies.
                if (node.Layer is { InexactBounds: { } inexact } && node.IsActiveInHierarchy)
                    Stage?.NoteBounds(node, inexact);
                node.Layer?.Invalidate();
            }

            if (node.Parent is null)
                Stage?.NoteChange(changed);
        }
    }

    private void SetPlacement<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        if (Active)
        {
            Stage?.NoteArea(this);
            LookFollower?.Stage?.NoteArea(LookFollower);
        }

        store = value;
        if (!Active)
            return;

        Parent?.Repaint(this);
        LookFollower?.Repaint();
    }

    private bool Covers(Vector2 point)
    {
        var offset = Vector2.Abs(point - LocalRect.Center);
        var half = _size / 2;
        return HitShape switch
        {
            HitShape.Ellipse => (offset / half).LengthSquared() <= 1,
            HitShape.Hexagon => offset.X <= half.Y * HexagonSlope / 2 && offset.Y + offset.X / HexagonSlope <= half.Y,
            _ => LocalRect.Contains(point),
        };
    }
}
