using Tessaven.Platform.Dice;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

public interface IDiceEffectContainer : IDiceEffectProvider
{
    Task Reset();
}

/// <summary>Runs the effects of all dice together, and ends with the longest.</summary>
public sealed class DiceEffectContainer(IReadOnlyList<IDiceEffectProvider> providers) : IDiceEffectContainer
{
    public Task Reset() => Task.CompletedTask;

    public Task Load(CancellationToken cancellation) =>
        Task.WhenAll(providers.Select(provider => provider.Load(cancellation)));

    public async Task RunEffect(CancellationToken cancellation)
    {
        await Load(cancellation);
        await Task.WhenAll(providers.Select(provider => provider.RunEffect(cancellation)));
    }

    public void Dispose()
    {
        foreach (var provider in providers)
            provider.Dispose();
    }
}

/// <summary>Runs the effects of all dice together and also fades the shadows, without waiting for that.</summary>
public sealed class DiceShadowFadeEffectContainer(DiceShadowPlane shadowPlane, IReadOnlyList<IDiceEffectProvider> providers)
    : IDiceEffectContainer
{
    private const float Delay = 1;
    private const float FadeTimeFromOpaque = 4;

    // Not the plane's present colour: the throw of another player may have faded that.
    private readonly Color _shadowColor = DiceShadowPlane.AuthoredColor;

    public Task Reset()
    {
        shadowPlane.ShadowColor = _shadowColor;
        return Task.CompletedTask;
    }

    public async Task Load(CancellationToken cancellation)
    {
        await Reset();
        await Task.WhenAll(providers.Select(provider => provider.Load(cancellation)));
    }

    public async Task RunEffect(CancellationToken cancellation)
    {
        await Load(cancellation);
        FadeShadow(cancellation).Forget();
        await Task.WhenAll(providers.Select(provider => provider.RunEffect(cancellation)));
    }

    public void Dispose()
    {
        foreach (var provider in providers)
            provider.Dispose();
    }

    // The wait runs its course even when the roll ends sooner; the fade then stops at its first step.
    private async Task FadeShadow(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        await FrameLoop.Current.Delay(Delay);
        await DiceEffectAnimation.Animate(0, FadeTimeFromOpaque * _shadowColor.A, Fade, cancellation);
    }

    private void Fade(float progress) => shadowPlane.ShadowColor = _shadowColor.WithAlpha(_shadowColor.A * (1 - progress));
}
