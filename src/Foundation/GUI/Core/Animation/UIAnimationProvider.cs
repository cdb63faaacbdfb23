/*
 * Passes each animation call on, unchanged, to the service registered with the current frame loop.
 * UIShowHideAnimationService.Install registers itself through Initialize, and that has to happen
 * on the same loop before a view or widget calls anything else here.
 */
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Animation;

/// <summary>The running client's <see cref="IUIAnimationService"/>, within reach of every view and widget.</summary>
public static class UIAnimationProvider
{
    /// <summary>
    /// Looked up on each call and not cached in a static field, so the answer follows the current
    /// loop.
    /// </summary>
    private static IUIAnimationService Service => FrameLoop.Current.Get<IUIAnimationService>();

    public static void Initialize(IUIAnimationService service) => FrameLoop.Current.Set(service);

    public static void SetupButton(Node animationRoot) => Service.SetupButton(animationRoot);

    public static void SetupSelectedButton(Node animationRoot, float scale) => Service.SetupSelectedButton(animationRoot, scale);

    public static void SelectButton(Node animationRoot) => Service.SelectButton(animationRoot);

    public static void UnselectButton(Node animationRoot) => Service.UnselectButton(animationRoot);

    /// <summary>
    /// A view with no transition reports back within this call, so the caller must be ready for
    /// onComplete before making it.
    /// </summary>
    public static void ShowView(IUIView view, Action? onComplete) => Service.ShowView(view, onComplete);

    public static void HideView(IUIView view, Action? onComplete) => Service.HideView(view, onComplete);

    public static void FinishView(IUIView view) => Service.FinishView(view);

    /// <summary>
    /// Null is accepted, and nothing is then shaken.
    /// </summary>
    public static void Shake(Node? animationRoot) => Service.Shake(animationRoot);

    public static void ShowBuilding(Node? animationRoot) => Service.ShowBuilding(animationRoot);

    public static void HideBuilding(Node? animationRoot, Action? onComplete) => Service.HideBuilding(animationRoot, onComplete);

    public static void PlayWarning(Node animationRoot) => Service.PlayWarning(animationRoot);

    public static void StopPlayWarning(Node animationRoot) => Service.StopPlayWarning(animationRoot);

    public static void PlayPulse(Node animationRoot) => Service.PlayPulse(animationRoot);

    public static void StopPulse(Node animationRoot) => Service.StopPulse(animationRoot);
}
