using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Animation.ShowHideAnimation;

/// <summary>The authored motions. Popups play their own transition, so the popup template is kept but not played.</summary>
public sealed record UIShowHideMeta(
    ShowHideSettings ButtonAnimationTemplate, ShowHideSettings PopupAnimationTemplate, ShowHideSettings ShakeAnimationTemplate);

public interface IUIShowHideAnimationService : IUIAnimationService
{
    void Install(UIShowHideMeta meta);
}

/// <summary>Animates nodes through components that it adds to them on first use; it keeps nothing about them itself.</summary>
public sealed class UIShowHideAnimationService : IUIShowHideAnimationService
{
    private UIShowHideMeta _meta = null!;

    public void Install(UIShowHideMeta meta)
    {
        _meta = meta;
        UIAnimationProvider.Initialize(this);
    }

    public void SetupButton(Node animationRoot)
    {
        var animation = SetupComponent(animationRoot, _meta.ButtonAnimationTemplate);
        animation.AddPointerTrigger();
        animation.ResetPose();
    }

    public void SetupSelectedButton(Node animationRoot, float scale)
    {
        if (animationRoot.GetComponent<UISelectedButtonAnimation>() is null)
            animationRoot.AddComponent(new UISelectedButtonAnimation()).SetSelectedScale(scale);
    }

    public void SelectButton(Node animationRoot) => animationRoot.GetComponent<UISelectedButtonAnimation>()?.Select();

    public void UnselectButton(Node animationRoot) => animationRoot.GetComponent<UISelectedButtonAnimation>()?.Unselect();

    public void ShowView(IUIView view, Action? onComplete)
    {
        if (TransitionOf(view) is { } transition)
            transition.Show(onComplete);
        else
            onComplete?.Invoke();
    }

    public void HideView(IUIView view, Action? onComplete)
    {
        if (TransitionOf(view) is { } transition)
            transition.Hide(onComplete);
        else
            onComplete?.Invoke();
    }

    public void FinishView(IUIView view) => TransitionOf(view)?.Finish();

    public void Shake(Node? animationRoot)
    {
        if (animationRoot is not null)
            SetupComponent(animationRoot, _meta.ShakeAnimationTemplate).HideAndShow();
    }

    public void ShowBuilding(Node? animationRoot) => animationRoot?.GetOrAddComponent<UIBuildingAnimation>().Show(null);

    public void HideBuilding(Node? animationRoot, Action? onComplete)
    {
        if (animationRoot?.GetComponent<UIBuildingAnimation>() is { } animation)
            animation.Hide(onComplete);
        else if (animationRoot is not null)
            onComplete?.Invoke();
    }

    public void PlayWarning(Node animationRoot)
    {
        if (animationRoot.GetComponent<UIWarningAnimation>() is null)
            animationRoot.AddComponent(new UIWarningAnimation()).Play();
    }

    public void StopPlayWarning(Node animationRoot)
    {
        if (animationRoot.GetComponent<UIWarningAnimation>() is { } warning)
            animationRoot.RemoveComponent(warning);
    }

    public void PlayPulse(Node animationRoot) => animationRoot.GetOrAddComponent<UIPulsationAnimation>().Play();

    public void StopPulse(Node animationRoot) => animationRoot.GetComponent<UIPulsationAnimation>()?.Stop();

    private static UIShowHideAnimation SetupComponent(Node destination, ShowHideSettings template) =>
        destination.GetComponent<UIShowHideAnimation>() ?? destination.AddComponent(new UIShowHideAnimation(template));

    private static UITransitionAnimation? TransitionOf(IUIView view) => view.AnimationType switch
    {
        UIViewAnimationType.Popup => view.AnimationRoot?.GetOrAddComponent<UIPopupAnimation>(),
        UIViewAnimationType.Window => view.AnimationRoot?.GetOrAddComponent<UIWindowAnimation>(),
        UIViewAnimationType.BottomSlide => view.AnimationRoot?.GetOrAddComponent<UIBottomSlideAnimation>(),
        _ => null,
    };
}
