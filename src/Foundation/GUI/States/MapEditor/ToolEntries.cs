using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

/// <summary>An entry of a tool list, which stands for a value and is marked while that is the chosen one.</summary>
public abstract class ToolEntry<TValue> : Button where TValue : struct
{
    protected const float PictureSize = 104;

    private static readonly ButtonStyle Tile = ButtonStyles.Card with { Padding = Gap.Small };

    private Action<TValue>? _onClick;

    protected ToolEntry(string name) : base(name, style: Tile)
    {
        this.Vertical().Spacing = Gap.Tiny;
        Clicked += OnClick;
    }

    public TValue Value { get; private set; }

    public void SetSelected(bool isSelected) => IsSelected = isSelected;

    public void OnClick() => _onClick?.Invoke(Value);

    protected void Bind(TValue value, Action<TValue> onClick) => (Value, _onClick) = (value, onClick);
}

/// <summary>A tile or a port, by the id of its configuration.</summary>
public sealed class ItemSelectView : ToolEntry<Guid>
{
    private readonly Image _image = new("terrain/blank", PictureSize);
    private readonly Label _titleText = new Label(style: TextStyles.Small, align: TextAlign.Center).OneLine();

    /// <param name="marks">Are laid over the picture.</param>
    public ItemSelectView(string name, params Node[] marks) : base(name) => Add([new Node { _image, marks }, _titleText]);

    public Guid Id => Value;

    public void Setup(Guid id, Sprite image, LocalizedText title, Action<Guid> onClick)
    {
        Bind(id, onClick);
        (_image.Sprite, _titleText.Text) = (image, title);
    }
}

public sealed class NumberSelectedView : ToolEntry<int>
{
    private readonly Label _titleText;

    public NumberSelectedView(string name, Color color) : base(name)
    {
        _titleText = new Label(style: TextStyles.Score with { Color = color, Size = 42 }, align: TextAlign.Center);
        Add(new Node { new Image("terrain/token", PictureSize), _titleText });
    }

    public int Number => Value;

    public void Setup(int number, Action<int> onClick)
    {
        Bind(number, onClick);
        _titleText.Text = $"{number}";
    }
}

/// <summary>The name of a map that can be loaded.</summary>
public sealed class MapButton : ListRow
{
    public MapButton(string name, string mapName, Action<string> onClick) : base(name, () => onClick(mapName))
    {
        MinSize = new(0, 56);
        Add([new Icon("icons/map", 28, Palette.Muted), new Label(mapName).UserText().Growing()]);
    }
}

/// <summary>Says which tool is in hand, and what a click does with it.</summary>
internal sealed class ToolInHand : Row
{
    private readonly Image _picture = new("terrain/blank", 64);
    private readonly Label _number = new(style: TextStyles.OnPaper with { Size = 28 }, align: TextAlign.Center);
    private readonly Label _title = new(style: TextStyles.Heading) { Name = "Tool", MaxLines = 1 };
    private readonly Label _hint = new(style: TextStyles.Caption);

    public ToolInHand() => Add([new Node { _picture, _number }, new Column(Gap.None) { _title, _hint }.Growing()]);

    public void Show(Sprite picture, LocalizedText title, LocalizedText hint, int? number = null) =>
        (_picture.Sprite, _title.Text, _hint.Text, _number.Text) = (picture, title, hint, $"{number}");
}
