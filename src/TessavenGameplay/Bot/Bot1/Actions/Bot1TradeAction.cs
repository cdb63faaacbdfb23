/*
 * Tells the trade step which resources the rest of its plan needs.
 */
namespace TessavenGameplay.Bot.Bot1.Actions;

public sealed record Bot1TradeAction : IBot1Action
{
    public Bot1ActionType ActionType => Bot1ActionType.Trade;
    public int PointsWon { get; set; }

    /// <summary>What to obtain by trading.</summary>
    public List<ResourceWithAmountModel> NeededResources { get; set; } = [];

    private IEnumerable<(Guid, int)> Needs => NeededResources.Select(need => (need.ResourceId, need.Amount));

    /// <summary>
    /// Lists compare by reference, so the pairs are compared in order to recognise a replanned
    /// trade as the same.
    /// </summary>
    public bool Equals(Bot1TradeAction? other) => other is not null && Needs.SequenceEqual(other.Needs);

    public override int GetHashCode() => Needs.Aggregate(0, HashCode.Combine);
}
