/*
 * Keeps an optional audio clip for each kind of dice sound and serves it through a completed task.
 */
using Foundation.Configs;
using Foundation.GUI.Core;
using Tessaven.Platform.Audio;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Sounds.Configs;

public sealed record DiceSoundConfigElement(DiceSoundType Type, AudioClip? Data)
    : ConfigElement<DiceSoundType, AudioClip>(Type, Data);

public sealed class DiceSoundConfigData(IReadOnlyCollection<DiceSoundConfigElement> elements)
    : ConfigScriptable<DiceSoundType, AudioClip, DiceSoundConfigElement>(null, elements);

public sealed class DiceSoundDataDefault(DiceSoundConfigData table) : ISoundData<DiceSoundType>
{
    /// <summary>
    /// The clip may be null and needs a check before it is played, as SceneObjectSoundEmitter
    /// throws on null.
    /// </summary>
    public Task<AudioClip?> GetSound(DiceSoundType soundType) => Task.FromResult(table.GetData(soundType));
}
