/*
 * Describes the resources and the amounts in which they are given or paid. An amount carries a
 * resource's id and not its entry, so pictures and text keys are reached by looking that id up in
 * the list, which yields null when nothing matches.
 */
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;

namespace Foundation.Domain.GameConfig;

public sealed record ResourceConfig : IBaseConfig
{
    public required string InternalName { get; init; }
    public required Guid Id { get; init; }
    public required string LocalizationId { get; init; }
    public required Sprite UICardSprite { get; init; }
    public required Sprite UICardCoverSprite { get; init; }
    public required Sprite UIHolderCardSprite { get; init; }
    public required Sprite UIIconSprite { get; init; }
    public bool IsCommodity { get; init; }

    /// <summary>The entry that stands for a resource drawn at random.</summary>
    public bool IsRandom { get; init; }
}

public sealed record ResourceConfigsScriptable(IReadOnlyList<ResourceConfig> Configs)
{
    public ResourceConfig? GetConfig(Guid id) => Configs.FirstOrDefault(resource => resource.Id == id);
}

public sealed record ResourceConfigWithAmount(Guid ResourceId, int Amount) : IResourceWithAmount
{
    /// <summary>
    /// Redeclared so that the setters below can change it in place; the positional parameter gives
    /// just the first value. Equality and hash code follow the present values, so do not change an
    /// instance that serves as a key.
    /// </summary>
    public Guid ResourceId { get; private set; } = ResourceId;

    public int Amount { get; private set; } = Amount;

    public void SetResourceID(Guid resourceId) => ResourceId = resourceId;

    public void SetAmount(int amount) => Amount = amount;
}

/// <summary>A cost in the form that the trading rules take.</summary>
public sealed class ResourceConfigWithAmountEnumerable(IEnumerable<ResourceConfigWithAmount> resources)
    : ResourceWithAmountEnumerable
{
    /// <summary>
    /// Needs no copy or cast, because IEnumerator is covariant for reference types.
    /// </summary>
    public override IEnumerator<IResourceWithAmount> GetEnumerator() => resources.GetEnumerator();
}
