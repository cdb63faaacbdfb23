namespace TessavenGameplay.Models;

public sealed class MetropolisModel : FlatRecord
{
    public Guid PlayerId { get; set; }
    public Guid BuildingId { get; set; }
    public TessavenCultureType CultureType { get; set; }
}

/// <summary>A player who has earned the metropolis of a track and has yet to place it.</summary>
public sealed class PlayerWaitMetropolisModel : FlatRecord
{
    public TessavenCultureType CultureType { get; set; }
    public Guid PlayerId { get; set; }
}

public sealed class PlayerCultureModel : FlatRecord
{
    public int Points { get; set; }
    public TessavenCultureType CultureType { get; set; }
}

/// <summary>A change of the rules for one player.</summary>
public class RuleModifier : FlatRecord;

/// <summary>Makes the player's next culture upgrade cheaper.</summary>
public sealed class CultureCostModifier : RuleModifier
{
    public int CostReduction { get; set; }
}
