using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// The bands of rows that the processor draws a frame in, and all the reckoning with them. Skia cuts a shape's edges where
/// a band ends, and an edge that is cut lands a little apart from one drawn whole, so the bands are fixed rows of the
/// window's pixels, whatever area is drawn and however many threads draw it: damage drawn later, and the rasters of
/// layers, are cut at the rows where the whole frame before cut the same shapes, and join it without a seam.
/// </summary>
public static class Bands
{
    /// <summary>
    /// The rows of each band, counted from the top of the window: thin enough that a thread whose bands are cheap takes
    /// over the rest of another's, and thick enough not to cost more in looking up what meets it than it saves. Small
    /// damage is cut at these rows too: at 64 rows, the heat map's breathing points cost a fifth more of a core at rest.
    /// </summary>
    public const int Height = 128;

    /// <summary>The first row of the band that holds the row, and the row after its last.</summary>
    public static (int Top, int Bottom) Around(int row)
    {
        var top = FloorDivide(row, Height) * Height;
        return (top, top + Height);
    }

    /// <summary>How many bands the rows from <paramref name="top"/> up to <paramref name="bottom"/> meet.</summary>
    public static int Count(int top, int bottom) =>
        bottom <= top ? 0 : FloorDivide(bottom - 1, Height) - FloorDivide(top, Height) + 1;

    /// <summary>
    /// The rows of the band numbered <paramref name="index"/> among those that the rows from <paramref name="top"/> up to
    /// <paramref name="bottom"/> meet, as much of it as lies among them.
    /// </summary>
    public static (int Top, int Bottom) Within(int top, int bottom, int index)
    {
        var first = FloorDivide(top, Height) + index;
        return (Math.Max(top, first * Height), Math.Min(bottom, (first + 1) * Height));
    }

    /// <summary>
    /// Cuts damage, in pixels, where the bands end, so that drawn straight onto the pixels, each piece clipped to its own,
    /// it cuts the shapes where a recording played in bands would.
    /// </summary>
    public static void Cut(IReadOnlyList<Rect> damage, List<Rect> pieces)
    {
        pieces.Clear();
        foreach (var rect in damage)
        {
            var top = rect.Min.Y;
            for (var row = (MathF.Floor(rect.Min.Y / Height) + 1) * Height; row < rect.Max.Y; row += Height)
            {
                pieces.Add(new Rect(new(rect.Min.X, top), new(rect.Max.X, row)));
                top = row;
            }

            pieces.Add(new Rect(new(rect.Min.X, top), rect.Max));
        }
    }

    internal static BandCuts CutsOf(bool inBands, int firstRow) =>
        inBands ? new(Height, ((-firstRow % Height) + Height) % Height) : default;

    internal static IEnumerable<(int Top, int Bottom)> Of(BandCuts cuts, int rows)
    {
        var top = 0;
        for (var cut = cuts.First; cuts.Height > 0 && cut < rows; cut += cuts.Height)
        {
            if (cut > top)
                yield return (top, cut);
            top = cut;
        }

        yield return (top, rows);
    }

    private static int FloorDivide(int row, int height) => (row < 0 ? row - height + 1 : row) / height;
}

/// <summary>
/// Where a raster is cut into bands: every <paramref name="Height"/> rows, from row <paramref name="First"/>; not at all for
/// a height of 0. A raster cut at the rows where the window's bands will end draws its rounded corners there as the window
/// draws its content.
/// </summary>
internal readonly record struct BandCuts(int Height, int First)
{
    /// <summary>The cuts of a raster whose first row lies on this row of a window, cut into bands or not at all.</summary>
    public static BandCuts Of(bool inBands, int firstRow) => Drawing.Bands.CutsOf(inBands, firstRow);

    /// <summary>The bands of a raster this many rows high, top and bottom.</summary>
    public IEnumerable<(int Top, int Bottom)> Bands(int rows) => Drawing.Bands.Of(this, rows);
}
