/*
 * Turns pointer events into calls to four abstract look methods, and links several such buttons so
 * that a click on one resets the rest. The constructor subscribes the handlers, OnEnable gives the
 * first look, and after that _active and _pointerDown decide which events may change it. The look
 * after a click is drawn but not remembered as a state, so later pointer events can replace it.
 */
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>A button whose four looks a subclass supplies. One that is made active keeps that look and takes no clicks.</summary>
public abstract class BaseButtonListener : Node
{
    /// <summary>
    /// Fixed at construction. A click does not change it, so it does not tell which look is on
    /// show.
    /// </summary>
    private readonly bool _active;
    private bool _pointerDown;
    private bool _hasLook;

    protected BaseButtonListener(string name, Action? onClick = null, bool active = false)
    {
        (Name, _active, OnClick) = (name, active, onClick);
        Pointer.Cursor = CursorShape.Hand;
        Pointer.Entered += OnPointerEnter;
        Pointer.Exited += OnPointerExit;
        Pointer.Clicked += OnPointerClick;
        Pointer.Down += OnPointerDown;
        Pointer.Up += OnPointerUp;
    }

    public event Action? OnClick;

    /// <summary>
    /// Entering and leaving change the look only in this state, so a button that is held down keeps
    /// its clicked look while the pointer slides off it.
    /// </summary>
    private bool IsAtRest => !_active && !_pointerDown;

    public abstract void SetHovered();

    public abstract void SetInactive();

    public abstract void SetActive();

    public abstract void SetClicked();

    protected override void OnEnable()
    {
        // The first look is given once. Enabling the node again keeps the look it had, such as the
        // active one after a click.
        if (_hasLook)
            return;

        _hasLook = true;
        if (_active)
            SetActive();
        else
            SetInactive();
    }

    protected virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (IsAtRest)
            SetHovered();
    }

    protected virtual void OnPointerExit(PointerEvent pointer)
    {
        if (IsAtRest)
            SetInactive();
    }

    protected virtual void OnPointerClick(PointerEvent pointer)
    {
        if (_active)
            return;

        // The handlers run before the look changes, so this button ends up active even if one of
        // them gave it another look.
        OnClick?.Invoke();
        SetActive();
    }

    protected virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsAtRest)
            return;

        _pointerDown = true;
        SetClicked();
    }

    protected virtual void OnPointerUp(PointerEvent pointer)
    {
        _pointerDown = false;
        if (!_active)
            SetInactive();
    }
}

/// <summary>A click on one of the listeners returns the others to their inactive look.</summary>
public sealed class BaseButtonListenerGroup : Component
{
    private readonly IReadOnlyList<BaseButtonListener> _buttonListeners;

    public BaseButtonListenerGroup(params IReadOnlyList<BaseButtonListener> buttonListeners)
    {
        _buttonListeners = buttonListeners;
        // Subscribed after the handler that a listener got in its constructor, so that handler
        // runs before the other buttons are reset.
        foreach (var listener in buttonListeners)
            listener.OnClick += () => DeactivateAllBut(listener);
    }

    private void DeactivateAllBut(BaseButtonListener clicked)
    {
        foreach (var other in _buttonListeners.Where(listener => listener != clicked))
            other.SetInactive();
    }
}
