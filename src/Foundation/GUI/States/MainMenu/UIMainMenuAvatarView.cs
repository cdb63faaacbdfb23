/*
 * Puts the portrait and name supplied by the base avatar view inside one button, and reports a
 * press on it through EditPressed.
 */
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

public interface IUIMainMenuAvatarView : IUIAvatarView
{
    event Action? EditPressed;
}

/// <summary>The player's portrait and name, on the button that opens their profile.</summary>
public sealed class UIMainMenuAvatarView : UIAvatarView, IUIMainMenuAvatarView
{
    /// <summary>
    /// The base constructor runs first, so Portrait and PlayerName can be placed in the button
    /// here.
    /// </summary>
    public UIMainMenuAvatarView() : base(80, TextStyles.Heading, showsOnline: true) =>
        Add(new Button("Profile", onClick: OnEditPressed, style: ButtonStyles.Panel)
        {
            Portrait,
            PlayerName.Growing(),
            new Icon("icons/edit", 28, Tints.Quiet),
        }.Padded(new Insets(Gap.Medium, Gap.Medium, Gap.Large, Gap.Medium)).Wide(416));

    public event Action? EditPressed;

    /// <summary>
    /// Does nothing while no mediator is subscribed.
    /// </summary>
    public void OnEditPressed() => EditPressed?.Invoke();
}
