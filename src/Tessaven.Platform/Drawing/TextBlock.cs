using System.Numerics;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>Lines of glyphs set in a box and ready to be drawn.</summary>
internal sealed class TextBlock : IDisposable
{
    public const float LineSpacing = 1.3f;

    // Half the height of a capital: with the baseline this far below a line's middle, the text looks centred.
    private const float BaselineDrop = 0.35f;
    private const string Ellipsis = "…";

    private readonly ShapedText _text;
    private readonly float _fontSize;
    private readonly List<(int Start, int End, Glyph[] Ending, float X, float Baseline)> _lines = [];
    private (float Scale, List<(SKTextBlob Glyphs, Color? Color)> Runs)? _onPixels;

    /// <summary>Sets the lines in the middle of the box's height. Those beyond the limit give way to an ellipsis.</summary>
    public TextBlock(ShapedText text, float fontSize, Vector2 box, TextAlign align = TextAlign.Left, int maxLines = int.MaxValue)
    {
        (_text, _fontSize) = (text, fontSize);
        var lines = text.BreakLines(box.X / fontSize);
        var count = Math.Min(lines.Count, maxLines);
        var isCut = count < lines.Count;
        var ellipsis = isCut ? text.Face.Shape(Ellipsis)[0] : default;
        if (isCut)
            lines[count - 1] = text.Cut(lines[count - 1].Start, box.X / fontSize - ellipsis.Advance);
        IsDamaged = isCut || lines.Exists(line => line.SplitsWord);

        for (var index = 0; index < count; index++)
        {
            var line = lines[index];
            var ending = isCut && index == count - 1 ? new[] { ellipsis } : [];
            var slack = box.X - (line.Width + ending.Length * ellipsis.Advance) * fontSize;
            var baseline = box.Y / 2 + ((index + 0.5f - count / 2f) * LineSpacing + BaselineDrop) * fontSize;
            var x = align == TextAlign.Left ? 0 : slack * (int)align / 2;
            _lines.Add((line.Start, line.End, ending, x, baseline));
        }

        Runs = Build(scale: 0);
    }

    public List<(SKTextBlob Glyphs, Color? Color)> Runs { get; }

    /// <summary>Whether text was left out or a word was split.</summary>
    public bool IsDamaged { get; }

    /// <summary>
    /// The runs with their glyphs on quarters of a pixel across and on whole pixels down, at this many pixels to a unit,
    /// for text whose origin lies on a whole pixel. Skia draws a glyph at the quarter nearest to where it lies, and one
    /// that lay near the middle between two would land on either, by how far from the origin of the canvas it is drawn:
    /// in the window and in a layer's raster it would part by a quarter of a pixel.
    /// </summary>
    public List<(SKTextBlob Glyphs, Color? Color)> RunsOnPixels(float scale)
    {
        if (_onPixels is { } kept && kept.Scale == scale)
            return kept.Runs;

        _onPixels?.Runs.ForEach(run => run.Glyphs.Dispose());
        var runs = Build(scale);
        _onPixels = (scale, runs);
        return runs;
    }

    public void Dispose()
    {
        Runs.ForEach(run => run.Glyphs.Dispose());
        _onPixels?.Runs.ForEach(run => run.Glyphs.Dispose());
        _onPixels = null;
    }

    /// <summary>Where a glyph lies, on quarters of a pixel across and whole pixels down at the scale; as it is for 0.</summary>
    internal static Vector2 OnPixels(Vector2 point, float scale) => scale <= 0 ? point
        : Painter.ToNearestPixel(point * new Vector2(4 * scale, scale)) / new Vector2(4 * scale, scale);

    private static Glyph At(ReadOnlySpan<Glyph> line, ReadOnlySpan<Glyph> ending, int index) =>
        index < line.Length ? line[index] : ending[index - line.Length];

    private List<(SKTextBlob Glyphs, Color? Color)> Build(float scale)
    {
        var runs = new List<(SKTextBlob Glyphs, Color? Color)>();
        foreach (var (start, end, ending, x, baseline) in _lines)
            AddLine(runs, _text.Glyphs.AsSpan(start, end - start), ending, x, baseline, scale);
        return runs;
    }

    // Each run of glyphs in one face and one colour becomes a blob of its own, drawn in that colour.
    private void AddLine(
        List<(SKTextBlob Glyphs, Color? Color)> runs, ReadOnlySpan<Glyph> line, ReadOnlySpan<Glyph> ending, float x,
        float baseline, float scale)
    {
        using var builder = new SKTextBlobBuilder();
        var count = line.Length + ending.Length;
        for (var start = 0; start < count;)
        {
            var first = At(line, ending, start);
            var color = _text.ColorAt(first.Index);
            var end = start + 1;
            while (end < count && At(line, ending, end) is var next && next.Face == first.Face && _text.ColorAt(next.Index) == color)
                end++;

            var run = builder.AllocatePositionedRun(first.Face.AtSize(_fontSize), end - start);
            var ids = run.Glyphs;
            var places = run.Positions;
            for (var index = start; index < end; index++)
            {
                var glyph = At(line, ending, index);
                ids[index - start] = glyph.Id;
                var place = OnPixels(new(x + glyph.OffsetX * _fontSize, baseline - glyph.OffsetY * _fontSize), scale);
                places[index - start] = new(place.X, place.Y);
                x += glyph.Advance * _fontSize;
            }

            if (builder.Build() is { } blob)
                runs.Add((blob, color));
            start = end;
        }
    }
}
