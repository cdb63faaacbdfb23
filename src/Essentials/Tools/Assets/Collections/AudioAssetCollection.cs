/*
 * Finds audio clips by key through the inherited lookup table, which gives null for an unknown
 * key.
 */
using Tessaven.Platform.Audio;

namespace Essentials.Tools.Assets.Collections;

public sealed record AudioAsset(string Key, AudioClip Clip) : AssetCollectionItem(Key);

public sealed class AudioAssetCollection(IEnumerable<AudioAsset> assets) : AssetCollection<AudioAsset>(assets)
{
    public AudioClip? GetAudio(string key) => GetAssetByKey(key)?.Clip;
}
