using Tessaven.Platform.Dice;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

public interface IDiceEffectContainer : IDiceEffectProvider
{
    Task Reset();
}

/// <summary>Runs the effects of all dice together, and ends with the longest.</summary>
public class DiceEffectContainer(IReadOnlyList<IDiceEffectProvider> providers) : DiceEffectProvider, IDiceEffectContainer
{
    public virtual Task Reset() => Task.CompletedTask;

    public override async Task Load(CancellationToken cancellation)
    {
        await Reset();
        await Task.WhenAll(providers.Select(provider => provider.Load(cancellation)));
    }

    public override async Task RunEffect(CancellationToken cancellation)
    {
        await Load(cancellation);
        OnStarting(cancellation);
        await Task.WhenAll(providers.Select(provider => provider.RunEffect(cancellation)));
    }

    public override void Dispose()
    {
        foreach (var provider in providers)
            provider.Dispose();
    }

    protected virtual void OnStarting(CancellationToken cancellation)
    {
    }
}

/// <summary>Also fades the shadows, without waiting for that.</summary>
public sealed class DiceShadowFadeEffectContainer(DiceShadowPlane shadowPlane, IReadOnlyList<IDiceEffectProvider> providers)
    : DiceEffectContainer(providers)
{
    private const float Delay = 1;
    private const float FadeTimeFromOpaque = 4;

    // Not the plane's present colour: the throw of another player may have faded that.
    private readonly Color _shadowColor = DiceShadowPlane.AuthoredColor;

    public override Task Reset()
    {
        shadowPlane.ShadowColor = _shadowColor;
        return Task.CompletedTask;
    }

    protected override void OnStarting(CancellationToken cancellation) =>
        Animate(Delay, FadeTimeFromOpaque * _shadowColor.A, Fade, cancellation).Forget();

    private void Fade(float progress) => shadowPlane.ShadowColor = _shadowColor.WithAlpha(_shadowColor.A * (1 - progress));
}
