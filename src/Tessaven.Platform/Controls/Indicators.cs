/*
 * Draws two indicators that take no input: a bar filled in proportion to Value, and a ring whose
 * arc advances on each frame. Both change their look through SetLook and do the drawing in Draw.
 */
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

public sealed class ProgressBar : Node
{
    private const float Rim = 3;

    private Skin _bar = Skins.Disc(Palette.Brass);

    public ProgressBar() => (Skin, Height, MinSize) = (Skins.Pill, 20, new(120, 0));

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); }

    public Color Color
    {
        get;
        set
        {
            field = value;
            // The skin is what gets drawn, so a new colour has to rebuild it.
            SetLook(ref _bar, Skins.Disc(value));
        }
    } = Palette.Brass;

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        var size = painter.Bounds.Inflate(-Rim).Size;
        // The fill is never narrower than it is high: in a bar of 120 by 20, a Value of 0.05 would
        // give 5.7 but is drawn 14 wide.
        if (Value > 0)
            painter.DrawSkin(_bar, Rect.At(Rim, Rim, Math.Max(size.X * Value, size.Y), size.Y));
    }
}

/// <summary>A ring that turns while it is shown.</summary>
public sealed class Spinner : Node, IFrameListener
{
    private const float DegreesPerSecond = 320;

    private float _angle;

    public Spinner(float side = 56) => Size = new(side);

    void IFrameListener.OnFrame(float deltaTime) => SetLook(ref _angle, (_angle + DegreesPerSecond * deltaTime) % 360);

    protected internal override void Draw(Painter painter)
    {
        var width = painter.Bounds.Size.X / 9;
        var ring = painter.Bounds.Inflate(-width / 2);
        painter.DrawArc(ring, 0, 360, Palette.Paper.WithAlpha(0.18f), width);
        painter.DrawArc(ring, _angle, 110, Palette.Brass, width);
    }
}
