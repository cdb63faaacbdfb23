/*
 * Describes a card by its own Id, which lookups in a hand use, and a separate ConfigId.
 */
namespace TessavenGameplay.Models;

public sealed class DevCardModel : FlatRecord
{
    public Guid Id { get; set; }
    public Guid ConfigId { get; set; }
    public int QuantityInDeck { get; set; }
    public TessavenCultureType CultureType { get; set; }
    public bool CountTowardsHandSize { get; set; }
    public int VictoryPoints { get; set; }
}
