using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

/// <summary>An entry of a tool list, which stands for a value and is marked while that is the chosen one.</summary>
public abstract class ToolEntry<TValue> : Button
{
    private static readonly ButtonStyle Tile = ButtonStyles.Card with { Text = TextStyles.Small, Padding = Gap.Small, IconSize = 104 };

    protected ToolEntry(string name, TValue value, LocalizedText title, Sprite? picture) : base(name, title, style: Tile, icon: picture)
    {
        Value = value;
        this.Vertical().Spacing = Gap.Tiny;
    }

    public TValue Value { get; }

    public void SetSelected(bool isSelected) => IsSelected = isSelected;
}

/// <summary>A tile or a port, by the id of its configuration.</summary>
public sealed class ItemSelectView(string name, Guid id, Sprite image, LocalizedText title) : ToolEntry<Guid>(name, id, title, image)
{
    public Guid Id => Value;
}

public sealed class NumberSelectedView : ToolEntry<int>
{
    private const float TokenSize = 104;

    public NumberSelectedView(int number, Color color) : base($"Number{number}", number, title: default, picture: null) => Add(new Node
    {
        new Image("terrain/token", TokenSize),
        new Label($"{number}", TextStyles.Score with { Color = color, Size = 42 }, TextAlign.Center),
    });

    public int Number => Value;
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
