/*
 * Lays out the in-flow children in equal columns, with each row as high as its tallest item.
 * Measuring and arranging each call Collect first, because the helpers read the shared _items list
 * and not the children themselves.
 */
using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>
/// Columns of equal width, filled row by row. A child fills its cell, or sits in the middle if its size is fixed.
/// </summary>
public class Grid(int columns, float gap = Gap.Medium) : Node
{
    private readonly List<Node> _items = [];

    public int Columns { get; set => SetLayout(ref field, Math.Max(value, 1)); } = Math.Max(columns, 1);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        Collect();
        if (_items.Count == 0)
            return Vector2.Zero;

        // Columns are no wider than the widest item needs, even when more room is available.
        var cellWidth = Math.Min(_items.Max(static item => item.Measure().X), CellWidth(availableWidth));
        // Starting at minus one gap cancels the gap added after the last row.
        var height = -gap;
        for (var first = 0; first < _items.Count; first += Columns)
            height += RowHeight(first, cellWidth) + gap;
        return new(Columns * (cellWidth + gap) - gap, height);
    }

    protected override void ArrangeContent(Rect area)
    {
        Collect();
        // The height of -gap makes the first row's step down zero, so it starts at the top edge.
        var cell = new Vector2(CellWidth(area.Size.X), -gap);
        var top = area.Max.Y;
        for (var index = 0; index < _items.Count; index++)
        {
            var (item, column) = (_items[index], index % Columns);
            if (column == 0)
                (top, cell.Y) = (top - cell.Y - gap, RowHeight(index, cell.X));

            var center = new Vector2(area.Min.X + column * (cell.X + gap) + cell.X / 2, top - cell.Y / 2);
            var half = new Vector2(item.Width ?? cell.X, item.Height ?? cell.Y) / 2;
            Place(item, new(center - half, center + half));
        }
    }

    private void Collect()
    {
        _items.Clear();
        _items.AddRange(Children.Where(static child => child.IsInFlow));
    }

    /// <summary>
    /// With 3 columns, a gap of 10 and a width of 320, this gives 330 / 3 - 10 = 100.
    /// </summary>
    private float CellWidth(float width) => (width + gap) / Columns - gap;

    private float RowHeight(int first, float cellWidth) =>
        _items.Skip(first).Take(Columns).Max(item => item.Measure(cellWidth).Y);
}
