/*
 * Names the settings and states of a game; none has a member for 0, so an unset field matches no
 * name.
 */
namespace SharedModule.Enums.Game;

public enum BotDifficulty
{
    Easy = 1,
    Medium = 2,
    Hard = 3,
}

public enum GameMode
{
    Normal = 1,
    Ranked = 2,
}

public enum GameStatus
{
    Unknown = -1,
    Lobby = 1,
    InProgress = 2,
    Completed = 3,
    Abandoned = 4,
}

/// <summary>
/// Members combine as bits: Live with My is 5.
/// </summary>
[Flags]
public enum GameType
{
    Live = 1,
    Daily = 2,
    My = 4,
}

public enum GameVisibility
{
    Public = 1,
    Private = 2,
}
