using System.Globalization;
using System.Text;

namespace Tessaven.Platform.Controls;

/// <summary>One line of text with a caret and a selection, which never split what a reader sees as one character.</summary>
internal sealed class TextEditor
{
    private int _selectionAnchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionAnchor);

    public int SelectionEnd => Math.Max(Caret, _selectionAnchor);

    public bool HasSelection => Caret != _selectionAnchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text) => (Text, Caret, _selectionAnchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool selects = false)
    {
        Caret = index;
        if (!selects)
            _selectionAnchor = index;
    }

    public void Select(int start, int end) => (_selectionAnchor, Caret) = (start, end);

    public void SelectWordAt(int index)
    {
        var end = Text.IndexOf(' ', index);
        Select(Text.AsSpan(0, index).LastIndexOf(' ') + 1, end < 0 ? Text.Length : end);
    }

    /// <summary>The place one character or word before the caret.</summary>
    public int Previous(bool byWord) => byWord
        ? Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public int Next(bool byWord)
    {
        if (!byWord)
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);

        var space = Text.IndexOf(' ', Text.Length - Text.AsSpan(Caret).TrimStart(' ').Length);
        return space < 0 ? Text.Length : space;
    }

    /// <summary>Deletes the selection, or without one everything between the caret and the index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            Caret = index;
        Replace("");
    }

    /// <summary>Puts as much of the text in place of the selection as the limit and the filter allow.</summary>
    public void Insert(string text, int maxLength, Func<char, bool>? accepts)
    {
        var allowed = new StringBuilder();
        var room = maxLength - (Text.Length - Selection.Length);
        for (var elements = StringInfo.GetTextElementEnumerator(text.ReplaceLineEndings(" ")); elements.MoveNext();)
        {
            var element = elements.GetTextElement();
            if (element.Any(character => char.IsControl(character) || accepts?.Invoke(character) == false))
                continue;
            if (allowed.Length + element.Length > room)
                break;

            allowed.Append(element);
        }

        if (allowed.Length > 0)
            Replace(allowed.ToString());
    }

    private void Replace(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
    }
}
