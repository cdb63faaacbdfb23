/*
 * Finds node factories by key; a lookup hands back the factory uncalled, or null for an unknown
 * key.
 */
using Tessaven.Platform.Scene;

namespace Essentials.Tools.Assets.Collections;

public sealed record ObjectTemplateAsset(string Key, Func<Node> ObjectTemplate) : AssetCollectionItem(Key);

public sealed class ObjectTemplateAssetCollection(IEnumerable<ObjectTemplateAsset> assets)
    : AssetCollection<ObjectTemplateAsset>(assets)
{
    public Func<Node>? GetObjectTemplate(string key) => GetAssetByKey(key)?.ObjectTemplate;
}
