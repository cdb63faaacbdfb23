using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Input;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>A choice from a list that opens under it. The entries are named Option0, Option1 and so on.</summary>
public sealed class DropDown : Button
{
    private const float MaxListHeight = 480;
    private static readonly ButtonStyle Closed = ButtonStyles.Secondary with { Padding = new(20, 8), MinSize = new(240, 56) };
    private static readonly ButtonStyle Entry = ButtonStyles.Tab with { Text = TextStyles.Body };

    private LocalizedText[] _options = [];
    private Node? _list;

    public DropDown(string name, Action<int>? onChanged = null) : base(name, style: Closed)
    {
        // The label keeps its room while there is nothing to show, so the chevron stays at the end.
        (Label.TextAlign, Label.Grow, Label.Active) = (TextAlign.Left, 1, true);
        Add(new Icon("icons/chevron-down", 26, Tints.Quiet));
        Changed += onChanged;
    }

    /// <summary>Raised when the player picks another option; setting <see cref="Value"/> raises nothing.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<LocalizedText> Options => _options;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(_options.Length - 1, 0));
            Label.Text = _options.ElementAtOrDefault(field);
            Label.Active = true;
        }
    }

    public bool IsOpen => _list is not null;

    public DropDown SetOptions(params IEnumerable<LocalizedText> options)
    {
        Close();
        _options = [.. options];
        Value = Value;
        return this;
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (_options.Length > 0 && Stage is { } stage)
            Open(stage);
    }

    protected override void OnDisable() => Close();

    private void Open(Stage stage)
    {
        var entries = new ScrollView(Gap.None) { _options.Select(CreateEntry) };
        var sheet = new Column { entries }.Skinned(Skins.Panel).Padded(Gap.Tiny).At(Anchor.BottomLeft);
        var own = WorldRect;
        var natural = sheet.Measure();
        var size = new Vector2(Math.Max(natural.X, own.Size.X), Math.Min(natural.Y, MaxListHeight));
        var below = own.Min.Y - Gap.Small - size.Y;
        sheet.Size = size;
        sheet.Position = Vector2.Min(new(own.Min.X, below >= 0 ? below : own.Max.Y + Gap.Small), stage.Size - size);

        var list = new OpenList(Close) { sheet };
        stage.Overlay.Add(_list = list);
        stage.Focus = list;
        entries.ScrollTo(entries.Content.Children[Value]);
    }

    private Node CreateEntry(LocalizedText text, int index) =>
        new Button($"Option{index}", text, () => Pick(index), Entry) { IsSelected = index == Value, Justify = Align.Start };

    private void Pick(int index)
    {
        Close();
        if (index == Value)
            return;

        Value = index;
        Changed?.Invoke(index);
    }

    private void Close()
    {
        (var list, _list) = (_list, null);
        list?.Destroy();
    }

    /// <summary>Covers the screen behind the list, so that Escape or a press anywhere else only closes it.</summary>
    private sealed class OpenList : Node, IKeyboardTarget
    {
        private readonly Action _close;

        public OpenList(Action close)
        {
            (_close, Anchor) = (close, Anchor.Fill);
            Pointer.Clicked += _ => close();
        }

        public bool OnKey(Key key, KeyModifiers modifiers)
        {
            if (key != Key.Escape || IsDestroyed)
                return false;

            _close();
            return true;
        }
    }
}
