/*
 * Lets the player pick a number between two limits by pressing or dragging along a track. Down and
 * Dragged both lead to MoveTo, which turns the pointer's place into a Value, and Draw does the
 * reverse to place the knob. Only MoveTo raises Changed.
 */
using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

public sealed class Slider : Selectable
{
    private const float KnobRadius = 17;
    private const float TrackHeight = 12;
    private static readonly Skin Knob = Skins.Disc(Palette.Paper) with { Elevation = 4 };
    private static readonly Skin Filled = Skins.Disc(Palette.Sea);

    private readonly float _min;
    private readonly float _max;

    /// <summary>
    /// The limits are assigned before Value, because its setter clamps against them; min must not
    /// exceed max, or Math.Clamp throws.
    /// </summary>
    public Slider(string name, float min = 0, float max = 1, Action<float>? onChanged = null) : base(name)
    {
        (_min, _max, Value, MinSize) = (min, max, min, new(280, 48));
        Changed += onChanged;
        Pointer.Down += MoveTo;
        Pointer.Dragged += MoveTo;
    }

    /// <summary>Raised when the player moves the knob; setting <see cref="Value"/> raises nothing.</summary>
    public event Action<float>? Changed;

    public float Value { get; set => SetLook(ref field, Math.Clamp(value, _min, _max)); }

    /// <summary>The distance between the values that the player can pick; 0 for any.</summary>
    public float Step { get; init; }

    protected internal override void Draw(Painter painter)
    {
        var size = painter.Bounds.Size;
        // Equal limits would divide by zero, so the knob then rests at the start.
        var fraction = _max > _min ? (Value - _min) / (_max - _min) : 0;
        var knob = new Vector2(float.Lerp(KnobRadius, size.X - KnobRadius, fraction), size.Y / 2);
        var radius = KnobRadius + (State is SelectionState.Highlighted or SelectionState.Pressed ? 2 : 0);
        painter.DrawSkin(Skins.Pill, Rect.At(0, knob.Y - TrackHeight / 2, size.X, TrackHeight));
        painter.DrawSkin(Filled, Rect.At(0, knob.Y - TrackHeight / 2, knob.X, TrackHeight));
        painter.DrawSkin(Knob, new Rect(knob, knob).Inflate(radius));
    }

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        Alpha = state == SelectionState.Disabled ? 0.45f : 1;
        Repaint();
    }

    private void MoveTo(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        // The knob's centre travels the width less a radius at each end. On a 280 wide slider from
        // 0 to 1, a press at 140 gives (140 - 17) / 246 = 0.5.
        var offset = (ToLocal(pointer.Position).X - LocalRect.Min.X - KnobRadius) / (Size.X - 2 * KnobRadius) * (_max - _min);
        var before = Value;
        // Steps count from _min, and the setter clamps a pointer beyond the track.
        Value = _min + (Step > 0 ? MathF.Round(offset / Step) * Step : offset);
        // Compared after rounding and clamping, so a drag within one step raises nothing.
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
