/*
 * Names the sounds of the dice and binds the generic sound player to them, with the sound data
 * either given or left out.
 */
using Foundation.GUI.Core;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Sounds;

public enum DiceSoundType
{
    Roll = 0,
    Shake = 1,
    Disappear = 2,
    Hit = 3,
    FinishRoll = 4,
}

public sealed class DiceSoundPlayer : SoundPlayer<DiceSoundType>
{
    public DiceSoundPlayer(ISoundData<DiceSoundType> config, ISoundEmitter soundEmitter) : base(config, soundEmitter)
    {
    }

    public DiceSoundPlayer(ISoundEmitter soundEmitter) : base(soundEmitter)
    {
    }
}
