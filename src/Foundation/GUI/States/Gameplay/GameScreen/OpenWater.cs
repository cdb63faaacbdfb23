using System.Numerics;
using Foundation.GridBuilder.Models;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Finds where the water shows, so that none is drawn beneath the land.</summary>
internal static class OpenWater
{
    private const float Far = 10_000;

    // On a grid of such cells each one lies in two hexes at most: those at the middles of its upper and lower side.
    private const float CellWidth = BoardTheme.HexSize / 2f * HexagonValues.InnerRadius / HexagonValues.OuterRadius;
    private const float CellHeight = BoardTheme.HexSize / 4f;

    /// <summary>Strips that hold everything but the hexes with these centres, and do not overlap.</summary>
    public static List<Rect> Around(List<Vector2> land) => Joined(Rows(land));

    // Each strip is a draw of its own, which costs a frame more than its pixels do, so a strip that spans what the one
    // above it spans continues that one.
    private static List<Rect> Joined(IEnumerable<Rect> rows)
    {
        var (joined, bySpan) = (new List<Rect>(), new Dictionary<(float, float), int>());
        foreach (var row in rows)
        {
            if (bySpan.TryGetValue((row.Min.X, row.Max.X), out var above) && joined[above].Max.Y == row.Min.Y)
            {
                joined[above] = joined[above] with { Max = row.Max };
                continue;
            }

            bySpan[(row.Min.X, row.Max.X)] = joined.Count;
            joined.Add(row);
        }

        return joined;
    }

    private static IEnumerable<Rect> Rows(List<Vector2> land)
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
