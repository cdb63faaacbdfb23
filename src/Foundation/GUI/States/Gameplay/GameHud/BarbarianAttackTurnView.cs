using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>One position of the track, with the leg that leads on to the next.</summary>
public sealed class BarbarianAttackTurnView : Node
{
    private const float BuoyRadius = 8;
    private const float LegWidth = 5;

    public BarbarianAttackTurnView(float pitch) => Size = new(pitch);

    public bool IsPassed { get; set => SetLook(ref field, value); }

    public bool IsLast { get; set => SetLook(ref field, value); }

    // The leg reaches on to the middle of the next position, and its round end a little past that.
    protected override Rect DrawnRect => new(Vector2.Zero, Size + (IsLast ? Vector2.Zero : new(Size.X / 2 + LegWidth, 0)));

    protected override void Draw(Painter painter)
    {
        var (centre, color) = (painter.Bounds.Center, IsPassed ? Palette.Bad : Palette.Edge.Lighter(0.12f));
        if (!IsLast)
            painter.DrawLine(centre, centre + new Vector2(painter.Bounds.Size.X, 0), color.Darker(0.25f), LegWidth);
        painter.FillCircle(centre, IsLast ? BuoyRadius * 1.4f : BuoyRadius, IsLast ? Palette.Brass : color);
    }
}
