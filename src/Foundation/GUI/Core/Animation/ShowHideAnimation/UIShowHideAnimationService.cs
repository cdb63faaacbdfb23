/*
 * Plays the motions of buttons, counters, buildings and views by finding or adding the component
 * on the node that does the work. Install must come first: it supplies the templates and registers
 * the service with UIAnimationProvider, through which views and widgets reach it. For views,
 * TransitionOf picks the component from the view's animation type. The motions here that fade a
 * node share its one UIFadeGroup.
 */
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Animation.ShowHideAnimation;

/// <summary>The authored motions. Popups play their own transition, so the popup template is kept but not played.</summary>
public sealed record UIShowHideMeta(
    ShowHideSettings ButtonAnimationTemplate, ShowHideSettings PopupAnimationTemplate, ShowHideSettings ShakeAnimationTemplate)
{
    /// <summary>The group that every node that the service fades gets a copy of.</summary>
    public UIFadeGroup ButtonFadeGroup { get; } = new();
}

public interface IUIShowHideAnimationService : IUIAnimationService
{
    void Install(UIShowHideMeta meta);
}

/// <summary>Animates nodes through components that it adds to them on first use; it keeps nothing about them itself.</summary>
public sealed class UIShowHideAnimationService : IUIShowHideAnimationService
{
    /// <summary>
    /// Only copied here, never attached, so each node gets a group of its own.
    /// </summary>
    private UIFadeGroup _fadeGroup = null!;
    private UIShowHideMeta _meta = null!;

    public void Install(UIShowHideMeta meta)
    {
        (_fadeGroup, _meta) = (meta.ButtonFadeGroup, meta);
        // This registers with FrameLoop.Current, so Install has to run inside the client's loop.
        UIAnimationProvider.Initialize(this);
    }

    public void SetupButton(Node animationRoot)
    {
        var fadeGroup = SetupComponent(animationRoot, _fadeGroup);
        var animation = SetupComponent(animationRoot, _meta.ButtonAnimationTemplate);
        animation.FadeGroup = fadeGroup;
        animation.AddPointerTrigger();
        // Puts the node at scale 1 and rotation 0, in case an earlier motion left it halfway.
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
        // A view without a transition is done at once, and onComplete then runs before this method
        // returns.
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

    /// <summary>
    /// The end comes through the tween, so the callback given to ShowView or HideView runs as well.
    /// </summary>
    public void FinishView(IUIView view) => TransitionOf(view)?.Finish();

    public void Shake(Node? animationRoot)
    {
        if (animationRoot is null)
            return;

        var fadeGroup = SetupComponent(animationRoot, _fadeGroup);
        var animation = SetupComponent(animationRoot, _meta.ShakeAnimationTemplate);
        animation.FadeGroup = fadeGroup;
        // Starts over from the rest pose, so shakes in quick succession do not add up.
        animation.HideAndShow();
    }

    public void ShowBuilding(Node? animationRoot) => animationRoot?.GetOrAddComponent<UIBuildingAnimation>().Show(null);

    public void HideBuilding(Node? animationRoot, Action? onComplete)
    {
        // A node that ShowBuilding never touched has nothing to play and reports its end at once.
        // With a null node nothing happens and onComplete is not called.
        if (animationRoot?.GetComponent<UIBuildingAnimation>() is { } animation)
            animation.Hide(onComplete);
        else if (animationRoot is not null)
            onComplete?.Invoke();
    }

    public void PlayWarning(Node animationRoot)
    {
        // The component's presence means that the warning is running, so a second call does not
        // restart the shake.
        if (animationRoot.GetComponent<UIWarningAnimation>() is null)
            animationRoot.AddComponent(new UIWarningAnimation()).Play();
    }

    public void StopPlayWarning(Node animationRoot)
    {
        // Removing the component is what stops the warning: its OnDestroy ends the loop and takes
        // back the last offset.
        if (animationRoot.GetComponent<UIWarningAnimation>() is { } warning)
            animationRoot.RemoveComponent(warning);
    }

    public void PlayPulse(Node animationRoot)
    {
        // The component outlives StopPulse and is used again; Play starts it afresh from its rest.
        if (animationRoot.GetComponent<UIPulsationAnimation>() is not { } pulse)
            pulse = animationRoot.AddComponent(new UIPulsationAnimation { FadeGroup = SetupComponent(animationRoot, _fadeGroup) });
        pulse.Play();
    }

    public void StopPulse(Node animationRoot) => animationRoot.GetComponent<UIPulsationAnimation>()?.Stop();

    // A node keeps the first group and the first motion that it is given.
    private static UIFadeGroup SetupComponent(Node destination, UIFadeGroup template) =>
        destination.GetComponent<UIFadeGroup>() ?? destination.AddComponent(template.Copy());

    /// <summary>
    /// The lookup goes by type alone: a node set up as a button and shaken later plays the button's
    /// template, with the installed values a scale of 0.97 and not 1.22.
    /// </summary>
    private static UIShowHideAnimation SetupComponent(Node destination, ShowHideSettings template) =>
        destination.GetComponent<UIShowHideAnimation>() ?? destination.AddComponent(new UIShowHideAnimation(template));

    /// <summary>
    /// Null, for another animation type or a view without a root, tells the callers that there is
    /// nothing to play.
    /// </summary>
    private UITransitionAnimation? TransitionOf(IUIView view) => view.AnimationType switch
    {
        UIViewAnimationType.Popup => view.AnimationRoot?.GetOrAddComponent<UIPopupAnimation>(),
        UIViewAnimationType.Window => view.AnimationRoot is { } root ? WindowAnimationOf(root) : null,
        UIViewAnimationType.BottomSlide => view.AnimationRoot?.GetOrAddComponent<UIBottomSlideAnimation>(),
        _ => null,
    };

    private UIWindowAnimation WindowAnimationOf(Node root)
    {
        var window = root.GetOrAddComponent<UIWindowAnimation>();
        // Set before the transition is handed out, because its Presence reads and writes the
        // group's alpha.
        window.FadeGroup = SetupComponent(root, _fadeGroup);
        return window;
    }
}
