/*
 * Turns the effect kinds named in the dice data into working effects.
 * DiceEffectProviderFactoryBuilder picks a factory for a phase, the end of the roll or the
 * disappearance, and that factory reads the matching field of one die's data to make the provider
 * for that die. DiceEffectContainerFactory wraps the finished providers in one container, so a new
 * phase needs an arm in both of these switches. An unknown kind throws instead of falling back to
 * no effect.
 */
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Tessaven.Platform.Dice;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

public interface IDiceEffectProviderFactory
{
    IDiceEffectProvider Create(IDiceData data, PhysicsDie dice);
}

public sealed class DiceDisappearEffectFactory : IDiceEffectProviderFactory
{
    /// <summary>
    /// Delay only waits half a second and leaves the die as it is, while DelayHide switches it off
    /// after two seconds.
    /// </summary>
    public IDiceEffectProvider Create(IDiceData data, PhysicsDie dice) => data.DisappearEffect switch
    {
        DiceDisappearEffectType.None => new DiceNoneDisappearEffectProvider(),
        DiceDisappearEffectType.Dissolve => new DiceDisappearEffectDissolveProvider(data, dice, "Shaders/Dissolve/DissolveSurf"),
        DiceDisappearEffectType.Delay => new DiceDelayEffectProvider(delayInMilliseconds: 500),
        DiceDisappearEffectType.DelayHide => new DiceDisappearEffectDelayHideProvider(delayInMilliseconds: 2000, dice),
        _ => throw new ArgumentException("Invalid effect type"),
    };
}

public sealed class DiceFinishRollEffectFactory : IDiceEffectProviderFactory
{
    /// <summary>
    /// None is the one kind accepted, so any other value throws while the effects are being built,
    /// before a roll can start.
    /// </summary>
    public IDiceEffectProvider Create(IDiceData data, PhysicsDie dice) => data.FinishRollEffect == DiceFinishRollEffectType.None
        ? new DiceFinishRollEffectNoneProvider()
        : throw new ArgumentException("Invalid effect type");
}

public interface IDiceEffectProviderFactoryBuilder
{
    IDiceEffectProviderFactory Build(DiceEffectType type);
}

public sealed class DiceEffectProviderFactoryBuilder : IDiceEffectProviderFactoryBuilder
{
    public IDiceEffectProviderFactory Build(DiceEffectType type) => type switch
    {
        DiceEffectType.FinishRoll => new DiceFinishRollEffectFactory(),
        DiceEffectType.Disappear => new DiceDisappearEffectFactory(),
        _ => throw new NotImplementedException($"No dice effect of the kind {type} is implemented."),
    };
}

public interface IDiceEffectContainerFactory
{
    IDiceEffectContainer Create(DiceEffectType type, IReadOnlyList<IDiceEffectProvider> providers);
}

public sealed class DiceEffectContainerFactory(DiceShadowPlane shadowPlane) : IDiceEffectContainerFactory
{
    /// <summary>
    /// The shadow plane goes only to the container for Disappear; FinishRoll does without it.
    /// </summary>
    public IDiceEffectContainer Create(DiceEffectType type, IReadOnlyList<IDiceEffectProvider> providers) => type switch
    {
        DiceEffectType.FinishRoll => new DiceEffectContainer(providers),
        DiceEffectType.Disappear => new DiceShadowFadeEffectContainer(shadowPlane, providers),
        _ => throw new NotImplementedException($"No container for dice effects of the kind {type} is implemented."),
    };
}
