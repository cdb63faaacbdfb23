namespace TessavenGameplay.Bot.Bot1;

/// <summary>A building priority: <see cref="SubType"/> is the <see cref="BuildingType"/> wanted, a village or a city.</summary>
public sealed record BuildingActionPriority(Bot1ActionType Type, int SubType) : Bot1ActionPriority(Type);
