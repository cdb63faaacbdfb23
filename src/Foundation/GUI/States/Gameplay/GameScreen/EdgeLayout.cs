using System.Numerics;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

internal static class EdgeLayout
{
    /// <summary>Stands an upright band on one corner and turns it to reach the other.</summary>
    public static void Span(this Node band, Vector2 start, Vector2 end, float width)
    {
        var way = end - start;
        (band.Pivot, band.Position, band.Size, band.Scale) = (new(0.5f, 0), start, new(width, way.Length()), 1);
        band.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
    }
}
