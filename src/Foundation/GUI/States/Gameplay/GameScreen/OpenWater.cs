using System.Numerics;
using Tessaven.Platform.Scene;
using TessavenGameplay.Extensions.MapBuilder;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Finds where the water shows, so that none is drawn beneath the land.</summary>
internal static class OpenWater
{
    private const float Far = 10_000;

    // On a grid of such cells each one lies in two hexes at most: those at the middles of its upper and lower side.
    private const float CellWidth = BoardTheme.HexSize / 2f * HexagonValues.InnerRadius / HexagonValues.OuterRadius;
    private const float CellHeight = BoardTheme.HexSize / 4f;

    /// <summary>Strips that hold everything but the hexes with these centres, and do not overlap.</summary>
    public static IEnumerable<Rect> Around(List<Vector2> land)
    {
        var first = land.Aggregate(Vector2.Min) - new Vector2(CellWidth, 2 * CellHeight);
        var last = land.Aggregate(Vector2.Max) + new Vector2(CellWidth, 2 * CellHeight);
        var top = first.Y;
        yield return new(new(-Far), new(Far, top));
        for (; top < last.Y; top += CellHeight)
        {
            var start = -Far;
            for (var left = first.X; left < last.X; left += CellWidth)
            {
                if (!IsLand(new(left + CellWidth / 2, top)) || !IsLand(new(left + CellWidth / 2, top + CellHeight)))
                    continue;

                if (start < left)
                    yield return new(new(start, top), new(left, top + CellHeight));
                start = left + CellWidth;
            }

            yield return new(new(start, top), new(Far, top + CellHeight));
        }

        yield return new(new(-Far, top), new(Far));

        bool IsLand(Vector2 point) => land.Exists(centre => Vector2.Distance(centre, point) < CellWidth);
    }
}
