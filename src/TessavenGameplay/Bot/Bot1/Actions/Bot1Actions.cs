namespace TessavenGameplay.Bot.Bot1.Actions;

/// <summary>One planned action. Two actions are equal when they would do the same.</summary>
public interface IBot1Action
{
    Bot1ActionType ActionType { get; }
    int PointsWon { get; set; }
}

/// <summary>The fields of an action are set by whoever plans it, after it is made.</summary>
public abstract record Bot1Action(Bot1ActionType ActionType) : IBot1Action
{
    public int PointsWon { get; set; }
}

public sealed record Bot1BuildAction() : Bot1Action(Bot1ActionType.Building)
{
    public NodeCoordinateModel Position { get; set; } = null!;

    /// <summary>A <see cref="BuildingType"/>.</summary>
    public int BuildType { get; set; }

    /// <summary>Placed without payment.</summary>
    public bool Free { get; set; }
}

public sealed record Bot1CultureAction() : Bot1Action(Bot1ActionType.Culture)
{
    public TessavenCultureType CultureType { get; set; }
}

public sealed record Bot1MilitaryAction() : Bot1Action(Bot1ActionType.Military);

public sealed record Bot1RaidAction() : Bot1Action(Bot1ActionType.Raid)
{
    public Guid HexId { get; set; }
}

public sealed record Bot1RoadAction() : Bot1Action(Bot1ActionType.Road)
{
    public RoadCoordinateModel Position { get; set; } = null!;
    public bool IsFree { get; set; }

    /// <summary>The score that chose the edge.</summary>
    public double ImportanceFactor { get; set; }
}

public sealed record Bot1TradeAction() : Bot1Action(Bot1ActionType.Trade)
{
    /// <summary>What to obtain by trading.</summary>
    public List<ResourceWithAmountModel> NeededResources { get; set; } = [];

    private IEnumerable<(Guid, int)> Needs => NeededResources.Select(need => (need.ResourceId, need.Amount));

    public bool Equals(Bot1TradeAction? other) => other is not null && Needs.SequenceEqual(other.Needs);

    public override int GetHashCode() => Needs.Aggregate(0, HashCode.Combine);
}
