using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

/// <summary>An entry of a tool list, which stands for a value and is marked while that is the chosen one.</summary>
public abstract class ToolEntry<TValue> : Button where TValue : struct
{
    protected const float PictureSize = 104;

    private Action<TValue>? _onClick;

    protected ToolEntry(string name) : base(name, style: EditorTheme.Tool)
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
        _titleText = new Label(style: EditorTheme.Number(color), align: TextAlign.Center);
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
        Add([new Icon("icons/map", 28, Tints.Quiet), new Label(mapName).UserText().Growing()]);
    }
}
