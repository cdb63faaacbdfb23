/*
 * Holds the look, sounds and effect choices of a single die, and supplies its material through a
 * task although the default already has it in hand.
 */
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.DiceRoll.Effects;
using Foundation.GUI.States.Gameplay.DiceRoll.Sounds;
using Foundation.GUI.States.Gameplay.DiceRoll.Sounds.Configs;
using Tessaven.Platform.Dice;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Appearence;

/// <summary>What one die looks and sounds like, and how it leaves the board.</summary>
public interface IDiceData
{
    DiceDisappearEffectType DisappearEffect { get; }

    DiceFinishRollEffectType FinishRollEffect { get; }

    ISoundData<DiceSoundType> Sounds { get; }

    IDiceFaceData Face { get; }
}

public interface IDiceFaceData
{
    Task<DieMaterial> GetFaceMaterial();
}

public sealed record DiceVisualDataDefault(
    DiceDisappearEffectType DisappearEffect,
    DiceFinishRollEffectType FinishRollEffect,
    DiceSoundConfigData SoundTable,
    DiceFaceDataDefault Face) : IDiceData
{
    IDiceFaceData IDiceData.Face => Face;

    /// <summary>
    /// Wraps SoundTable at the first read and keeps the result for later ones.
    /// </summary>
    public ISoundData<DiceSoundType> Sounds => field ??= new DiceSoundDataDefault(SoundTable);
}

public sealed class DiceFaceDataDefault(DieMaterial material) : IDiceFaceData
{
    /// <summary>
    /// The task is already complete, and each call yields the same material instance.
    /// </summary>
    public Task<DieMaterial> GetFaceMaterial() => Task.FromResult(material);
}
