/*
 * Draws a pressable box whose look follows from its style, its flags and the state reported by
 * Selectable. OnStateChanged stores that state and starts the hover fade; Restyle then derives
 * skin, text colour and icon look from scratch, as it does after a change of style, icon,
 * selection or dimming. Draw lays a light or dark wash over the box, and ArrangeContent shifts the
 * content while it is pressed. IconButton and ListRow only preset the same machinery.
 */
using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Tessaven.Platform.Controls;

/// <summary>An icon, a label and any further children on a box that can be pressed.</summary>
public class Button : Selectable
{
    private const float HoverLight = 0.09f;
    private const float PressShade = 0.2f;
    private const float PressDepth = 2;
    private const float HoverFade = 0.12f;
    private const float DisabledAlpha = 0.55f;

    /// <summary>
    /// The last state reported. Draw, ArrangeContent and Restyle read it.
    /// </summary>
    private SelectionState _shownState;
    /// <summary>
    /// Opacity of the white hover wash, from 0 to HoverLight.
    /// </summary>
    private float _light;
    private Tween? _lightTween;

    public Button(
        string name, LocalizedText text = default, Action? onClick = null, ButtonStyle? style = null, Sprite? icon = null)
        : base(name)
    {
        Justify = Align.Center;
        // Must exist before Style is set below, because that setter sizes the image and restyles
        // it.
        IconImage = new Image(icon) { Active = icon is not null };
        IconImage.SetParent(this);
        Label.SetParent(this);
        Style = style ?? ButtonStyles.Secondary;
        Text = text;
        Clicked += onClick;
    }

    public event Action? Clicked;

    public Label Label { get; } = new(align: TextAlign.Center) { MaxLines = 1 };

    public Image IconImage { get; }

    public LocalizedText Text
    {
        get => Label.Text;
        // An empty text deactivates the label as well, which leaves a button with only its icon.
        set => (Label.Text, Label.Active) = (value, !value.IsEmpty);
    }

    public Sprite? Icon
    {
        get => IconImage.Sprite;
        set
        {
            (IconImage.Sprite, IconImage.Active) = (value, value is not null);
            // The tint depends on whether the new sprite is a glyph.
            Restyle();
        }
    }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            (Padding, MinSize, IconImage.Size) = (value.Padding, value.MinSize, new(value.IconSize));
            Restyle();
        }
    }

    /// <summary>Marks the chosen one of several. Clicking does not change it.</summary>
    public bool IsSelected
    {
        get;
        set
        {
            // Stored before the two calls, since HoldsSelection and Restyle read it.
            field = value;
            RefreshState(instant: true);
            Restyle();
        }
    }

    /// <summary>Looks disabled but still takes clicks: for an action that cannot be afforded and can say why.</summary>
    public bool IsDimmed
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    protected override bool HoldsSelection => IsSelected;

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        // A press replaces the hover light instead of adding to it.
        var wash = _shownState == SelectionState.Pressed ? Color.Black.WithAlpha(PressShade) : Color.White.WithAlpha(_light);
        painter.Fill(painter.Bounds, wash, Skin?.Radius ?? 0);
    }

    protected override void OnClicked() => Clicked?.Invoke();

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        // Compares with the old state, so it must run before the assignment below. Only entering
        // or leaving Pressed moves the content, so a hover needs no new layout.
        if (state == SelectionState.Pressed || _shownState == SelectionState.Pressed)
            InvalidateLayout();
        _shownState = state;
        Restyle();

        // Pressed keeps the hover light as its target, so releasing over the button shows it at
        // once without a new fade.
        var light = state is SelectionState.Highlighted or SelectionState.Pressed ? HoverLight : 0;
        // Two running fades would both write _light. The new one starts from the current value, so
        // a fade turned back halfway does not jump.
        _lightTween?.Stop();
        if (instant || !IsActiveInHierarchy)
            SetLook(ref _light, light);
        else
            _lightTween = Tween.Value(_light, light, HoverFade, value => SetLook(ref _light, value), this);
    }

    protected override void ArrangeContent(Rect area)
    {
        var sink = new Vector2(0, _shownState == SelectionState.Pressed ? PressDepth : 0);
        // Both corners move by the same amount, so the content keeps its size.
        base.ArrangeContent(new(area.Min - sink, area.Max - sink));
    }

    private void Restyle()
    {
        var isOff = IsDimmed || _shownState == SelectionState.Disabled;
        // Off beats selected for the text, while selected beats off for the skin: a dimmed,
        // selected button has the Selected skin with DisabledText. A style without SelectedText
        // keeps its normal colour when hovered or selected.
        var color = isOff ? Style.DisabledText
            : IsSelected || _shownState == SelectionState.Highlighted ? Style.SelectedText ?? Style.Text.Color
            : Style.Text.Color;
        Skin = IsSelected ? Style.Selected : isOff ? Style.Disabled : Style.Skin;
        Label.Style = Style.Text with { Color = color };
        // Glyphs take the text colour; other pictures get white, and show that the button is off
        // by greyscale and alpha.
        IconImage.Color = Controls.Icon.IsGlyph(Icon) ? color : Color.White;
        (IconImage.IsGreyscale, IconImage.Alpha) = (isOff, isOff ? DisabledAlpha : 1);
    }
}

/// <summary>A square button that shows only a picture, and its meaning as a tooltip.</summary>
public sealed class IconButton : Button
{
    public IconButton(string name, Sprite icon, LocalizedText tooltip, Action? onClick = null, ButtonStyle? style = null)
        : base(name, default, onClick, Squared(style ?? ButtonStyles.Compact), icon) => Pointer.Tooltip = tooltip;

    /// <summary>
    /// Takes the height for both sides and drops the padding, so Compact becomes 48 by 48.
    /// </summary>
    private static ButtonStyle Squared(ButtonStyle style) => style with { Padding = 0, MinSize = new(style.MinSize.Y) };
}

/// <summary>A line of a list that can be pressed and selected. Its children stand in a row.</summary>
public class ListRow : Button
{
    /// <summary>
    /// Runs after the Button constructor, which centres the content, and so replaces that with
    /// alignment to the start.
    /// </summary>
    public ListRow(string name, Action? onClick = null) : base(name, default, onClick, ButtonStyles.Card) =>
        (Justify, Spacing) = (Align.Start, Gap.Medium);
}
