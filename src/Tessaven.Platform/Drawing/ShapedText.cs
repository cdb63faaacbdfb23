/*
 * Strips colour tags from a text, has the font face shape what remains, and breaks the glyphs into
 * lines. The constructor does the first two in that order, so glyph and colour indexes both count
 * characters of Plain, while TextLine counts glyphs. Widths are at font size 1, so callers divide
 * theirs by the font size. BreakLines repeats NextLine until the glyphs run out, and Cut shortens
 * one line; both finish in Line, which trims and measures.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tessaven.Platform.Drawing;

/// <summary>A range of glyphs and its width at font size 1.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool SplitsWord = false);

/// <summary>A text turned into glyphs, with the colours of its tags.</summary>
internal sealed partial class ShapedText
{
    // A line that was measured to fit must still fit after the rounding errors of layout.
    private const float Tolerance = 0.002f;

    private readonly List<(int Index, Color? Color)> _colorChanges = [];

    public ShapedText(string text, FontFace face, bool readsTags)
    {
        Plain = readsTags && text.Contains('<') ? StripTags(text) : text;
        Face = face;
        Glyphs = face.Shape(Plain);
    }

    public string Plain { get; }

    public FontFace Face { get; }

    public Glyph[] Glyphs { get; }

    public Color? ColorAt(int index)
    {
        // Backwards, because adjoining tags record several changes at one index and the last must
        // win.
        for (var change = _colorChanges.Count - 1; change >= 0; change--)
        {
            if (_colorChanges[change].Index <= index)
                return _colorChanges[change].Color;
        }

        return null;
    }

    /// <summary>The distance from the start of the text to a character, at font size 1.</summary>
    public float OffsetOf(int index)
    {
        var offset = 0f;
        for (var glyph = 0; glyph < Glyphs.Length && Glyphs[glyph].Index < index; glyph++)
            offset += Glyphs[glyph].Advance;
        return offset;
    }

    /// <summary>The boundary between characters that is nearest to a distance from the start.</summary>
    public int IndexAt(float offset)
    {
        foreach (var glyph in Glyphs)
        {
            // By now offset counts from this glyph's left edge, so a point in its right half goes
            // on to the next boundary.
            if (offset < glyph.Advance / 2)
                return glyph.Index;
            offset -= glyph.Advance;
        }

        return Plain.Length;
    }

    public List<TextLine> BreakLines(float width)
    {
        var lines = new List<TextLine>();
        var start = 0;
        // Runs at least once, so an empty text still has one empty line.
        do
            lines.Add(NextLine(ref start, width));
        while (start < Glyphs.Length);
        return lines;
    }

    /// <summary>As much from <paramref name="start"/> on as fits the width, whatever word that cuts.</summary>
    public TextLine Cut(int start, float width)
    {
        var end = start;
        for (; end < Glyphs.Length && CharacterOf(end) != '\n' && Glyphs[end].Advance <= width; end++)
            width -= Glyphs[end].Advance;
        return Line(start, end);
    }

    [GeneratedRegex("<color=(#[0-9a-fA-F]{3,8})>|</color>")]
    private static partial Regex ColorTag();

    private char CharacterOf(int glyph) => Plain[Glyphs[glyph].Index];

    private TextLine NextLine(ref int next, float width)
    {
        var (start, lastBreak, used) = (next, next, 0f);
        for (; next < Glyphs.Length; next++)
        {
            var character = CharacterOf(next);
            // The newline is left out of the line but stepped over, so the next line starts behind
            // it.
            if (character == '\n')
                return Line(start, next++);

            used += Glyphs[next].Advance;
            // Spaces may overhang, since Line trims them; next > start keeps one glyph per line,
            // or BreakLines would never end.
            if (used > width + Tolerance && character != ' ' && next > start)
            {
                if (lastBreak == start)
                    return Line(start, next) with { SplitsWord = true };

                // With advances of 1 and width 3, "ab cd" overflows at c and goes back to glyph 3;
                // the line is "ab", width 2.
                next = lastBreak;
                break;
            }

            if (character is ' ' or '-')
                lastBreak = next + 1;
        }

        return Line(start, next);
    }

    private TextLine Line(int start, int end)
    {
        while (end > start && CharacterOf(end - 1) is ' ' or '\r')
            end--;
        var width = 0f;
        foreach (var glyph in Glyphs.AsSpan(start, end - start))
            width += glyph.Advance;
        return new(start, end, width);
    }

    private string StripTags(string text)
    {
        var plain = new StringBuilder();
        var open = new Stack<Color?>();
        var position = 0;
        foreach (Match tag in ColorTag().Matches(text))
        {
            plain.Append(text, position, tag.Index - position);
            position = tag.Index + tag.Length;
            // A colour that fails to parse is pushed as null, so that its closing tag pops it and
            // not an outer colour.
            if (tag.Groups[1].Success)
                open.Push(Color.TryParse(tag.Groups[1].ValueSpan, out var color) ? color : null);
            else
                open.TryPop(out _);
            // "a<color=#ff0000>b</color>c" becomes "abc" with changes at 1 and 2, the second back
            // to null.
            _colorChanges.Add((plain.Length, open.TryPeek(out var current) ? current : null));
        }

        return plain.Append(text, position, text.Length - position).ToString();
    }
}
