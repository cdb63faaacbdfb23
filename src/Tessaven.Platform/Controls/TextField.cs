/*
 * Turns keys, typed text and pointer presses into edits of one line, and draws it with its
 * selection and caret. Input handlers pass their change to Edit, which runs it only while the
 * field has focus and, if the text differs afterwards, reshapes it and raises Changed. The
 * TextEditor holds the text, caret and selection, while the shaped text converts between indices
 * and offsets, so Reshape must follow each change of text. The stage decides who has the keyboard:
 * the field sets or clears Stage.Focus and takes up the result in OnFocusChanged.
 */
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Input;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>A line of text that the player types.</summary>
public sealed class TextField : Selectable, IKeyboardTarget, IFrameListener
{
    private const float BlinkPeriod = 1.06f;
    private const float Inset = 20;
    private static readonly Skin HoveredWell = Skins.Well with { Border = Palette.Muted.WithAlpha(0.7f) };

    private readonly TextEditor _editor = new();
    private readonly Label _placeholder;
    private ShapedText _shaped = new("", TextStyles.Body.Face, readsTags: false);
    /// <summary>
    /// Built by Draw when null; Reshape disposes it and clears it whenever the text changes.
    /// </summary>
    private TextBlock? _block;
    /// <summary>
    /// How far the text is shifted left; negative when a short text is centred.
    /// </summary>
    private float _scroll;
    private float _blinkTime;
    private bool _isCaretLit;

    public TextField(string name, LocalizedText placeholder = default, Action<string>? onChanged = null) : base(name)
    {
        (Skin, Padding, MinSize) = (Skins.Well, new(Inset, 0), new(280, 60));
        Add(_placeholder = new Label(placeholder, Style with { Color = Palette.Muted.Darker(0.15f) }).OneLine());
        Changed += onChanged;
        Pointer.Down += PlaceCaret;
        // The anchor stays where the press put it, so dragging stretches the selection.
        Pointer.Dragged += drag => Edit(() => _editor.MoveTo(IndexAt(drag), selects: true));
    }

    /// <summary>Raised when the player changes the text; setting <see cref="Text"/> raises nothing.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the keyboard, also by Enter.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by Backspace in an empty field.</summary>
    public event Action? ErasedPastStart;

    public TextStyle Style { get; init; } = TextStyles.Body;

    /// <summary>Keeps a short text in the middle of the field.</summary>
    public bool IsCentered { get; init; }

    public string Text
    {
        get => _editor.Text;
        set
        {
            // An equal value leaves the caret and selection alone; a new one puts the caret at its
            // end.
            if (value == Text)
                return;

            _editor.Reset(value);
            Reshape();
        }
    }

    /// <summary>
    /// Counted in chars, and applied to typing and pasting only: a longer value set through Text is
    /// kept whole.
    /// </summary>
    public int MaxLength { get; set; } = 1000;

    /// <summary>Which characters may be typed, such as <c>char.IsAsciiDigit</c>.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool HasFocus { get; private set; }

    protected override CursorShape ActiveCursor => CursorShape.Text;

    private IWindow Window => Stage!.Platform.Window;

    /// <summary>Takes the keyboard and selects the whole text.</summary>
    public void Focus()
    {
        // This comes before Edit, which ignores changes while the field has no focus.
        Stage?.Focus = this;
        Edit(() => _editor.Select(0, Text.Length));
    }

    void IKeyboardTarget.OnFocusChanged(bool hasFocus)
    {
        // A field that is not interactable counts as unfocused whatever it is told, and a repeated
        // notice does nothing. Past this check the state must differ, so inverting it below gives
        // the new one.
        if (HasFocus == (hasFocus && IsInteractable))
            return;

        HasFocus = !HasFocus;
        // The selection state is unchanged, but the skin also depends on HasFocus.
        OnStateChanged(State, instant: true);
        if (HasFocus)
        {
            var rect = WorldRect;
            Window.StartTextInput(Stage!.WorldToPixel(new(rect.Min.X, rect.Max.Y)), rect.Size * Stage.PixelsPerUnit);
        }
        else
        {
            Window.StopTextInput();
            EditEnded?.Invoke(Text);
        }
    }

    void IKeyboardTarget.OnText(string text) => Edit(() => _editor.Insert(text, MaxLength, Accepts));

    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // Function keys edit nothing, and belong to the screen whatever has the keyboard.
        if (!HasFocus || key is >= Key.F1 and <= Key.F12)
            return false;

        // Focus is dropped before Submitted is raised, so a handler that focuses a field again is
        // not undone.
        if (key is Key.Enter or Key.Escape)
            Stage!.Focus = null;
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
        else if (key == Key.Backspace && Text.Length == 0)
            ErasedPastStart?.Invoke();
        else if (key == Key.Tab)
            FocusNeighbour(modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
        else
            Edit(() => Apply(key, modifiers.HasFlag(KeyModifiers.Control), modifiers.HasFlag(KeyModifiers.Shift)));
        // Keys that Apply has no case for also count as handled, while Escape ends the edit and
        // still reports false.
        return key != Key.Escape;
    }

    void IFrameListener.OnFrame(float deltaTime)
    {
        // The time wraps within 0 to 1.06 seconds and the caret is lit for the first half. Edit
        // sets it back to 0, so the caret stays visible while the player types.
        _blinkTime = (_blinkTime + deltaTime) % BlinkPeriod;
        SetLook(ref _isCaretLit, HasFocus && _blinkTime < BlinkPeriod / 2);
    }

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        var size = painter.Bounds.Size;
        // Never negative, because Math.Clamp below throws when its lower bound, caret - room,
        // exceeds its upper bound, caret.
        var room = Math.Max(size.X - 2 * Inset, 0);
        var caret = OffsetOf(_editor.Caret);
        // Scrolls just enough to show the caret, without leaving blank room after the text. With
        // room 200, text 500 and the caret at 450, a scroll of 0 becomes 250; if the text then
        // shrinks to 220 with the caret at its end, the scroll falls to 20. Without focus the
        // start of the text is shown.
        _scroll = HasFocus ? Math.Clamp(Math.Min(_scroll, Math.Max(OffsetOf(Text.Length) - room, 0)), caret - room, caret) : 0;
        // A text of 100 in a room of 300 gives a scroll of -100, which moves it right by 100.
        if (IsCentered && OffsetOf(Text.Length) < room)
            _scroll = (OffsetOf(Text.Length) - room) / 2;
        var (left, height) = (Inset - _scroll, Style.Size * TextBlock.LineSpacing);
        var (from, top) = (OffsetOf(_editor.SelectionStart), (size.Y - height) / 2);

        // Two units wider on each side, so that the caret is not cut off at either end.
        painter.PushClip(Rect.At(Inset - 2, 0, room + 4, size.Y));
        if (HasFocus && _editor.HasSelection)
            painter.Fill(Rect.At(left + from, top, OffsetOf(_editor.SelectionEnd) - from, height), Palette.Sea.Darker(0.2f));
        painter.DrawText(
            _block ??= new TextBlock(_shaped, Style.Size, new(float.MaxValue, 0)), new(left, size.Y / 2), Style.Color);
        if (_isCaretLit)
            painter.Fill(Rect.At(left + caret - 1, top, 2, height), Palette.Brass);
        painter.PopClip();
    }

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        // A disabled field must not hold the keyboard.
        if (state == SelectionState.Disabled)
            GiveUpFocus();
        Alpha = state == SelectionState.Disabled ? 0.5f : 1;
        Skin = HasFocus ? Skins.FocusedWell : state == SelectionState.Highlighted ? HoveredWell : Skins.Well;
    }

    protected override void OnDisable() => GiveUpFocus();

    private void GiveUpFocus()
    {
        // Checked first, so that disabling this field does not take the keyboard from another.
        if (Stage?.Focus == this)
            Stage.Focus = null;
    }

    private void Apply(Key key, bool control, bool shift)
    {
        // Without Shift, an arrow key drops the selection and goes to its edge: with 2 to 5
        // selected, Left goes to 2 and Right to 5.
        var collapses = _editor.HasSelection && !shift;
        switch (key)
        {
            case Key.Left:
                _editor.MoveTo(collapses ? _editor.SelectionStart : _editor.Previous(control), shift);
                break;
            case Key.Right:
                _editor.MoveTo(collapses ? _editor.SelectionEnd : _editor.Next(control), shift);
                break;
            case Key.Home or Key.End:
                _editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With a selection, DeleteTo removes just that and ignores the index.
                _editor.DeleteTo(key == Key.Backspace ? _editor.Previous(control) : _editor.Next(control));
                break;
            case Key.A when control:
                _editor.Select(0, Text.Length);
                break;
            case Key.C or Key.X when control && _editor.HasSelection:
                Window.Clipboard = _editor.Selection;
                if (key == Key.X)
                    _editor.DeleteTo(_editor.Caret);
                break;
            case Key.V when control:
                // Insert turns line breaks into spaces, so those at the ends are trimmed first to
                // keep a copied line from gaining blanks.
                _editor.Insert(Window.Clipboard.Trim('\r', '\n'), MaxLength, Accepts);
                break;
        }
    }

    private void PlaceCaret(PointerEvent press) => Edit(() =>
    {
        if (press.Clicks == 1)
            _editor.MoveTo(IndexAt(press));
        else if (press.Clicks == 2)
            _editor.SelectWordAt(IndexAt(press));
        else
            _editor.Select(0, Text.Length);
    });

    // Fields that lie under a dialog are passed over.
    private void FocusNeighbour(int step)
    {
        var stage = Stage!;
        // This field is kept unconditionally, so IndexOf finds it and the list is not empty.
        // Others must be the node found at their own centre, which excludes covered ones.
        var fields = stage.Root.Descendants().Concat(stage.Overlay.Descendants()).OfType<TextField>()
            .Where(other => other == this || (other.IsInteractable && stage.NodeAt(other.WorldRect.Center) == other))
            .ToList();
        // Adding the count keeps the remainder from going negative: stepping back from the first
        // of three gives (0 - 1 + 3) % 3 = 2.
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }

    private void Edit(Action change)
    {
        if (!HasFocus)
            return;

        var before = Text;
        change();
        _blinkTime = 0;
        Repaint();
        // Moving the caret or selecting needs only the repaint.
        if (Text == before)
            return;

        Reshape();
        // Raised after reshaping, so a handler sees the field up to date and may set Text, which
        // does not raise Changed again.
        Changed?.Invoke(Text);
    }

    private void Reshape()
    {
        _block?.Dispose();
        (_shaped, _block) = (new(Text, Style.Face, readsTags: false), null);
        _placeholder.Alpha = Text.Length == 0 ? 1 : 0;
        Repaint();
    }

    private float OffsetOf(int index) => _shaped.OffsetOf(index) * Style.Size;

    /// <summary>
    /// Undoes what Draw adds: takes off the inset, adds the scroll, and divides by the font size
    /// because the shaped text measures in units of it.
    /// </summary>
    private int IndexAt(PointerEvent pointer) =>
        _shaped.IndexAt((ToLocal(pointer.Position).X - LocalRect.Min.X - Inset + _scroll) / Style.Size);
}
