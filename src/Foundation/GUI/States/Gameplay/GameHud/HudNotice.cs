/*
 * Runs a tween once the show animation has completed and hides the notice when it ends, so the
 * show time excludes the animation. A new show or a hide stops that tween first, so an old one
 * can't cut a later showing short.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>A note over the board that takes no clicks and goes away by itself.</summary>
public abstract class HudNotice : UIView
{
    private Tween? _stay;

    protected HudNotice() => (IgnoresPointer, AnimationRoot) = (true, this);

    protected abstract int ShowTimeInMilliseconds { get; }

    public void Dismiss()
    {
        if (Active)
            Hide(forced: true);
    }

    protected override void OnShowCompleted()
    {
        _stay = Tween.Run(ShowTimeInMilliseconds / 1000f, _ => { }, this).OnComplete(() => Hide());
        base.OnShowCompleted();
    }

    protected override void OnShowStarted()
    {
        _stay?.Stop();
        base.OnShowStarted();
    }

    protected override void OnHideStarted()
    {
        _stay?.Stop();
        base.OnHideStarted();
    }
}
