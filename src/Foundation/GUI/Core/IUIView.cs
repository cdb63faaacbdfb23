using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

public enum UIViewAnimationType
{
    None = 0,
    Popup = 1,
    Window = 2,
    BottomSlide = 3,
}

public interface IUIView : IUIComponent
{
    event Action? ShowStarted;
    event Action? ShowCompleted;
    event Action? HideStarted;
    event Action? HideCompleted;

    bool IsTransition { get; }

    /// <summary>What the transitions animate. Without one, the view shows and hides inside the call.</summary>
    Node? AnimationRoot { get; }

    UIViewAnimationType AnimationType { get; }

    void Initialize();
    void Show(Action? onCompleted = null);
    void Hide(Action? onComplete = null, bool forced = false);

    /// <summary>Brings a running show or hide to its end now, with its events and its callback.</summary>
    void FinishTransition();

    void SetBackground(Sprite sprite);
}
