using System.Numerics;

namespace Tessaven.Platform.Scene;

// Y grows upwards everywhere. A node's local space has its origin at the pivot; world space is the stage's canvas,
// with its origin in the lower left corner of the window.
public partial class Node
{
    private Vector2? _pivot;
    private Vector2 _position;
    private Vector2 _scale = Vector2.One;

    // Where the parent's layout has put the pivot, in the parent's local space.
    private Vector2 _home;

    public Anchor Anchor { get; set => SetLayout(ref field, value); } = Anchor.Center;

    /// <summary>
    /// The point about which the node turns and scales, in fractions of its size. It follows the anchor until set.
    /// </summary>
    public Vector2 Pivot
    {
        get => _pivot ?? Anchor.Middle;
        set => SetLayout(ref _pivot, value);
    }

    /// <summary>
    /// The anchored position: how far the pivot lies from the anchor, or from the node's place in a row or grid.
    /// </summary>
    public Vector2 Position
    {
        get => _position;
        set => SetPlacement(ref _position, value);
    }

    /// <summary>The scale of both axes; reading gives the horizontal one.</summary>
    public float Scale
    {
        get => _scale.X;
        set => ScaleXY = new(value);
    }

    public Vector2 ScaleXY
    {
        get => _scale;
        set => SetPlacement(ref _scale, value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetPlacement(ref field, value); }

    /// <summary>Where the pivot is on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set
        {
            EnsureLayout();
            Position = (Parent?.ToLocal(value) ?? value) - _home;
        }
    }

    public Rect WorldRect
    {
        get
        {
            var matrix = LocalToWorld;
            return LocalRect.Transform(matrix);
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureLayout();
            var matrix = LocalToParent;
            for (var node = Parent; node is not null; node = node.Parent)
                matrix *= node.LocalToParent;
            return matrix;
        }
    }

    protected internal Rect LocalRect => new(-Pivot * _size, (Vector2.One - Pivot) * _size);

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(_scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = _home + _position;
            return matrix;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A node that is scaled to nothing gathers every point at its pivot.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private void MoveToWorld(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toParent))
            return;

        var local = world * toParent;
        ScaleXY = new(new Vector2(local.M11, local.M12).Length(), new Vector2(local.M21, local.M22).Length());
        Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11));
        WorldPosition = world.Translation;
    }
}
