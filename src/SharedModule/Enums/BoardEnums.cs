namespace SharedModule.Enums;

/// <summary>The six corners of a hex.</summary>
public enum NodeDirectionType
{
    Top = 0,
    TopLeft = 1,
    TopRight = 2,
    Bottom = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
