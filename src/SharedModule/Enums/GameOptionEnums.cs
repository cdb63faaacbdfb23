namespace SharedModule.Enums;

/// <summary>The victory points up to which a player is immune.</summary>
public enum ImmunityType
{
    Off = 0,
    VP3 = 3,
    VP5 = 5,
    VP10 = 10,
    VP15 = 15,
    VP20 = 20,
    Always = 1000,
}

/// <summary>The time limit of a turn, in seconds.</summary>
public enum TimePerTurn
{
    OneMinute = 60,
    OneAndHalfMinute = 90,
    OneDay = 86400,
    TwoDays = 172800,
    ThreeDays = 259200,
    FiveDays = 432000,
}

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
