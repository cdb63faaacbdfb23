using System.Collections.Concurrent;

namespace Tessaven.Platform.Assets;

public enum AssetKind
{
    String,
    Picture,
    Sound,
}

public readonly record struct MissingAsset(AssetKind Kind, string Key)
{
    public override string ToString() => $"missing {Kind.ToString().ToLowerInvariant()} \"{Key}\"";
}

/// <summary>What was asked for and not found. The game plays on without it; tools and tests report it.</summary>
public sealed class MissingAssets
{
    private readonly ConcurrentDictionary<MissingAsset, bool> _assets = new();

    public IReadOnlyList<MissingAsset> All => [.. _assets.Keys.OrderBy(asset => asset.ToString(), StringComparer.Ordinal)];

    public void Record(AssetKind kind, string key) => _assets.TryAdd(new MissingAsset(kind, key), true);
}
