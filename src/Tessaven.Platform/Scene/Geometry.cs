using System.Numerics;

namespace Tessaven.Platform.Scene;

/// <summary>An upright rectangle from its least to its greatest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Area => Size.X * Size.Y;

    public static Rect At(float x, float y, float width, float height) => new(new(x, y), new(x + width, y + height));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>Touching edges count.</summary>
    public bool Overlaps(Rect other) =>
        Max.X >= other.Min.X && Min.X <= other.Max.X && Max.Y >= other.Min.Y && Min.Y <= other.Max.Y;

    public Rect Inflate(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public Rect Deflate(Insets insets) =>
        new(Min + new Vector2(insets.Left, insets.Bottom), Max - new Vector2(insets.Right, insets.Top));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>What one rectangle round both covers beyond the two apart; less than nothing where they overlap.</summary>
    public float AddedByUnion(Rect other) => Union(other).Area - Area - other.Area;

    /// <summary>Where the two meet; null when they do not even touch.</summary>
    public Rect? Intersect(Rect other) => Overlaps(other) ? new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)) : null;

    /// <summary>The smallest upright rectangle that holds this one after the transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var half = Size / 2;
        var reach = new Vector2(
            Math.Abs(half.X * matrix.M11) + Math.Abs(half.Y * matrix.M21),
            Math.Abs(half.X * matrix.M12) + Math.Abs(half.Y * matrix.M22));
        return new(center - reach, center + reach);
    }
}

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>
/// Where a node hangs in its parent, in fractions of the parent from its lower left corner. Along an axis on which the two
/// corners differ, the node stretches between them.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static readonly Anchor Center = Point(0.5f, 0.5f);
    public static readonly Anchor Left = Point(0, 0.5f);
    public static readonly Anchor Right = Point(1, 0.5f);
    public static readonly Anchor Top = Point(0.5f, 1);
    public static readonly Anchor Bottom = Point(0.5f, 0);
    public static readonly Anchor TopLeft = Point(0, 1);
    public static readonly Anchor TopRight = Point(1, 1);
    public static readonly Anchor BottomLeft = Point(0, 0);
    public static readonly Anchor BottomRight = Point(1, 0);
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One);
    public static readonly Anchor LeftEdge = new(Vector2.Zero, Vector2.UnitY);
    public static readonly Anchor RightEdge = new(Vector2.UnitX, Vector2.One);
    public static readonly Anchor TopEdge = new(Vector2.UnitY, Vector2.One);

    public Vector2 Middle => (Min + Max) / 2;

    public static Anchor Point(float x, float y) => new(new(x, y), new(x, y));
}

public enum HitShape
{
    Rectangle,
    Ellipse,

    /// <summary>Pointy-topped, regular and as high as the node.</summary>
    Hexagon,
}
