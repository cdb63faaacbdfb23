/*
 * Builds the colour picker: a button with the current choice, and a floating panel with a grid of
 * toggles, one of them for no preference. A click runs from the toggle to the panel, which marks
 * it and updates its own heading, and from there to the input, which keeps the id, redraws its
 * swatch and raises ColorShown. Colours pass between the parts as ids and are looked up again on
 * arrival. Initialize therefore has to come before SetColor, because it fills the lists that are
 * searched.
 */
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
        // A null model gives a null id, which is not equal to the empty one, so the die is hidden
        // for it as well.
        _die.Active = model?.Id == Guid.Empty;
        // Reads the state of the die set just above, so the two lines must keep this order.
        Skin = model is null || _die.Active ? null : Skins.Disc(model.Color);
    }
}

/// <summary>The current choice, as a swatch and in words.</summary>
internal sealed class ChosenColor : Row
{
    private readonly ColorSwatch _swatch = new(36);
    private readonly Label _caption = new() { Grow = 1, MaxLines = 1 };

    public ChosenColor() => Add([_swatch, _caption]);

    public void Show(UIColorModel? model)
    {
        _swatch.Show(model);
        // Only the empty id reads as random. A null model, for a colour not on offer, gets the
        // preferred caption beside an empty swatch.
        _caption.Text = Strings.MainMenu(model?.Id == Guid.Empty ? "profile_colour_random" : "profile_colour_preferred");
    }
}

public sealed class UIColorSelectionItem : UISelectionInputItem
{
    private const float Side = 80;

    private readonly ColorSwatch _image = new(52);
    private readonly Button _toggle;
    /// <summary>
    /// Null until Initialize, and a click before then does nothing.
    /// </summary>
    private Action<Guid>? _onColorSelected;

    public UIColorSelectionItem(string name) =>
        Add(_toggle = new Button(name, onClick: OnSelected, style: ButtonStyles.Bare) { _image }.Sized(Side));

    public UIColorModel Model { get; private set; } = UIColorModel.Random;

    public void Initialize(UIColorModel colorModel, Action<Guid> onColorSelected)
    {
        (Model, _onColorSelected) = (colorModel, onColorSelected);
        _image.Show(colorModel);
        _toggle.Pointer.Tooltip = colorModel.Id == Guid.Empty ? Strings.MainMenu("profile_colour_random") : default;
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
    private readonly List<UIColorSelectionItem> _colorItems = [];
    private Action<Guid>? _onColorSelected;

    public UIColorSelectionView()
    {
        Skin = Skins.ActivePanel;
        Add([_preferredColor, new Divider(), _colorsRoot]);
    }

    /// <summary>
    /// Appends to the grid and to the list without clearing them, so it is meant to run once for a
    /// panel.
    /// </summary>
    public void Initialize(List<UIColorModel> colors, Action<Guid> onColorSelected)
    {
        _onColorSelected = onColorSelected;
        AddItem("RandomColor", UIColorModel.Random);
        // Index counts from zero, so the first two colours become Color0 and Color1, after the
        // random item.
        foreach (var (index, color) in colors.Index())
            AddItem($"Color{index}", color);
    }

    public void SetColor(Guid colorId)
    {
        SetupColor(colorId);
        // Goes through the whole list, so the earlier choice is cleared in the same pass. An id
        // that matches no item leaves no toggle selected.
        _colorItems.ForEach(item => item.SetSelected(item.Model.Id == colorId));
    }

    public void SetupColor(Guid colorId) => _preferredColor.Show(_colorItems.Find(item => item.Model.Id == colorId)?.Model);

    public void OnColorSelected(Guid colorId)
    {
        // The panel is brought up to date before the callback runs, so the listener finds it
        // showing the new choice.
        SetColor(colorId);
        _onColorSelected?.Invoke(colorId);
    }

    private void AddItem(string name, UIColorModel color)
    {
        var item = new UIColorSelectionItem(name);
        // The item reports to the panel and not straight to the outside listener, or a click would
        // leave the toggles unmarked.
        item.Initialize(color, OnColorSelected);
        _colorItems.Add(item);
        _colorsRoot.Add(item);
    }
}

/// <summary>Shows the preferred colour, and opens the panel in which another is chosen.</summary>
public sealed class UIColorSelectionInput : UISelectionInput<UIColorSelectionView, UIColorSelectionItem>
{
    private const float InputHeight = 60;

    private readonly ChosenColor _color = new();
    private List<UIColorModel> _colors = [];

    public UIColorSelectionInput(float width) : base(new UIColorSelectionView())
    {
        var button = new Button("PlayerColor", onClick: OnShowSelection, style: ButtonStyles.Compact)
        {
            _color.Growing(),
            new Icon("icons/chevron-up", 26, Palette.Muted),
        };
        Add(button.Filling());
        button.SetAsFirstSibling();
        Size = new(width, InputHeight);

        // It opens upwards, because what follows the input on the page is drawn over it.
        SelectionView.Wide(width).Floating(Anchor.BottomRight, 0, InputHeight + Gap.Small);
    }

    /// <summary>Raised with the colour that the input now shows, which is clear for no preference.</summary>
    public event Action<Color>? ColorShown;

    public Guid SelectedColor { get; private set; }

    public void Initialize(List<UIColorModel> colors)
    {
        Initialize();
        _colors = colors;
        // SetupColor is enough here, since the panel has already marked its toggle when it calls
        // back.
        SelectionView.Initialize(colors, SetupColor);
    }

    public void SetColor(Guid colorId)
    {
        SelectionView.SetColor(colorId);
        // SelectionView.SetColor does not call back, so the input has to update its own half here.
        SetupColor(colorId);
    }

    public void SetupColor(Guid colorId)
    {
        SelectedColor = colorId;
        var chosen = _colors.Find(color => color.Id == colorId);
        // The random model is not taken from _colors, so the empty id needs its own case. An
        // unknown id passes null and empties the swatch.
        _color.Show(colorId == Guid.Empty ? UIColorModel.Random : chosen);
        // Raised for colours set from code as well as for clicks. An id missing from the list
        // gives the clear colour too.
        ColorShown?.Invoke(chosen?.Color ?? Color.Clear);
    }

    /// <summary>
    /// Closes the selection together with the input, so it does not stay open after the input is
    /// gone.
    /// </summary>
    protected override void OnDisable() => SelectionBackground.OnClose();
}
