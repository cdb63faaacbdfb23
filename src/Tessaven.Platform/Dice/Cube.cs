using System.Numerics;

namespace Tessaven.Platform.Dice;

/// <summary>A side of the cube, by the directions in which the right and the top of its picture lie.</summary>
internal readonly record struct CubeFace(Vector3 Right, Vector3 Up)
{
    public Vector3 Normal => Vector3.Cross(Right, Up);

    public CubeFace Turned(Quaternion rotation) => new(Vector3.Transform(Right, rotation), Vector3.Transform(Up, rotation));
}

/// <summary>
/// A cube from -1 to 1 with rounded edges, above a table on which x runs right, y away from the viewer and z up.
/// </summary>
internal static class Cube
{
    public const float Rounding = 0.24f;

    /// <summary>Half the side of the sharp cube that the rounding is wrapped around.</summary>
    public const float Core = 1 - Rounding;

    /// <summary>Faces 1 to 6; opposite ones add up to seven.</summary>
    public static readonly CubeFace[] Faces =
    [
        new(Vector3.UnitX, Vector3.UnitY), new(Vector3.UnitX, Vector3.UnitZ), new(Vector3.UnitY, Vector3.UnitZ),
        new(-Vector3.UnitY, Vector3.UnitZ), new(-Vector3.UnitX, Vector3.UnitZ), new(-Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>The turn that brings a face to the top with its picture upright.</summary>
    public static Quaternion WithFaceUp(int face)
    {
        var side = Faces[face - 1];
        var topToSide =
            Matrix4x4.Create(new Vector4(side.Right, 0), new Vector4(side.Up, 0), new Vector4(side.Normal, 0), Vector4.UnitW);
        return Quaternion.Conjugate(Quaternion.CreateFromRotationMatrix(topToSide));
    }

    public static int TopFace(Quaternion rotation)
    {
        var top = 0;
        for (var face = 1; face < Faces.Length; face++)
        {
            if (Faces[face].Turned(rotation).Normal.Z > Faces[top].Turned(rotation).Normal.Z)
                top = face;
        }

        return top + 1;
    }

    /// <summary>How high the centre is while the lowest point touches the table.</summary>
    public static float RestingHeight(Quaternion rotation) =>
        Rounding + Core * Vector3.Sum(Vector3.Abs(Vector3.Transform(Vector3.UnitZ, Quaternion.Conjugate(rotation))));
}
