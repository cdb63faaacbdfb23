using System.Numerics;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.Core.Animation.ShowHideAnimation;

public sealed class UISelectedButtonAnimation : Component
{
    public const float Duration = 0.4f;

    private float _selectedScale = 1.1f;
    private Tween? _tween;

    public void SetSelectedScale(float selectedScale) => _selectedScale = selectedScale;

    public void Select() => ScaleTo(_selectedScale);

    public void Unselect() => ScaleTo(1);

    private void ScaleTo(float scale)
    {
        _tween?.Stop();
        _tween = Node.TweenScale(scale, Duration).SetEase(Ease.InOutSine);
    }
}

/// <summary>Rests, then swells and fades like a ring on water, again and again.</summary>
public sealed class UIPulsationAnimation : Component
{
    public const float Duration = 2;
    public const float Delay = 1;
    public const float SwollenScale = 1.5f;

    private Tween? _sequence;

    public UIFadeGroup FadeGroup { get; init; } = null!;

    public void Play()
    {
        Stop();
        Swell(0);
        _sequence = RestingLoop.Start(Node, Delay, Duration, progress => Swell(Ease.OutQuad.Evaluate(progress)))
            .SetAmbient();
    }

    public void Stop() => _sequence?.Stop();

    private void Swell(float amount) => (Node.Scale, FadeGroup.Alpha) = (float.Lerp(1, SwollenScale, amount), 1 - amount);
}

/// <summary>Shakes its node every few seconds until it is removed.</summary>
public sealed class UIWarningAnimation : Component
{
    public const float Duration = 0.8f;
    public const float Delay = 5;

    // A tremble is quick, but it comes again and again while the screen is otherwise at rest.
    private const int ShakeFrameRate = 30;
    private static readonly Shake Trembling = new(strength: new(10), vibrato: 10, randomness: 90);

    private Tween? _shakeSequence;
    private Vector2 _offset;

    public void Play() =>
        _shakeSequence = RestingLoop.Start(Node, Delay, Duration, progress => Displace(Trembling.OffsetAt(progress)))
            .SetAmbient(ShakeFrameRate);

    protected override void OnDestroy()
    {
        _shakeSequence?.Stop();
        Displace(Vector2.Zero);
    }

    private void Displace(Vector2 offset)
    {
        Node.Position += offset - _offset;
        _offset = offset;
    }
}

file static class RestingLoop
{
    /// <summary>An endless loop of a rest, during which the progress is 0, and a motion.</summary>
    public static Tween Start(Node node, float rest, float duration, Action<float> apply) =>
        Tween.Run(duration, apply, node).SetEase(Ease.Linear).SetRest(rest).SetLoops(Tween.Forever);
}
