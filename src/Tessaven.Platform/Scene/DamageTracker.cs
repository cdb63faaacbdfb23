using System.Numerics;

namespace Tessaven.Platform.Scene;

/// <summary>
/// Gathers the damage of a frame: the areas of the window, in pixels, that nodes covered before they changed and cover
/// after, joined into a few rectangles; or the news that the frame is drawn whole, where measuring would cost more.
/// </summary>
/// <param name="measure">Notes the bounds of a node that has changed, where it lies now.</param>
internal sealed class DamageTracker(Action<Node> measure)
{
    // Beyond this share of the window, drawing the damage alone saves little.
    private const float LargestShare = 0.5f;

    // Each rectangle costs about as much as drawing so many more pixels, so two are drawn as one when that adds fewer.
    private const float PixelsOfARectangle = 1024;

    // Each rectangle walks the scene down to what it meets: past so many, the walks cost more than drawing the window once.
    private const int MostRectangles = 512;

    // Edges are smoothed a pixel beyond the shape, and a layer may be placed half a pixel off.
    private const float EdgePixels = 2;

    // Past so many changes in one frame, counting them costs more than drawing it all.
    private const int MostNotedAreas = 4096;

    // An area is noted before and after a change, so the areas of a frame overlap and add up to more than their damage.
    // Far more than the window is a frame that will be drawn whole, and need not be measured further.
    private const float MostNotedShare = 2;

    // A subtree larger than this, such as a board that is dragged, is as good as the whole window and not worth measuring.
    private const int MostNodesInASubtree = 256;

    private readonly List<Rect> _areas = [];
    private readonly HashSet<Node> _changedNodes = [];
    private readonly List<Rect> _damage = [];
    private readonly RectJoiner _joiner = new();
    private List<(Node Node, Rect Area)> _notes = [], _drawnNotes = [];
    private float _notedShare;

    /// <summary>The window's size in pixels.</summary>
    public Vector2 Window { get; set; } = Vector2.One;

    /// <summary>Whether the next frame is drawn whole, with no damage measured.</summary>
    public bool NeedsWholeFrame { get; private set; } = true;

    /// <summary>Keeps, for a check of the window, which node asked for which area of the frame drawn last.</summary>
    public bool KeepsNotes { get; set; }

    /// <summary>The areas, in pixels, that the nodes noted for the frame drawn last, while <see cref="KeepsNotes"/> is set.</summary>
    public IReadOnlyList<(Node Node, Rect Area)> DrawnNotes => _drawnNotes;

    public void NoteWholeFrame() => NeedsWholeFrame = true;

    /// <summary>
    /// Whether the bounds of the node are worth measuring; not once the frame is drawn whole, nor when the node is too
    /// large a subtree, or comes after too many others, and so makes it drawn whole.
    /// </summary>
    public bool Measures(Node node)
    {
        if (NeedsWholeFrame)
            return false;
        if (_areas.Count < MostNotedAreas && HasAtMost(node, MostNodesInASubtree))
            return true;

        NeedsWholeFrame = true;
        return false;
    }

    /// <summary>Notes pixels of the window that a change of the node leaves stale.</summary>
    public void NoteBounds(Node node, Rect bounds)
    {
        var window = new Rect(Vector2.Zero, Window);
        if (NeedsWholeFrame || !(bounds = bounds.Inflate(EdgePixels)).Overlaps(window))
            return;
        if (_areas.Count >= MostNotedAreas)
        {
            NeedsWholeFrame = true;
            return;
        }

        var (min, max) = (Vector2.Max(bounds.Min, window.Min), Vector2.Min(bounds.Max, window.Max));
        var area = new Rect(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)));
        _areas.Add(area);
        if (KeepsNotes)
            _notes.Add((node, area));

        _notedShare += area.Area / (Window.X * Window.Y);
        if (_notedShare > MostNotedShare)
            NeedsWholeFrame = true;
    }

    /// <summary>Notes a node that has changed, whose bounds are measured where it lies when the damage is found.</summary>
    public void NoteChange(Node node)
    {
        if (!NeedsWholeFrame)
            _changedNodes.Add(node);
    }

    /// <summary>
    /// The damage since the frame before, in pixels, once each changed node has been measured where it lies now; null when
    /// the whole frame must be drawn. The list holds until the next call.
    /// </summary>
    public IReadOnlyList<Rect>? Find()
    {
        if (NeedsWholeFrame)
            return null;

        foreach (var node in _changedNodes)
            measure(node);
        _changedNodes.Clear();
        if (NeedsWholeFrame)
            return null;

        _damage.Clear();
        _damage.AddRange(_areas);
        _joiner.Join(_damage, addedBelow: PixelsOfARectangle);
        _areas.Clear();

        var share = 0f;
        foreach (var rect in _damage)
            share += rect.Area / (Window.X * Window.Y);
        return share <= LargestShare && _damage.Count <= MostRectangles ? _damage : null;
    }

    /// <summary>Forgets all that was noted, as a frame has been drawn, and keeps its notes for the check.</summary>
    public void Forget()
    {
        (_notedShare, NeedsWholeFrame) = (0, false);
        _areas.Clear();
        _changedNodes.Clear();
        (_drawnNotes, _notes) = (_notes, _drawnNotes);
        _notes.Clear();
    }

    private static bool HasAtMost(Node node, int count)
    {
        var left = count;
        return Counts(node, ref left);

        static bool Counts(Node node, ref int left)
        {
            if (--left < 0)
                return false;
            foreach (var child in node.ChildSpan)
            {
                if (!Counts(child, ref left))
                    return false;
            }

            return true;
        }
    }
}
