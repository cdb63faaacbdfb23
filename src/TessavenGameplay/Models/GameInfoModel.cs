/*
 * Carries plain settable values with no checks or derived members, so whoever fills it must keep
 * the options and the current figures consistent.
 */
namespace TessavenGameplay.Models;

/// <summary>One game as the game lists show it.</summary>
public sealed class GameInfoModel
{
    public Guid GameId { get; set; }
    public Guid MapId { get; set; }
    public string? MapName { get; set; }
    public bool IsRanked { get; set; }
    public int VictoryPoints { get; set; }
    public TimePerTurn TimePerTurn { get; set; }
    public bool IsActive { get; set; }
    public int CurrentMaxVictoryPoints { get; set; }
    public int CurrentTimeInSeconds { get; set; }
}
