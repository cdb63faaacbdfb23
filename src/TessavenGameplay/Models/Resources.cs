using System.Collections;

namespace TessavenGameplay.Models;

public interface IResourceWithAmount
{
    Guid ResourceId { get; }
    int Amount { get; }
}

public sealed class ResourcesWithAmountModel
{
    public List<ResourceWithAmountModel>? Resources { get; set; }
}

/// <summary>Any sequence of amounts, such as a cost, about which a client wants to ask the trading rules.</summary>
public abstract class ResourceWithAmountEnumerable : IEnumerable<IResourceWithAmount>
{
    public abstract IEnumerator<IResourceWithAmount> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class ResourceModel
{
    public Guid Id { get; set; }
}

public sealed record PlayerDiscardCardsModel(Guid PlayerId);
