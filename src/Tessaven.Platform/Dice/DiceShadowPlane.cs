/*
 * Draws one shadow sprite for each active die that has any presence, on a plane that PlaneOf
 * derives from the die's pose. AreaOf uses the same plane, so the area that PhysicsDie includes in
 * its DrawnRect follows the shadow painted here.
 */
using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Dice;

/// <summary>The table, of which only the shadows of the dice are seen.</summary>
public sealed class DiceShadowPlane : Node
{
    private const float Reach = 1.6f * DiceCamera.Zoom;
    private const float FadePerHeight = 0.1f;

    private static readonly Sprite Shadow = "dice/shadow";

    private readonly PhysicsDie[] _dice;

    internal DiceShadowPlane(IReadOnlyList<PhysicsDie> dice) => (_dice, Anchor) = ([.. dice], Anchor.Fill);

    /// <summary>The colour before any fading.</summary>
    public static Color AuthoredColor { get; } = new(0.01f, 0.04f, 0.07f, 0.65f);

    public Color ShadowColor { get; set => SetLook(ref field, value); } = AuthoredColor;

    protected internal override void Draw(Painter painter)
    {
        foreach (var die in _dice)
        {
            if (die is { Active: true, Presence: > 0 })
                DrawShadow(painter, die);
        }
    }

    /// <summary>Where the shadow of the die falls, from the middle of the table with y downwards.</summary>
    internal static Rect AreaOf(PhysicsDie die) => default(Rect).Inflate(Reach).Transform(PlaneOf(die));

    private static Matrix3x2 PlaneOf(PhysicsDie die)
    {
        var (centre, rotation) = die.Pose;
        // Going from the centre against the light until z is 0 finds the shadow's place; the last
        // term then moves it about 0.2 towards the viewer.
        var onTable = centre - DiceCamera.ToLight * (centre.Z / DiceCamera.ToLight.Z) + DiceCamera.ToViewer with { Z = 0 } * 0.4f;
        // The top face's right side is never vertical, so it keeps some length when flattened and
        // can be normalized. Presence then shrinks the shadow with the die.
        var right = Vector3.Normalize(Cube.Faces[die.TopFace - 1].Turned(rotation).Right with { Z = 0 }) * die.Presence;
        return DiceCamera.Plane(onTable, right, Vector3.Cross(Vector3.UnitZ, right));
    }

    private void DrawShadow(Painter painter, PhysicsDie die)
    {
        // A die lying flat has its centre at 1 and casts the full colour; at height 6 half the
        // alpha is left.
        var color = ShadowColor.WithAlpha(ShadowColor.A * (1 - (die.Pose.Centre.Z - 1) * FadePerHeight));
        painter.UsePlane(PlaneOf(die) * Matrix3x2.CreateTranslation(painter.Bounds.Center));
        painter.DrawSprite(Shadow, default(Rect).Inflate(Reach), color);
    }
}
