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
public record Bot1ActionPriority(Bot1ActionType Type);

/// <summary>A building priority: <see cref="SubType"/> is the <see cref="BuildingType"/> wanted, a village or a city.</summary>
public sealed record BuildingActionPriority(Bot1ActionType Type, int SubType) : Bot1ActionPriority(Type);
