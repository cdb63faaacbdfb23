namespace TessavenGameplay.Bot.Bot1;

/// <summary>A building priority: <see cref="subType"/> is the <see cref="BuildingType"/> wanted, a village or a city.</summary>
public sealed class BuildingActionPriority(Bot1ActionType type, int subType) : Bot1ActionPriority(type)
{
    public readonly int subType = subType;
}
