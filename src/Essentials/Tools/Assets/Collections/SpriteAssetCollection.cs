/*
 * Finds sprites by key through the inherited lookup table, which gives null for an unknown key.
 */
using Tessaven.Platform.Drawing;

namespace Essentials.Tools.Assets.Collections;

public sealed record SpriteAsset(string Key, Sprite Sprite) : AssetCollectionItem(Key);

public sealed class SpriteAssetCollection(IEnumerable<SpriteAsset> assets) : AssetCollection<SpriteAsset>(assets)
{
    public Sprite? GetSprite(string key) => GetAssetByKey(key)?.Sprite;
}
