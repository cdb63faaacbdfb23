/*
 * Lists a running game with its points, turn times and players. The game has both a number,
 * GameId, and a Guid, GameGuidId, and each player likewise has PlayerId and GlobalPlayerId, so
 * take care which one a call expects. Players starts as an empty list.
 */
namespace SharedModule.DTOs.Tessaven.Games;

/// <summary>A game in progress.</summary>
public sealed class MetaPlayerGameDto
{
    public long GameId { get; set; }
    public Guid GameGuidId { get; set; }
    public string GameName { get; set; }
    public int TotalVictoryPoints { get; set; }
    public int CurrentVictoryPoints { get; set; }
    public string AvatarUrl { get; set; }
    public bool IsRanked { get; set; }
    public DateTime? TurnExpirationTime { get; set; }
    public DateTime? NextTurnStartTime { get; set; }
    public List<MetaPlayerGameProfileDto> Players { get; set; } = [];
}

public sealed class MetaPlayerGameProfileDto
{
    public long PlayerId { get; set; }
    public Guid GlobalPlayerId { get; set; }
    public Guid PlayerAvatarConfigId { get; set; }
    public Guid PlayerAvatarFrameConfigId { get; set; }
    public int VictoryPoints { get; set; }
    public bool IsOnline { get; set; }
}
