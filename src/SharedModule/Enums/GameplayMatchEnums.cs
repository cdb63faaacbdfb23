/*
 * Names event die faces, culture tracks, culture rewards and log levels.
 */
namespace TessavenGameplay.SharedModule.Enums;

/// <summary>The faces of the event die.</summary>
public enum DiceEventType
{
    Science = 0,
    Commerce = 1,
    Politics = 2,
    Barbarian = 3,
}

/// <summary>
/// Shares the numbers 0 to 2 with DiceEventType; Barbarian, 3, has no culture to match.
/// </summary>
public enum TessavenCultureType
{
    Science = 0,
    Commerce = 1,
    Politics = 2,
}

public enum CultureRewardType
{
    Resource = 0,
    Metropolis = 1,
    DevCard = 2,
    Aqueduct = 3,
    Bank = 4,
    Barracks = 5,
}

public enum LogMessageType
{
    Message = 0,
    Warning = 1,
    Error = 2,
}
