using System.Numerics;

namespace Tessaven.Platform.Dice;

/// <summary>Looks down on the table a little from the front, under a light from the upper left.</summary>
internal static class DiceCamera
{
    /// <summary>Canvas units to half the side of a die that lies on the table.</summary>
    public const float Zoom = 60;

    private const float Tilt = 0.52f;
    private const float Ambient = 0.6f;
    private const float ShadeSteps = 48;

    public static readonly Vector3 ToViewer = new(0, -MathF.Sin(Tilt), MathF.Cos(Tilt));
    public static readonly Vector3 ToLight = Vector3.Normalize(new(-0.42f, 0.12f, 1));
    private static readonly Vector3 Down = new(0, -MathF.Cos(Tilt), -MathF.Sin(Tilt));

    /// <summary>From the middle of the picture, y downwards.</summary>
    public static Vector2 Project(Vector3 point) => new Vector2(point.X, Vector3.Dot(point, Down)) * Zoom;

    /// <summary>Lays a drawing whose y runs downwards into space; one of its units is a canvas unit on the table.</summary>
    public static Matrix3x2 Plane(Vector3 origin, Vector3 right, Vector3 up) =>
        Matrix3x2.Create(Project(right) / Zoom, Project(-up) / Zoom, Project(origin));

    /// <summary>How much darker than its colour a surface is; in steps, because every tint is kept as a filter.</summary>
    public static float Shade(Vector3 normal)
    {
        var light = Math.Clamp(Vector3.Dot(normal, ToLight) / ToLight.Z, 0, 1);
        return MathF.Round((1 - Ambient) * (1 - light) * ShadeSteps) / ShadeSteps;
    }
}
