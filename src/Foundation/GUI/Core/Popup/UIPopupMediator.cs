/*
 * Queues messages and shows them one after another through a single reused view. Show adds a
 * message to the queue, SetupData takes the head and keeps it as the unanswered one, and whichever
 * way out comes first takes it from there, so its handler runs at most once. When a hide has
 * completed, ShowNext asks the view manager to show the next in line.
 */
using Foundation.Audio;
using Foundation.GUI.Core.FullScreenPopup;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.Core.Popup;

/// <summary>Shows the <see cref="UIPopupModel"/> that is its payload.</summary>
public interface IUIPopupMediator : IUIFullScreenPopupMediator;

/// <summary>One message is on screen at a time. Others wait their turn, unless the same is already shown or waiting.</summary>
public sealed class UIPopupMediator(FrameLoop loop) : UIFullScreenPopupMediator<IUIPopupView>, IUIPopupMediator
{
    private readonly Queue<UIPopupModel> _waiting = new();
    private UIPopupModel? _unanswered;

    protected override bool IsBlurredBackgroundRequired => false;

    public override void Show(Action? onComplete = null, params object?[] payload)
    {
        if (payload is not [UIPopupModel message, ..])
            throw new ArgumentException($"The message popup needs a {nameof(UIPopupModel)}.", nameof(payload));

        // Equality decides what counts as a repeat, handler included. ShowNext relies on this
        // check: it passes the head of the queue as payload, which is found here and so is not
        // queued twice.
        if (_unanswered?.SaysTheSameAs(message) != true && !_waiting.Any(message.SaysTheSameAs))
            _waiting.Enqueue(message);
        base.Show(onComplete, payload);
    }

    public override void Back() => TakeUnanswered()?.ResultHandler?.Invoke(false);

    /// <summary>
    /// Shows the head of the queue and not the payload, so the oldest message comes first.
    /// </summary>
    protected override void SetupData(object?[] payload) => View.Setup(_unanswered = _waiting.Dequeue());

    protected override void OnActivationCompleted()
    {
        AudioController.PlaySound(AudioClipKeys.SfxUiError);
        base.OnActivationCompleted();
        View.ClosePressed += OnClosePressed;
        View.CancelPressed += OnViewCancelPressed;
        View.ConfirmPressed += OnViewConfirmPressed;
    }

    protected override void OnDeactivationStarted()
    {
        View.ClosePressed -= OnClosePressed;
        View.CancelPressed -= OnViewCancelPressed;
        View.ConfirmPressed -= OnViewConfirmPressed;
        base.OnDeactivationStarted();

        // Whoever took the message away may still be clearing the screen, so the answer waits until they are done.
        if (TakeUnanswered() is { NeedsPlayersAnswer: false, ResultHandler: { } handler })
            loop.Post(() => handler(false));
    }

    /// <summary>
    /// Posted, so that the running hide can unwind before the next show begins.
    /// </summary>
    protected override void OnDeactivationCompleted() => loop.Post(ShowNext);

    private void OnClosePressed()
    {
        PLayCancelSound();
        ViewManager.Back();
    }

    private void OnViewCancelPressed() => OnClosePressed();

    private void OnViewConfirmPressed()
    {
        PlayConfirmSound();
        // Taken before the hide, or OnDeactivationStarted would still find it and post false as
        // well.
        var message = TakeUnanswered();
        ViewManager.HideView<IUIPopupMediator>();
        message?.ResultHandler?.Invoke(true);
    }

    private UIPopupModel? TakeUnanswered()
    {
        (var message, _unanswered) = (_unanswered, null);
        return message;
    }

    private void ShowNext()
    {
        // Another call may have shown a popup since this was posted.
        if (!IsShown && _waiting.TryPeek(out var next))
            ViewManager.ShowView<IUIPopupMediator>(payload: next);
    }
}
