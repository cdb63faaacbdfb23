/*
 * Turns pointer events into a single SelectionState for controls to draw. The handlers record
 * hovering and pressing in two flags, RefreshState derives the state from them, and OnStateChanged
 * runs only when the result differs. Clicks reach OnClicked only while the control is
 * interactable.
 */
using Tessaven.Platform.Input;

namespace Tessaven.Platform.Controls;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>A control that knows whether it is hovered, pressed or disabled. Its children stand in a row.</summary>
public abstract class Selectable : Stack
{
    private bool _isHovered;
    private bool _isPressed;

    protected Selectable(string name) : base(Axis.Horizontal, Gap.Medium - Gap.Tiny)
    {
        Name = name;
        Pointer.Cursor = ActiveCursor;
        Pointer.Entered += _ => Track(ref _isHovered, true);
        Pointer.Exited += _ => Track(ref _isHovered, false);
        Pointer.Down += _ => Track(ref _isPressed, true);
        Pointer.Up += _ => Track(ref _isPressed, false);
        Pointer.Clicked += _ =>
        {
            if (IsInteractable)
                OnClicked();
        };
    }

    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            Pointer.Cursor = value ? ActiveCursor : CursorShape.NotAllowed;
            RefreshState(instant: true);
        }
    } = true;

    public SelectionState State { get; private set; }

    protected virtual CursorShape ActiveCursor => CursorShape.Hand;

    /// <summary>
    /// RefreshState reads this but nothing here watches it, so a subclass must call RefreshState
    /// when its answer changes.
    /// </summary>
    protected virtual bool HoldsSelection => false;

    protected virtual void OnClicked()
    {
    }

    protected virtual void OnStateChanged(SelectionState state, bool instant) => Repaint();

    protected void RefreshState(bool instant)
    {
        // The first match wins: hovering hides a selection, and a press shows only while the
        // pointer is still over the control.
        var state = !IsInteractable ? SelectionState.Disabled
            : _isPressed && _isHovered ? SelectionState.Pressed
            : _isHovered ? SelectionState.Highlighted
            : HoldsSelection ? SelectionState.Selected
            : SelectionState.Normal;
        if (state == State)
            return;

        State = state;
        OnStateChanged(state, instant);
    }

    private void Track(ref bool flag, bool value)
    {
        // The flags are kept up while disabled too, so enabling a control under the pointer
        // highlights it at once.
        flag = value;
        RefreshState(instant: !IsActiveInHierarchy);
    }
}
