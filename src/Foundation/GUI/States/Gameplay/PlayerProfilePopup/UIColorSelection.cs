using Foundation.GUI.Core.Widgets;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>A colour to choose. The empty id stands for no preference.</summary>
public sealed record UIColorModel(Guid Id, Color Color, string Name = "")
{
    public static UIColorModel Random { get; } = new(Guid.Empty, Color.White);
}

/// <summary>A disc of a colour, a die for no preference, or nothing for a colour that is not on offer.</summary>
internal sealed class ColorSwatch : Node
{
    private readonly Icon _die;

    public ColorSwatch(float size)
    {
        (Size, IgnoresPointer) = (new(size), true);
        Add(_die = new Icon("icons/dice", size, Palette.Paper));
    }

    public void Show(UIColorModel? model)
    {
        _die.Active = model?.Id == Guid.Empty;
        Skin = model is null || _die.Active ? null : Skins.Disc(model.Color);
    }
}

public sealed class UIColorSelectionItem : UISelectionInputItem
{
    private const float Side = 80;

    private readonly Button _toggle;

    public UIColorSelectionItem(string name, UIColorModel colorModel, Action<Guid> onColorSelected)
    {
        Model = colorModel;
        _toggle = new Button(name, onClick: () => onColorSelected(Model.Id), style: ButtonStyles.Bare)
        {
            new ColorSwatch(52).With(swatch => swatch.Show(colorModel)),
        };
        if (colorModel.Id == Guid.Empty)
            _toggle.WithTooltip(Strings.MainMenu("profile_colour_random"));
        Add(_toggle.Sized(Side));
    }

    public UIColorModel Model { get; }

    public void SetSelected(bool isSelected) => _toggle.IsSelected = isSelected;
}

/// <summary>The pop-out panel with the random choice and every colour.</summary>
public sealed class UIColorSelectionView : Panel
{
    private const int ColorsPerRow = 5;

    private readonly Grid _colorsRoot = new(ColorsPerRow, Gap.Small);
    private readonly List<UIColorSelectionItem> _colorItems = [];

    public UIColorSelectionView() => Add(_colorsRoot);

    public void Initialize(List<UIColorModel> colors, Action<Guid> onColorSelected)
    {
        _colorItems.Add(new UIColorSelectionItem("RandomColor", UIColorModel.Random, onColorSelected));
        _colorItems.AddRange(colors.Select((color, index) => new UIColorSelectionItem($"Color{index}", color, onColorSelected)));
        _colorsRoot.Add(_colorItems);
    }

    public void SetColor(Guid colorId) => _colorItems.ForEach(item => item.SetSelected(item.Model.Id == colorId));
}

/// <summary>Shows the preferred colour, and opens the panel in which another is chosen.</summary>
public sealed class UIColorSelectionInput : UISelectionInput<UIColorSelectionView, UIColorSelectionItem>
{
    private const float InputHeight = 60;

    private readonly ColorSwatch _color = new(36);
    private readonly Label _caption = new() { Grow = 1, MaxLines = 1 };
    private List<UIColorModel> _colors = [];

    public UIColorSelectionInput() : base(new UIColorSelectionView())
    {
        var button = new Button("PlayerColor", onClick: OnShowSelection, style: ButtonStyles.Compact)
        {
            _color,
            _caption,
            new Icon("icons/chevron-up", 26, Palette.Muted),
        };
        Add(button.Filling());
        button.SetAsFirstSibling();
        Height = InputHeight;

        // It opens upwards, because what follows the input on the page is drawn over it.
        SelectionView.Floating(Anchor.BottomRight, 0, InputHeight + Gap.Small);
    }

    public Guid SelectedColor { get; private set; }

    public void Initialize(List<UIColorModel> colors)
    {
        Initialize();
        _colors = colors;
        SelectionView.Initialize(colors, SetColor);
    }

    public void SetColor(Guid colorId)
    {
        SelectedColor = colorId;
        SelectionView.SetColor(colorId);
        var isRandom = colorId == Guid.Empty;
        _color.Show(isRandom ? UIColorModel.Random : _colors.Find(color => color.Id == colorId));
        _caption.Text = Strings.MainMenu(isRandom ? "profile_colour_random" : "profile_colour_preferred");
    }

    protected override void OnDisable() => SelectionBackground.OnClose();
}
