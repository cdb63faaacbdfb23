/*
 * Lays out the colours as toggles under a heading with the current choice. A click goes from the
 * item to the panel's OnColorSelected, which marks the toggle, updates the heading and then tells
 * the outside listener. Ids are resolved through ItemOf, so Initialize has to run before a colour
 * can be shown.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public sealed class UIColorSelectionItem : UISelectionInputItem
{
    private const float Side = 80;

    private readonly ColorSwatch _image = new(52);
    private readonly Button _toggle;
    private Action<Guid>? _onColorSelected;

    public UIColorSelectionItem(string name) =>
        Add(_toggle = new Button(name, onClick: OnSelected, style: ButtonStyles.Bare) { _image }.Sized(Side));

    public UIColorModel Model { get; private set; } = UIColorModel.Random;

    public void Initialize(UIColorModel colorModel, Action<Guid> onColorSelected)
    {
        (Model, _onColorSelected) = (colorModel, onColorSelected);
        _image.Show(colorModel);
    }

    public void OnSelected() => _onColorSelected?.Invoke(Model.Id);

    public void SetSelected(bool isSelected = true) => _toggle.IsSelected = isSelected;
}

/// <summary>The pop-out panel with the random choice and every colour.</summary>
public sealed class UIColorSelectionView : Panel
{
    private const int ColorsPerRow = 5;

    private readonly ChosenColor _preferredColor = new();
    private readonly Grid _colorsRoot = new(ColorsPerRow, Gap.Small);
    private readonly Dictionary<Guid, UIColorSelectionItem> _colorItems = [];
    /// <summary>
    /// Null until Initialize. ItemOf then returns null for the empty id, which its callers treat as
    /// a colour not on offer.
    /// </summary>
    private UIColorSelectionItem _randomColorItem = null!;
    private Guid _selectedColor;
    private Action<Guid>? _onColorSelected;

    public UIColorSelectionView()
    {
        Skin = Skins.ActivePanel;
        Add([_preferredColor, new Divider(), _colorsRoot]);
    }

    public void Initialize(List<UIColorModel> colors, Action<Guid> onColorSelected)
    {
        _onColorSelected = onColorSelected;
        // Kept in its own field and not in the dictionary, where ItemOf would not look for the
        // empty id.
        _randomColorItem = AddItem("RandomColor", new UIColorModel { Id = Guid.Empty, Color = Color.White, Name = "" });

        // Of two colours with one id, the later one stands for it; both stay in the panel.
        foreach (var (index, color) in colors.Index())
            _colorItems[color.Id] = AddItem($"Color{index}", color);
    }

    // A colour that is not offered leaves the toggles as they are.
    public void SetColor(Guid colorId)
    {
        // Comes before the early return, so an unknown id still empties the heading.
        SetupColor(colorId);
        if (ItemOf(colorId) is not { } chosen)
            return;

        // Compares items and not ids, so only one toggle is marked. If Color1 and Color3 share an
        // id, a click on either marks Color3.
        foreach (var item in _colorsRoot.Children.OfType<UIColorSelectionItem>())
            item.SetSelected(item == chosen);
    }

    public void SetupColor(Guid colorId)
    {
        _selectedColor = colorId;
        _preferredColor.Show(ItemOf(_selectedColor)?.Model);
    }

    public void OnColorSelected(Guid colorId)
    {
        SetColor(colorId);
        _onColorSelected?.Invoke(colorId);
    }

    private UIColorSelectionItem? ItemOf(Guid colorId) =>
        colorId == Guid.Empty ? _randomColorItem : _colorItems.GetValueOrDefault(colorId);

    private UIColorSelectionItem AddItem(string name, UIColorModel color)
    {
        var item = new UIColorSelectionItem(name);
        // The item gets the panel's own handler, so the toggles are marked before the outside
        // listener hears of the choice.
        item.Initialize(color, OnColorSelected);
        _colorsRoot.Add(item);
        return item;
    }
}
