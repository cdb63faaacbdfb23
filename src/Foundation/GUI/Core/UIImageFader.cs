using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.Core;

/// <summary>Fades its node in to <paramref name="value"/>, or out from full opacity.</summary>
public sealed class UIImageFader(float duration = 0.25f, float value = 0.8f) : Component
{
    private Tween? _fade;

    public void FadeIn() => Fade(0, value);

    public void FadeOut() => Fade(1, 0);

    private void Fade(float from, float to)
    {
        _fade?.Stop();
        Node.Alpha = from;
        _fade = Node.TweenAlpha(to, duration).SetEase(Ease.Linear);
    }
}
