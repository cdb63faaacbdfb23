using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.Core.Animation;

public abstract class UIAnimationController
{
    /// <summary>An unknown id completes at once.</summary>
    public abstract void Play(string animationId, Action? onComplete);

    /// <summary>Brings what is playing to its end now.</summary>
    public abstract void Finish();
}

public sealed record UITweenAnimation(string Id, Func<Tween> Start);

/// <summary>Plays every tween that carries an id; the first of them says when the animation is over.</summary>
public sealed class UITweenAnimationController(params IReadOnlyList<UITweenAnimation> animations) : UIAnimationController
{
    public const string ShowId = "Show";
    public const string HideId = "Hide";

    private Tween[] _playing = [];

    /// <summary>A quick spring into view and a quicker fade out of it.</summary>
    public static UITweenAnimationController Spring(Node root) => new(
        new(ShowId, () => root.With(it => it.Scale = 0.85f).TweenScale(1, 0.26f).SetEase(Ease.OutBack)),
        new(ShowId, () => root.With(it => it.Alpha = 0).TweenAlpha(1, 0.16f)),
        new(HideId, () => root.TweenAlpha(0, 0.16f)),
        new(HideId, () => root.TweenScale(0.92f, 0.16f)));

    public override void Play(string animationId, Action? onComplete)
    {
        Finish();
        _playing = [.. animations.Where(animation => animation.Id == animationId).Select(animation => animation.Start())];
        if (_playing is [var first, ..])
            first.OnComplete(onComplete);
        else
            onComplete?.Invoke();
    }

    // Backwards, so that everything stands at its end before the callback runs.
    public override void Finish()
    {
        foreach (var tween in Enumerable.Reverse(_playing))
            tween.Complete();
    }
}
