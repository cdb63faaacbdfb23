/*
 * Pairs a resource id with a changeable amount, so that AutoTradeOption can add to an entry in
 * place.
 */
namespace TessavenGameplay.Models.Resources;

public sealed class ResourceWithAmountModel : FlatRecord, IResourceWithAmount
{
    public ResourceWithAmountModel() { }

    public ResourceWithAmountModel(Guid resourceId, int amount) => (ResourceId, Amount) = (resourceId, amount);

    public Guid ResourceId { get; set; }
    public int Amount { get; set; }
}
