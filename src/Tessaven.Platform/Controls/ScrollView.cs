/*
 * Shows one Stack through a clipped viewport and shifts it along a single axis. ArrangeContent
 * works out how far it can go and how long the thumb is, and Offset brings the layout up to date
 * before it clamps to that range. Drags and ScrollTo set the offset at once, while the wheel moves
 * only _target and OnFrame lets the offset catch up. Shift turns the offset into the positions of
 * content and thumb.
 */
using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>A column or row that scrolls by wheel, drag and bar when it gets less room than it needs.</summary>
public sealed class ScrollView : Node, IFrameListener
{
    private const float Notch = 110;
    private const float Smoothing = 18;
    private const float Gutter = 20;
    private const float BarWidth = 10;
    private const float LeastThumb = 48;
    private static readonly Skin Thumb = new(Palette.Muted.WithAlpha(0.45f), Skin.Round);
    private static readonly Skin LitThumb = Thumb with { Fill = Palette.Muted };

    private readonly Node _thumb = new() { Name = "ScrollBar", Skin = Thumb };
    private readonly int _axis;
    private float _offset;
    private float _target;
    private float _range;
    private float _thumbRange;

    public ScrollView(float gap = Gap.Small, Axis axis = Axis.Vertical)
    {
        _axis = (int)axis;
        ClipsChildren = true;
        Content = new Stack(axis, gap) { Padding = Gap.Tiny };
        // Content and thumb are attached with SetParent because Add is overridden to put children
        // into Content.
        Content.SetParent(this);
        _thumb.SetParent(this);

        Pointer.Wheel += wheel => _target = Math.Clamp(_target + (wheel.Delta.X - wheel.Delta.Y) * Notch, 0, _range);
        Pointer.Dragged += drag => ScrollBy(-Along(drag));
        _thumb.Pointer.Cursor = CursorShape.Hand;
        _thumb.Pointer.Entered += _ => _thumb.Skin = LitThumb;
        _thumb.Pointer.Exited += _ => _thumb.Skin = Thumb;
        _thumb.Pointer.Dragged += drag => ScrollBy(Along(drag) * _range / Math.Max(_thumbRange, 1));
    }

    /// <summary>The parent of the rows.</summary>
    public Stack Content { get; }

    /// <summary>How far the content is scrolled from its start.</summary>
    public float Offset
    {
        get
        {
            EnsureLayout();
            return _offset;
        }
        set
        {
            EnsureLayout();
            // Setting both stops a glide that the wheel began; otherwise the next frame would pull
            // the view back towards the old target.
            _offset = _target = Math.Clamp(value, 0, _range);
            Shift();
        }
    }

    /// <summary>
    /// Lets a Stack give this view less height than its content needs, unless a Height was fixed.
    /// </summary>
    protected internal override bool CanShorten => IsVertical && Height is null;

    private bool IsVertical => _axis == (int)Axis.Vertical;

    /// <summary>
    /// Points towards the end of the content; y grows upwards, so that is negative y in a column.
    /// </summary>
    private Vector2 Forward => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    public override void Add(Node child) => Content.Add(child);

    public void ScrollToStart() => Offset = 0;

    /// <summary>Scrolls until a node of the content is in the middle, as far as that is possible.</summary>
    public void ScrollTo(Node node) => ScrollBy(Vector2.Dot(ToLocal(node.WorldRect.Center) - LocalRect.Center, Forward));

    void IFrameListener.OnFrame(float deltaTime)
    {
        if (_offset == _target)
            return;

        // The exponential makes the glide independent of the frame rate. The last unit snaps to
        // the target, so the equality test above can end it.
        _offset = Math.Abs(_target - _offset) < 1 ? _target : float.Lerp(_target, _offset, MathF.Exp(-Smoothing * deltaTime));
        Shift();
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        if (IsVertical)
            return Content.Measure(availableWidth);

        var size = Content.Measure();
        return size.X > availableWidth ? new(availableWidth, size.Y + Gutter) : size;
    }

    protected override void ArrangeContent(Rect area)
    {
        var room = area.Size[_axis];
        var size = area.Size;
        // Measured at full width first. If a bar is needed, the gutter narrows a column, whose
        // text may wrap higher, so the length is measured again below.
        var scrolls = LengthAt(size.X) > room + 0.5f;
        size[1 - _axis] -= scrolls ? Gutter : 0;
        size[_axis] = Math.Max(LengthAt(size.X), room);
        _range = scrolls ? size[_axis] - room : 0;
        Place(Content, Rect.At(area.Min.X, area.Max.Y - size.Y, size.X, size.Y));

        // The thumb takes the same share of the room as the room does of the content: 400 of 1600
        // gives 100. It then travels 300 while the content travels 1200, so dragging it by 1
        // scrolls by 4.
        var thumb = scrolls ? Math.Max(room * room / size[_axis], LeastThumb) : 0;
        _thumbRange = room - thumb;
        Place(_thumb, IsVertical
            ? Rect.At(area.Max.X - BarWidth, area.Max.Y - thumb, BarWidth, thumb)
            : Rect.At(area.Min.X, area.Min.Y, thumb, BarWidth));
        Pointer.AcceptsScrolling = scrolls;
        (_offset, _target) = (Math.Min(_offset, _range), Math.Min(_target, _range));
        Shift();
    }

    private float LengthAt(float width) => IsVertical ? Content.Measure(width).Y : Content.Measure().X;

    private float Along(PointerEvent drag) => Vector2.Dot(ToLocal(drag.Position) - ToLocal(drag.Position - drag.Delta), Forward);

    private void ScrollBy(float distance) => Offset += distance;

    private void Shift()
    {
        Content.Position = -Forward * _offset;
        _thumb.Position = _range > 0 ? Forward * _thumbRange * _offset / _range : Vector2.Zero;
    }
}
