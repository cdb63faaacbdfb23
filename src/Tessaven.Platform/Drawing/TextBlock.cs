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
            AddLine(text.Glyphs.AsSpan(line.Start, line.End - line.Start), ending, x, baseline);
        }
    }

    public List<(SKTextBlob Glyphs, Color? Color)> Runs { get; } = [];

    /// <summary>Whether text was left out or a word was split.</summary>
    public bool IsDamaged { get; }

    public void Dispose() => Runs.ForEach(run => run.Glyphs.Dispose());

    private static Glyph At(ReadOnlySpan<Glyph> line, ReadOnlySpan<Glyph> ending, int index) =>
        index < line.Length ? line[index] : ending[index - line.Length];

    // Each run of glyphs in one face and one colour becomes a blob of its own, drawn in that colour.
    private void AddLine(ReadOnlySpan<Glyph> line, ReadOnlySpan<Glyph> ending, float x, float baseline)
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
                places[index - start] = new(x + glyph.OffsetX * _fontSize, baseline - glyph.OffsetY * _fontSize);
                x += glyph.Advance * _fontSize;
            }

            if (builder.Build() is { } blob)
                Runs.Add((blob, color));
            start = end;
        }
    }
}
