namespace Foundation.GUI.Core;

/// <summary>The layer in which a view lives. They are drawn in the order Screen, TopPanel, Popup, Overlay.</summary>
public enum UIViewGroup
{
    None = 0,
    Screen = 10,
    Popup = 20,
    TopPanel = 30,
    Overlay = 40,
}

public interface IUIMediator
{
    UIViewGroup Group { get; }
    bool IsShown { get; }

    /// <summary>Whether the view manager keeps the mediator on its Back stack.</summary>
    bool IsStacked { get; }

    bool BackTriggerAllowed { get; }
    string Title { get; }

    void Show(Action? onComplete = null, params object?[] payload);

    /// <summary>A forced hide skips the transition.</summary>
    void Hide(Action? onComplete = null, bool forced = false);

    void Back();
    void Focused();
    void UnFocused();
}

public class UIViewPayload
{
    public bool IsDebugMode { get; init; }
}
