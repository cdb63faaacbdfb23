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
            Glyph[] ending = isCut && index == count - 1 ? [ellipsis] : [];
            var slack = box.X - (line.Width + ending.Length * ellipsis.Advance) * fontSize;
            var baseline = box.Y / 2 + ((index + 0.5f - count / 2f) * LineSpacing + BaselineDrop) * fontSize;
            AddLine([.. text.Glyphs[line.Start..line.End], .. ending], align == TextAlign.Left ? 0 : slack * (int)align / 2, baseline);
        }
    }

    public List<(SKTextBlob Glyphs, Color? Color)> Runs { get; } = [];

    /// <summary>Whether text was left out or a word was split.</summary>
    public bool IsDamaged { get; }

    public void Dispose() => Runs.ForEach(run => run.Glyphs.Dispose());

    private void AddLine(Glyph[] glyphs, float x, float baseline)
    {
        var places = new SKPoint[glyphs.Length];
        for (var index = 0; index < glyphs.Length; index++)
        {
            places[index] = new(x + glyphs[index].OffsetX * _fontSize, baseline - glyphs[index].OffsetY * _fontSize);
            x += glyphs[index].Advance * _fontSize;
        }

        using var builder = new SKTextBlobBuilder();
        var runs = Enumerable.Range(0, glyphs.Length)
            .GroupBy(index => (glyphs[index].Face, Color: _text.ColorAt(glyphs[index].Index)));
        foreach (var run in runs)
        {
            builder.AddPositionedRun(
                [.. run.Select(index => glyphs[index].Id)],
                run.Key.Face.AtSize(_fontSize),
                [.. run.Select(index => places[index])]);
            if (builder.Build() is { } blob)
                Runs.Add((blob, run.Key.Color));
        }
    }
}
