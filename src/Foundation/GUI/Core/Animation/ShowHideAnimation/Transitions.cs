/*
 * Plays the ways in and out of popups, windows, buildings and sliding panels. The base class
 * drives one tween that writes Presence, and the subclasses turn Presence into scale, alpha or
 * position. Show and Hide first interrupt what is running, so the earlier caller's callback runs
 * before the new transition starts.
 */
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.Core.Animation.ShowHideAnimation;

/// <summary>Takes a node between hidden (0) and shown (1). A transition that is cut short still reports its end.</summary>
public abstract class UITransitionAnimation(float duration, Ease ease) : Component
{
    private Tween? _tween;
    private Action? _onComplete;

    protected abstract float Presence { get; set; }

    /// <summary>
    /// Hiding starts where the node stands: a show cut short at 0.4 turns back from 0.4 to 0, still
    /// over the full duration.
    /// </summary>
    protected virtual float HideFrom => Presence;

    public void Show(Action? onComplete)
    {
        Interrupt();
        Play(0, 1, onComplete);
    }

    public void Hide(Action? onComplete)
    {
        Interrupt();
        Play(HideFrom, 0, onComplete);
    }

    public void Finish() => _tween?.Complete();

    /// <summary>Whether a show or a hide is under way.</summary>
    public bool IsPlaying => _tween is { IsPlaying: true };

    private void Interrupt()
    {
        ReportEnd();
        _tween?.Stop();
    }

    private void Play(float from, float to, Action? onComplete)
    {
        (Presence, _onComplete) = (from, onComplete);
        _tween = Tween.Value(from, to, duration, value => Presence = value, Node).SetEase(ease).OnComplete(ReportEnd);
    }

    /// <summary>
    /// Both Interrupt and the tween's end come here. The field is emptied before the call, so a
    /// callback runs only once.
    /// </summary>
    private void ReportEnd()
    {
        (var onComplete, _onComplete) = (_onComplete, null);
        onComplete?.Invoke();
    }
}

public abstract class UIScaleAnimation(float duration, Ease ease) : UITransitionAnimation(duration, ease)
{
    protected override float Presence
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }
}

public sealed class UIPopupAnimation() : UIScaleAnimation(Duration, Ease.InOutSine)
{
    public const float Duration = 0.4f;
}

public sealed class UIBuildingAnimation() : UIScaleAnimation(Duration, Ease.InOutQuad)
{
    public const float Duration = 0.3f;
}

public sealed class UIWindowAnimation() : UITransitionAnimation(Duration, Ease.InOutQuad)
{
    public const float Duration = 0.5f;

    public UIFadeGroup FadeGroup { get; set; } = null!;

    protected override float Presence
    {
        get => FadeGroup.Alpha;
        set => FadeGroup.Alpha = value;
    }
}

public sealed class UIBottomSlideAnimation() : UITransitionAnimation(Duration, Ease.InOutSine)
{
    public const float Duration = 0.4f;

    protected override float Presence
    {
        get;
        // With a height of 800 the node stands at -800 when hidden, at -400 halfway and at 0 when
        // shown.
        set => (field, Node.Position) = (value, new(0, (value - 1) * Node.Size.Y));
    }

    /// <summary>
    /// Presence is kept in a field that starts at 0, so a panel hidden before its first Show would
    /// otherwise have no way to go.
    /// </summary>
    protected override float HideFrom => 1;
}
