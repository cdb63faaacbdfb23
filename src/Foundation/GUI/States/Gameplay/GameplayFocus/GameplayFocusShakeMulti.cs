using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public interface IGameplayFocusShake
{
    /// <summary>However it ends, everything is back where it stood.</summary>
    Task Shake(ShakeProfileSettings settings, CancellationToken cancellation);
}

public sealed class GameplayFocusShakeMulti(ShakeElementsContainer shakeElementContainer) : IGameplayFocusShake
{
    public Task Shake(ShakeProfileSettings settings, CancellationToken cancellation) =>
        Task.WhenAll(shakeElementContainer.ShakeElements.Select(element => Shake(element, settings, cancellation)));

    private Task Shake(Node element, ShakeProfileSettings settings, CancellationToken cancellation)
    {
        var path = new Shake(new(settings.Strength), settings.Vibrato, settings.Randomness, shakeElementContainer.Random);
        var tween = element.TweenShake(settings.Duration, path).SetDelay(settings.Delay);

        // A shake ends at rest, so cutting it short is jumping to its end.
        var registration = cancellation.Register(tween.Complete);
        return tween.OnComplete(() => registration.Unregister()).ToTask(CancellationToken.None);
    }
}
