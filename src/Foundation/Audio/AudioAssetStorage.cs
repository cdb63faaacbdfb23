/*
 * Wraps each clip of the sound library in an asset under the clip's name, and finds clips by that
 * key.
 */
using Essentials.Tools.Assets.Collections;
using Tessaven.Platform.Audio;

namespace Foundation.Audio;

/// <summary>The key-to-clip table of the build.</summary>
public sealed class AudioAssetStorage(IEnumerable<AudioAsset> assets) : AssetCollection<AudioAsset>(assets)
{
    public static AudioAssetStorage Of(SoundLibrary sounds) => new(sounds.Clips.Select(clip => new AudioAsset(clip.Name, clip)));

    /// <summary>
    /// An unknown key throws here, while AudioManager's own lookup gives null.
    /// </summary>
    public AudioClip GetAudio(string key) =>
        GetAssetByKey(key)?.Clip ?? throw new KeyNotFoundException($"No asset found for key: {key}");
}
