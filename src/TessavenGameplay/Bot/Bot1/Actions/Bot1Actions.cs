namespace TessavenGameplay.Bot.Bot1.Actions;

/// <summary>One planned action. Two actions are equal when they would do the same.</summary>
public interface IBot1Action
{
    Bot1ActionType ActionType { get; }
    int PointsWon { get; set; }
}

public abstract record Bot1Action(Bot1ActionType ActionType) : IBot1Action
{
    public int PointsWon { get; set; }
}

public sealed record Bot1BuildAction(NodeCoordinateModel Position, BuildingType BuildType, bool Free)
    : Bot1Action(Bot1ActionType.Building);

public sealed record Bot1CultureAction(TessavenCultureType CultureType) : Bot1Action(Bot1ActionType.Culture);

public sealed record Bot1MilitaryAction() : Bot1Action(Bot1ActionType.Military);

public sealed record Bot1RaidAction(Guid HexId) : Bot1Action(Bot1ActionType.Raid);

public sealed record Bot1RoadAction(RoadCoordinateModel Position, bool IsFree, double ImportanceFactor)
    : Bot1Action(Bot1ActionType.Road);

public sealed record Bot1TradeAction(List<ResourceWithAmountModel> NeededResources) : Bot1Action(Bot1ActionType.Trade)
{
    private IEnumerable<(Guid, int)> Needs => NeededResources.Select(need => (need.ResourceId, need.Amount));

    public bool Equals(Bot1TradeAction? other) => other is not null && Needs.SequenceEqual(other.Needs);

    public override int GetHashCode() => Needs.Aggregate(0, HashCode.Combine);
}
