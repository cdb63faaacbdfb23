using System.Collections.Immutable;
using System.Numerics;

namespace Foundation.GridBuilder.Models;

/// <summary>The measures of one pointy-top hex.</summary>
public static class HexagonValues
{
    /// <summary>From the centre to a corner.</summary>
    public const float OuterRadius = 10f;

    /// <summary>From the centre to an edge.</summary>
    public const float InnerRadius = 8.66025447845459f;

    public const int HexVerticesCount = 6;
    public const int HexSides = 6;

    /// <summary>The outline in the x-z plane; the first corner is repeated to close it.</summary>
    public static readonly ImmutableArray<Vector3> Vertices =
    [
        new(0, 0, OuterRadius),
        new(InnerRadius, 0, OuterRadius / 2),
        new(InnerRadius, 0, -OuterRadius / 2),
        new(0, 0, -OuterRadius),
        new(-InnerRadius, 0, -OuterRadius / 2),
        new(-InnerRadius, 0, OuterRadius / 2),
        new(0, 0, OuterRadius),
    ];
}
