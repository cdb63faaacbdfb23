using System.Numerics;
using System.Runtime.InteropServices;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Dice;

/// <summary>The colour of a die and the pictures on its faces 1 to 6.</summary>
public sealed record DieMaterial(Color Body, IReadOnlyList<Sprite> Faces)
{
    /// <summary>How many holes across a dissolving die has; a material without grain does not dissolve.</summary>
    public int Grain { get; init; }
}

/// <summary>A shaded cube on the table of its <see cref="PhysicsDiceRoller"/>.</summary>
public sealed class PhysicsDie : Node
{
    private const float GrowthPerHeight = 0.045f;
    private const float FaceReach = 0.84f;
    private const int BevelFacets = 4;
    private const float FacetWidth = Cube.Rounding * DiceCamera.Zoom;

    // A dark outline sets the die off from a board in the same colours.
    private const float OutlineWidth = 3.5f;
    private const float OutlineShade = 0.85f;

    // From the centre to the furthest corner, and the outline round it.
    private const float DrawnReach = (1.7321f * Cube.Core + Cube.Rounding) * DiceCamera.Zoom + FacetWidth / 2 + OutlineWidth;

    private readonly List<Facet> _facets = [];
    private readonly List<(Vector2 Center, float Radius)> _holes = [];

    public PhysicsDie() => Anchor = Anchor.Fill;

    public DieMaterial? Material { get; set => SetLook(ref field, value); }

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float DissolveAmount { get; set => SetLook(ref field, value); }

    /// <summary>The die's size about its own centre.</summary>
    public float Presence { get; set => SetLook(ref field, value); } = 1;

    public DiePose Pose { get; internal set => SetLook(ref field, value); } = new(Vector3.UnitZ, Quaternion.Identity);

    public bool IsAtRest { get; internal set; } = true;

    public int TopFace => Cube.TopFace(Pose.Rotation);

    private float Nearness => Presence * (1 + (Pose.Centre.Z - 1) * GrowthPerHeight);

    // The die's box is the whole table, but a roll changes only what lies round the die and its shadow.
    protected internal override Rect DrawnRect
    {
        get
        {
            // The shadow is drawn for a die that is present, with or without its material.
            var middle = LocalRect.Size / 2;
            if (Presence <= 0)
                return new Rect(middle, middle);

            var drawn = new Rect(DiceCamera.Project(Pose.Centre), DiceCamera.Project(Pose.Centre)).Inflate(Nearness * DrawnReach)
                .Union(DiceShadowPlane.AreaOf(this));
            return new Rect(middle + drawn.Min, middle + drawn.Max);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Material is not { } material || Presence <= 0)
            return;

        var toBox =
            Matrix3x2.CreateScale(Nearness) * Matrix3x2.CreateTranslation(
                painter.Bounds.Center + DiceCamera.Project(Pose.Centre));
        painter.UsePlane(toBox);
        FindHoles(material.Grain);
        painter.PushHoles(CollectionsMarshal.AsSpan(_holes));
        DrawEdges(painter, material.Body);
        for (var face = 0; face < Cube.Faces.Length; face++)
            DrawFace(painter, Cube.Faces[face].Turned(Pose.Rotation), material.Body, material.Faces[face], toBox);
        painter.PopClip();
    }

    private static void DrawFace(Painter painter, CubeFace face, Color body, Sprite picture, in Matrix3x2 toBox)
    {
        const float Grazing = 0.04f;
        if (Vector3.Dot(face.Normal, DiceCamera.ToViewer) < Grazing)
            return;

        var (shade, plate) = (DiceCamera.Shade(face.Normal), default(Rect).Inflate(FaceReach * DiceCamera.Zoom));
        painter.UsePlane(DiceCamera.Plane(face.Normal * 0.99f, face.Right, face.Up) * toBox);
        painter.Fill(plate, body.Darker(shade), Cube.Rounding * DiceCamera.Zoom);
        painter.DrawSprite(picture, plate, Color.White.Darker(shade));
    }

    // A rounded edge is a bundle of thick lines with round ends, each lit as the strip of the curve that it leaves showing.
    private void DrawEdges(Painter painter, Color body)
    {
        _facets.Clear();
        for (var first = 0; first < Cube.Faces.Length; first++)
        {
            for (var second = first + 1; second < Cube.Faces.Length; second++)
                AddEdge(Cube.Faces[first].Turned(Pose.Rotation).Normal, Cube.Faces[second].Turned(Pose.Rotation).Normal);
        }

        _facets.Sort(static (one, other) => one.Depth.CompareTo(other.Depth));
        foreach (var facet in _facets)
        {
            if (facet.Depth < 0.5f)
                painter.DrawLine(facet.From, facet.To, body.Darker(OutlineShade), FacetWidth + 2 * OutlineWidth);
        }

        foreach (var facet in _facets)
            painter.DrawLine(facet.From, facet.To, body.Darker(facet.Shade), FacetWidth);
    }

    private void AddEdge(Vector3 side, Vector3 otherSide)
    {
        var along = Vector3.Cross(side, otherSide) * Cube.Core;
        if (along.LengthSquared() < 0.01f)
            return;

        for (var step = 0; step < BevelFacets; step++)
        {
            var normal = Vector3.Normalize(Vector3.Lerp(side, otherSide, step / (BevelFacets - 1f)));
            var middle = (side + otherSide) * Cube.Core + normal * Cube.Rounding / 2;
            var depth = Vector3.Dot(normal, DiceCamera.ToViewer);
            if (depth > -0.5f)
                _facets.Add(
                    new(DiceCamera.Project(middle - along), DiceCamera.Project(middle + along), DiceCamera.Shade(normal), depth));
        }
    }

    private void FindHoles(int grain)
    {
        const float Reach = 1.7f * DiceCamera.Zoom;
        const float GoldenRatio = 0.618034f;
        _holes.Clear();
        for (var hole = 0; DissolveAmount > 0 && hole < grain * grain; hole++)
        {
            // The holes open one after the other, and each has swallowed its cell by the end.
            var cell = 2 * Reach / grain;
            var opening = hole * GoldenRatio % 1 / 2;
            var centre = new Vector2(hole % grain + 0.5f, hole / grain + 0.5f) * cell - new Vector2(Reach);
            if (DissolveAmount > opening)
                _holes.Add((centre, cell * 0.75f * (DissolveAmount - opening) / (1 - opening)));
        }
    }

    private readonly record struct Facet(Vector2 From, Vector2 To, float Shade, float Depth);
}
