/*
 * Finds images by key through the inherited lookup table, which gives null for an unknown key.
 */
using SkiaSharp;

namespace Essentials.Tools.Assets.Collections;

public sealed record TextureAsset(string Key, SKImage Texture) : AssetCollectionItem(Key);

public sealed class TextureAssetCollection(IEnumerable<TextureAsset> assets) : AssetCollection<TextureAsset>(assets)
{
    public SKImage? GetTexture(string key) => GetAssetByKey(key)?.Texture;
}
