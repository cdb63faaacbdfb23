/*
 * Chooses a button's icon from two independent facts, whether it is on and whether it is pressed.
 * SetActive picks the pair of pictures and OnStateChanged the picture within it, with _icons as
 * the state they share.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Core;

/// <summary>An icon button with one pair of pictures, at rest and pressed, for "on" and another for "off".</summary>
public sealed class NotificationButton : Button
{
    private readonly (Sprite Idle, Sprite Pressed) _activeIcons;
    private readonly (Sprite Idle, Sprite Pressed) _inactiveIcons;
    private (Sprite Idle, Sprite Pressed) _icons;

    public NotificationButton(string name, (Sprite Idle, Sprite Pressed) activeIcons, (Sprite Idle, Sprite Pressed) inactiveIcons,
        Action? onClick = null) : base(name, default, onClick, ButtonStyles.Compact)
    {
        (_activeIcons, _inactiveIcons, Padding) = (activeIcons, inactiveIcons, 0);
        // Starts as off, which also fills _icons for the state changes that follow.
        SetActive(false);
    }

    public void SetActive(bool value)
    {
        _icons = value ? _activeIcons : _inactiveIcons;
        // Shows the picture at rest even if the button is held at that moment; the pressed one
        // returns with the next change to Pressed.
        Icon = _icons.Idle;
    }

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        Icon = state == SelectionState.Pressed ? _icons.Pressed : _icons.Idle;
    }
}
