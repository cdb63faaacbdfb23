/*
 * Gives popups a back and a help event, each raised by a public method that a button can use as
 * its click handler; without a subscriber the call does nothing.
 */
namespace Foundation.GUI.Core.FullScreenPopup;

public interface IUIFullScreenPopupView : IUIView
{
    event Action? BackButtonPressed;
    event Action? HelpButtonPressed;
}

public abstract class UIFullScreenPopupView : UIView, IUIFullScreenPopupView
{
    public event Action? BackButtonPressed;
    public event Action? HelpButtonPressed;

    public void OnBackButtonPressed() => BackButtonPressed?.Invoke();

    public void OnHelpButtonPressed() => HelpButtonPressed?.Invoke();
}
