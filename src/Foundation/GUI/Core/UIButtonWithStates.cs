using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>
/// Children of a button of which one is shown at a time. Any may be absent; all but the normal one start hidden.
/// </summary>
public sealed record UIButtonStatesBlock
{
    public Node? NormalState { get; init; }
    public Node? HighlightedState { get; init; }
    public Node? PressedState { get; init; }
    public Node? SelectedState { get; init; }
    public Node? DisabledState { get; init; }
    public Node? SelectedWithoutActionState { get; init; }
}

/// <summary>A button that can be the selected one of its group, and can look unavailable while it still takes clicks.</summary>
public class UIButtonWithStates(string name, LocalizedText text = default, Action? onClick = null,
    ButtonStyle? style = null, Sprite? icon = null)
    : Button(name, text, onClick, style, icon)
{
    private Node? _currentState;

    /// <summary>Needed only where the states differ by more than the button's style shows.</summary>
    public UIButtonStatesBlock StatesBlock
    {
        get;
        set
        {
            field = value;
            OnStateChanged(State, instant: true);
        }
    } = new();

    /// <summary>Further pictures that turn grey with the button's own icon.</summary>
    public List<Image> StateIcons { get; } = [];

    /// <summary>Further labels that show the button's text.</summary>
    public List<Label> Labels { get; } = [];

    public bool IsSelectedState => IsSelected;

    public bool ActionEnable => !IsDimmed;

    public void SetSelected(bool isSelected)
    {
        if (!IsInteractable)
            return;

        IsSelected = isSelected;
        OnStateChanged(isSelected ? SelectionState.Selected : SelectionState.Normal, instant: true);
    }

    /// <param name="isEnable">Whether the action is available.</param>
    /// <param name="isEnabled">Whether the button returns to its normal look or takes the disabled one.</param>
    public void SetActionEnable(bool isEnable, bool isEnabled)
    {
        IsDimmed = !isEnable;
        StateIcons.ForEach(image => image.IsGreyscale = !isEnable);
        OnStateChanged(isEnabled ? SelectionState.Normal : SelectionState.Disabled, instant: true);
    }

    public void SetLabel(LocalizedText labelText)
    {
        Text = labelText;
        Labels.ForEach(label => label.Text = labelText);
    }

    protected override void OnStateChanged(SelectionState state, bool instant) => base.OnStateChanged(state switch
    {
        SelectionState.Highlighted => ShowState(StatesBlock.HighlightedState, state),
        SelectionState.Pressed => ShowState(StatesBlock.PressedState, state),
        SelectionState.Selected when IsSelectedState => ShowState(StatesBlock.SelectedState, state),
        SelectionState.Disabled => ShowState(StatesBlock.DisabledState, state),
        _ => ShowNormalState(state),
    }, instant);

    private SelectionState ShowState(Node? stateObject, SelectionState asked)
    {
        if (stateObject is not null)
            return Swap(stateObject, asked);

        return StatesBlock.NormalState == _currentState ? asked : ShowNormalState(asked);
    }

    private SelectionState ShowNormalState(SelectionState asked)
    {
        if (StatesBlock.NormalState is not { } normal)
            return asked;
        if (!IsSelectedState || StatesBlock.SelectedState is not { } selected)
            return Swap(ActionEnable ? normal : StatesBlock.DisabledState ?? normal, SelectionState.Normal);

        return !ActionEnable && StatesBlock.SelectedWithoutActionState is { } withoutAction
            ? Swap(withoutAction, SelectionState.Normal)
            : Swap(selected, asked);
    }

    private SelectionState Swap(Node stateObject, SelectionState state)
    {
        _currentState?.Active = false;
        _currentState = stateObject;
        stateObject.Active = true;
        return state;
    }
}
