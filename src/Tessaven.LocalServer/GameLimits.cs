namespace Tessaven.LocalServer;

/// <summary>The bounds that maps and lobbies share.</summary>
internal static class GameLimits
{
    public const int MinPlayers = 2;
    public const int MaxPlayers = 9;
    public const int MaxVictoryPoints = 100;
}
