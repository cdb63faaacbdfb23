namespace TessavenGameplay.Models;

/// <summary>The phase of a match.</summary>
public enum TessavenStateType
{
    None = 0,
    Initialize = 1,
    AwaitingPlayers = 2,
    InitialVillageBuilding = 3,
    InitialCityBuilding = 4,
    PlayerRound = 5,
    PrepairGame = 6,
}
