namespace TessavenGameplay.Bot.Bot1;

public enum Bot1ActionType
{
    Building,
    Culture,
    DevCard,
    DiscardDevCard,
    Military,
    Raid,
    Road,
    ResourceCheck,
    Trade,
}

/// <summary>What one planning step is after: a building, military power, a raid or a road.</summary>
public class Bot1ActionPriority(Bot1ActionType type)
{
    public readonly Bot1ActionType type = type;
}
