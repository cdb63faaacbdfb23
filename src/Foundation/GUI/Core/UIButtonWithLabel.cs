/*
 * Colours a button's label by its selection state. The constructor turns a colour block into a
 * lookup by state, and OnStateChanged reads it at each change.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.Core;

public sealed record ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public static readonly ColorBlock Default = new(Palette.Paper, Color.White, Palette.Brass, Palette.Brass, Palette.Muted);
}

/// <summary>A button whose label takes a colour of its own in each state.</summary>
public class UIButtonWithLabel : Button
{
    public UIButtonWithLabel(string name, LocalizedText text = default, Action? onClick = null, ButtonStyle? style = null,
        ColorBlock? labelColors = null) : base(name, text, onClick, style)
    {
        // Without a block of its own the button takes the shared default colours.
        var colors = labelColors ?? ColorBlock.Default;
        StateColors = new Dictionary<SelectionState, Color>
        {
            [SelectionState.Normal] = colors.Normal,
            [SelectionState.Highlighted] = colors.Highlighted,
            [SelectionState.Pressed] = colors.Pressed,
            [SelectionState.Selected] = colors.Selected,
            [SelectionState.Disabled] = colors.Disabled,
        };
        // Gives the label its colour before any later state change arrives.
        Label.Color = colors.Normal;
    }

    public IReadOnlyDictionary<SelectionState, Color> StateColors { get; }

    public void SetLabel(LocalizedText labelText) => Text = labelText;

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        // The base runs first, so that the label's visibility and colour set below are the last
        // word. A state missing from the lookup gets black.
        base.OnStateChanged(state, instant);
        (Label.Active, Label.Color) = (true, StateColors.GetValueOrDefault(state, Color.Black));
    }
}
