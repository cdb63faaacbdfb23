using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Start is the left or the top. Stretch fills the cross axis, and spreads the children along the main axis.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>Lays its children out one after the other, to the right or downwards.</summary>
public class Stack(Axis axis, float spacing) : Node
{
    private readonly List<Node> _items = [];
    private readonly List<float> _lengths = [];

    public Axis Axis { get; set => SetLayout(ref field, value); } = axis;

    public float Spacing { get; set => SetLayout(ref field, value); } = spacing;

    /// <summary>Where the children sit across the axis.</summary>
    public Align Align { get; set => SetLayout(ref field, value); } = axis == Axis.Vertical ? Align.Stretch : Align.Center;

    /// <summary>Where the children sit along the axis when room is left over.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    private bool IsRow => Axis == Axis.Horizontal;

    private float Gaps => Spacing * Math.Max(_items.Count - 1, 0);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var length = Collect(availableWidth);
        if (IsRow)
        {
            length = Math.Min(length, availableWidth);
            Share(length);
        }

        var breadth = 0f;
        for (var index = 0; index < _items.Count; index++)
            breadth =
                Math.Max(breadth, IsRow ? _items[index].Measure(_lengths[index]).Y : _items[index].Measure(availableWidth).X);
        return IsRow ? new(length, breadth) : new(breadth, length);
    }

    protected override void ArrangeContent(Rect area)
    {
        var (room, breadth) = IsRow ? (area.Size.X, area.Size.Y) : (area.Size.Y, area.Size.X);
        Collect(area.Size.X);
        var slack = room - Share(room);
        var spread = Justify == Align.Stretch && _items.Count > 1 ? Math.Max(slack, 0) / (_items.Count - 1) : 0;
        var along = Justify == Align.Stretch ? 0 : Offset(Justify, slack);
        for (var index = 0; index < _items.Count; index++)
        {
            var (item, length) = (_items[index], _lengths[index]);
            var size = BreadthOf(item, length, breadth);
            var across = Offset(Align, breadth - size);
            Place(item, IsRow
                ? Rect.At(area.Min.X + along, area.Max.Y - across - size, length, size)
                : Rect.At(area.Min.X + across, area.Max.Y - along - length, size, length));
            along += length + Spacing + spread;
        }
    }

    private static float Offset(Align align, float slack) => align switch
    {
        Align.Start => 0,
        Align.End => slack,
        _ => slack / 2,
    };

    private float BreadthOf(Node item, float length, float breadth)
    {
        if (Align == Align.Stretch)
            return (IsRow ? item.Height : item.Width) ?? breadth;
        if (!IsRow)
            return item.Measure(breadth).X;

        var height = item.Measure(length).Y;
        return height > breadth && item.CanShorten ? breadth : height;
    }

    /// <summary>Notes the natural length of each child, and gives the length at which all of them get it.</summary>
    private float Collect(float width)
    {
        _items.Clear();
        _lengths.Clear();
        var (fixedLength, shares, perShare) = (0f, 0f, 0f);
        foreach (var child in ChildSpan)
        {
            if (!child.IsInFlow)
                continue;

            var length = IsRow ? child.Measure().X : child.Measure(width).Y;
            _items.Add(child);
            _lengths.Add(length);
            shares += child.Grow;
            if (child.Grow > 0)
                perShare = Math.Max(perShare, length / child.Grow);
            else
                fixedLength += length;
        }

        return fixedLength + shares * perShare + Gaps;
    }

    /// <summary>Fits the lengths to the room, and gives how much of it they take.</summary>
    private float Share(float room)
    {
        var (left, shares) = (room - Gaps, 0f);
        for (var index = 0; index < _items.Count; index++)
        {
            var item = _items[index];
            shares += item.Grow;
            if (item.Grow > 0)
                _lengths[index] = 0;
            left -= _lengths[index];
        }

        if (left < 0)
            return room - left - Shorten(-left);

        for (var index = 0; index < _items.Count && shares > 0; index++)
            _lengths[index] += left * _items[index].Grow / shares;
        return shares > 0 ? room : room - left;
    }

    // The longest give way first, so that a long text wraps while the button beside it keeps its size.
    private float Shorten(float excess)
    {
        const int Bisections = 24;
        var (low, high) = (0f, _lengths.Max());
        for (var step = 0; step < Bisections; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = SavedBy(middle, apply: false) > excess ? (middle, high) : (low, middle);
        }

        return SavedBy(high, apply: true);
    }

    private float SavedBy(float cap, bool apply)
    {
        var saved = 0f;
        for (var index = 0; index < _items.Count; index++)
        {
            var item = _items[index];
            if (IsRow ? item.Width is not null : !item.CanShorten)
                continue;

            var length = Math.Min(_lengths[index], Math.Max(cap, IsRow ? item.MinSize.X : item.MinSize.Y));
            saved += _lengths[index] - length;
            if (apply)
                _lengths[index] = length;
        }

        return saved;
    }
}

/// <summary>Children from left to right, centred vertically.</summary>
public class Row(float gap = Gap.Medium) : Stack(Axis.Horizontal, gap);

/// <summary>Children from top to bottom, each as wide as the column.</summary>
public class Column(float gap = Gap.Medium) : Stack(Axis.Vertical, gap);

/// <summary>Takes up the room that is left in a row or column.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Grow = 1;
}

public static class StackExtensions
{
    public static T Aligned<T>(this T stack, Align align) where T : Stack => stack.With(it => it.Align = align);

    public static T Justified<T>(this T stack, Align justify) where T : Stack => stack.With(it => it.Justify = justify);

    /// <summary>Centres the children along both axes.</summary>
    public static T Centered<T>(this T stack) where T : Stack => stack.Aligned(Align.Center).Justified(Align.Center);

    /// <summary>Stacks the content of a button or list row downwards, to make a tile of it.</summary>
    public static T Vertical<T>(this T stack, float gap = Gap.Small) where T : Stack =>
        stack.With(it => (it.Axis, it.Spacing) = (Axis.Vertical, gap));
}
