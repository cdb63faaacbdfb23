namespace Essentials.Tools.Assets.Collections;

public abstract record AssetCollectionItem(string Key);

/// <summary>An authored table of assets by key. Of two items with one key, the later counts.</summary>
public abstract class AssetCollection<T>(IEnumerable<T> assets) where T : AssetCollectionItem
{
    private Dictionary<string, T>? _assetsLookup;

    public IReadOnlyList<T> Assets { get; } = [.. assets];

    public T? GetAssetByKey(string key)
    {
        _assetsLookup ??= Assets.GroupBy(asset => asset.Key).ToDictionary(same => same.Key, same => same.Last());
        return _assetsLookup.GetValueOrDefault(key);
    }
}
