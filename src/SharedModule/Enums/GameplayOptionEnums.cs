namespace TessavenGameplay.SharedModule.Enums;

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
