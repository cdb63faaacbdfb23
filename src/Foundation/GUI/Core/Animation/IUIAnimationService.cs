using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Animation;

public interface IUIAnimationService
{
    /// <summary>Gives a node the press animation.</summary>
    void SetupButton(Node animationRoot);

    /// <summary>Lets a node grow to <paramref name="scale"/> when it is selected. The first scale given stays.</summary>
    void SetupSelectedButton(Node animationRoot, float scale);

    void SelectButton(Node animationRoot);
    void UnselectButton(Node animationRoot);
    void ShowView(IUIView view, Action? onComplete);
    void HideView(IUIView view, Action? onComplete);

    /// <summary>Brings the view's running transition to its end now.</summary>
    void FinishView(IUIView view);

    void Shake(Node? animationRoot);
    void ShowBuilding(Node? animationRoot);
    void HideBuilding(Node? animationRoot, Action? onComplete);
    void PlayWarning(Node animationRoot);
    void StopPlayWarning(Node animationRoot);
    void PlayPulse(Node animationRoot);
    void StopPulse(Node animationRoot);
}
