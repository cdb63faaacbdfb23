namespace SharedMeta.Enums;

/// <summary>The six sides of a hex, and the index into its table of neighbours.</summary>
public enum HexDirection
{
    TopRight = 0,
    Right = 1,
    BottomRight = 2,
    BottomLeft = 3,
    Left = 4,
    TopLeft = 5,
}
