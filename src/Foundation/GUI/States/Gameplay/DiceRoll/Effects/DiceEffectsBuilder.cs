/*
 * Builds the container for one phase by making a provider for each die and handing the list to the
 * container factory.
 */
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Tessaven.Platform.Dice;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

public interface IDiceEffectsBuilder
{
    IDiceEffectContainer Build(DiceEffectType type, IDiceSetData set, IReadOnlyList<PhysicsDie> dice);
}

public sealed class DiceEffectsBuilder(IDiceEffectProviderFactoryBuilder factoryBuilder, DiceShadowPlane shadowPlane)
    : IDiceEffectsBuilder
{
    /// <summary>
    /// Zip pairs data and die by position, so both lists must be in the same order, and a surplus
    /// on either side is dropped silently.
    /// </summary>
    public IDiceEffectContainer Build(DiceEffectType type, IDiceSetData set, IReadOnlyList<PhysicsDie> dice) =>
        new DiceEffectContainerFactory(shadowPlane).Create(
            type, [.. set.InDieOrder().Zip(dice, factoryBuilder.Build(type).Create)]);
}
