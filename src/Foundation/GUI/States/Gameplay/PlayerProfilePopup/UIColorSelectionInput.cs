/*
 * Shows the preferred colour on a button that opens the choice panel, and keeps the chosen id for
 * the owner to read. A click in the panel arrives at SetupColor, while code goes through SetColor,
 * which updates the panel too. Initialize comes first, because until then the list of colours is
 * empty.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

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
            new Icon("icons/chevron-up", 26, Tints.Quiet),
        };
        Add(button.Filling());
        button.SetAsFirstSibling();
        Size = new(width, InputHeight);

        // It opens upwards, because what follows the input on the page is drawn over it.
        SelectionView.Wide(width).Floating(Anchor.BottomRight, 0, InputHeight + Gap.Small);
    }

    public Guid SelectedColor { get; private set; }

    public void Initialize(List<UIColorModel> colors)
    {
        // Without an argument this is the inherited overload, not a call back into this method.
        Initialize();
        _colors = colors;
        SelectionView.Initialize(colors, SetupColor);
    }

    public void SetColor(Guid colorId)
    {
        SelectionView.SetColor(colorId);
        SetupColor(colorId);
    }

    public void SetupColor(Guid colorId)
    {
        SelectedColor = colorId;
        var chosen = _colors.Find(color => color.Id == colorId);
        // An id that is neither empty nor listed leaves chosen null, and the swatch is drawn
        // empty.
        _color.Show(colorId == Guid.Empty ? UIColorModel.Random : chosen);
    }
}
