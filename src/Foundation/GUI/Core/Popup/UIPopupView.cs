/*
 * Builds the popup's dialog and refills it for each message. Build creates the controls,
 * Initialize binds the animation to the dialog's window, and Setup then sets the texts and the
 * visible buttons before each show. Clicks only raise events, so their effect is up to the
 * subscriber, which is UIPopupMediator. Both transitions run on one animation controller, which
 * reports their end through OnShowCompleted and OnHideCompleted.
 */
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Popup;

public interface IUIPopupView : IUIFullScreenPopupView
{
    event Action? ClosePressed;
    event Action? ConfirmPressed;
    event Action? CancelPressed;

    void Setup(UIPopupModel popupData);
}

/// <summary>A message with a title and up to three buttons.</summary>
public sealed class UIPopupView : UIFullScreenPopupView, IUIPopupView
{
    private readonly Label _message = new() { Name = "Message" };
    /// <summary>
    /// Assigned in Build, as are the two buttons, so none of them may be used before it has run.
    /// </summary>
    private Dialog _dialog = null!;
    private UIButtonWithStates _cancelButton = null!;
    private UIButtonWithStates _confirmButton = null!;
    private UIAnimationController _animationController = null!;

    public event Action? ClosePressed;
    public event Action? ConfirmPressed;
    public event Action? CancelPressed;

    public override void Initialize()
    {
        base.Initialize();
        // Needs the dialog's window, so Build must have run by now.
        _animationController = UITweenAnimationController.Spring(_dialog.Window);
    }

    /// <summary>
    /// The view is reused, so each control is set whether it is wanted or not; otherwise the last
    /// message would show through. For example, Close | Confirm is 6: the close and confirm buttons
    /// appear and the cancel button is hidden.
    /// </summary>
    public void Setup(UIPopupModel popupData)
    {
        var buttons = popupData.CompletionType;
        (_dialog.Title.Text, _dialog.Title.Active) = (popupData.Title, !popupData.Title.IsEmpty);
        (_message.Text, _message.Active) = (popupData.Message, !popupData.Message.IsEmpty);
        _dialog.CloseButton.Active = buttons.HasFlag(UIPopupCompletionType.Close);
        // The head goes only when it would be empty, with neither a title nor a close button.
        _dialog.Head.Active = _dialog.Title.Active || _dialog.CloseButton.Active;

        _cancelButton.Active = buttons.HasFlag(UIPopupCompletionType.Cancel);
        _cancelButton.SetLabel(LabelOrDefault(popupData.CancelButtonLabel, LocalizationKeys.CancelButton));
        _confirmButton.Active = buttons.HasFlag(UIPopupCompletionType.Confirm);
        _confirmButton.SetLabel(LabelOrDefault(popupData.ConfirmButtonLabel, LocalizationKeys.ConfirmButton));
    }

    public void OnClosePressed() => ClosePressed?.Invoke();

    public void OnConfirmPressed() => ConfirmPressed?.Invoke();

    public void OnCancelPressed() => CancelPressed?.Invoke();

    public override void FinishTransition() => _animationController.Finish();

    protected override Node Build() => _dialog = new Dialog(LocalizedText.Empty, OnClosePressed, DialogWidth.Small)
    {
        new ScrollView { _message }.With(scroll => scroll.Content.Padding = 0),
        new Footer
        {
            (_cancelButton = new UIButtonWithStates("Cancel", onClick: OnCancelPressed)),
            (_confirmButton = new UIButtonWithStates("Confirm", onClick: OnConfirmPressed, style: ButtonStyles.Primary)),
        },
    };

    protected override void PlayShowTransition() => _animationController.Play(UITweenAnimationController.ShowId, OnShowCompleted);

    protected override void PlayHideTransition() => _animationController.Play(UITweenAnimationController.HideId, OnHideCompleted);

    /// <summary>
    /// An empty label means that the message did not choose one, so the localised default stands
    /// in.
    /// </summary>
    private static LocalizedText LabelOrDefault(LocalizedText label, string defaultKey) =>
        label.IsEmpty ? LocalizationProvider.GetMainMenuString(defaultKey) : label;
}
