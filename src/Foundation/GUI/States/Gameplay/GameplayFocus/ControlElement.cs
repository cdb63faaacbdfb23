using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

/// <summary>The content that the camera moves and scales, and the switch of the player's panning.</summary>
public interface IGameFocusControlElement
{
    Node Element { get; }

    void SetElement(Node element);

    void TurnOn();

    void TurnOff();
}

public sealed class ScrollGameFocusControlElement : IGameFocusControlElement
{
    private PanView? _scroll;
    private bool _isOn;

    public Node Element { get; private set; } = null!;

    /// <summary>Keeps panning off, whatever the camera's state wants.</summary>
    public bool IsSuspended
    {
        get;
        set
        {
            field = value;
            ChangeScrollEnable(_isOn);
        }
    }

    /// <summary>Whether the pointer is on the board, and not on something that covers it.</summary>
    public bool IsUnderPointer => Element.Stage?.IsPointerOver(_scroll ?? Element) == true;

    public void SetElement(Node element) => (Element, _scroll) = (element, element.FindAbove<PanView>());

    public void TurnOn() => ChangeScrollEnable(true);

    public void TurnOff() => ChangeScrollEnable(false);

    private void ChangeScrollEnable(bool isOn)
    {
        _isOn = isOn;
        _scroll?.IsEnabled = isOn && !IsSuspended;
    }
}
