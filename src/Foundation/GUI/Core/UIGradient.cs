/*
 * Paints a two-colour gradient by turning the angle into a start and an end point around the box's
 * centre.
 */
using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>A box that blends from the second colour to the first: upwards at an angle of 0, to the right at 90.</summary>
public sealed class UIGradient(float angle = 0, bool ignoreRatio = true, float radius = 0) : Node
{
    private readonly float _angle = angle;
    private readonly bool _ignoreRatio = ignoreRatio;
    private Color _color1 = Color.White;
    private Color _color2 = Color.White;

    public void SetColors(Color color1, Color color2)
    {
        (_color1, _color2) = (color1, color2);
        Repaint();
    }

    protected override void Draw(Painter painter)
    {
        var box = painter.Bounds;
        // An empty box would cause a division by zero below.
        if (box.Size.X <= 0 || box.Size.Y <= 0)
            return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_angle));
        // Ignoring the ratio, the angle is taken in the box as if it were square and stretches
        // with it; otherwise it holds on screen.
        var direction = _ignoreRatio ? new Vector2(sin, -cos) : Vector2.Normalize(new(sin, -cos * box.Size.Y / box.Size.X));
        var slope = direction / box.Size;
        // At angle 0 in a 100 by 50 box, slope is (0, -0.02) and half is (0, -25), so the blend
        // runs from the bottom edge to the top.
        var half = slope / (2 * slope.LengthSquared());
        painter.FillGradient(box, (box.Center - half, _color2), (box.Center + half, _color1), radius);
    }
}
