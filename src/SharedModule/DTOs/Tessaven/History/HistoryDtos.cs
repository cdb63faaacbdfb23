/*
 * Lists a finished game with its players and their placements. GameId is a Guid here, whereas in
 * MetaPlayerGameDto that name belongs to the number.
 */
namespace SharedModule.DTOs.Tessaven.History;

/// <summary>A finished game.</summary>
public sealed class PlayerGameHistoryDto
{
    public Guid GameId { get; set; }
    public string GameName { get; set; }
    public int Turns { get; set; }
    public DateTime FinishedAt { get; set; }
    public List<PlayerGameHistoryProfileDto> Players { get; set; } = [];
}

public sealed class PlayerGameHistoryProfileDto
{
    public long PlayerId { get; set; }
    public Guid PlayerAvatarConfigId { get; set; }
    public Guid PlayerAvatarFrameConfigId { get; set; }
    /// <summary>
    /// Null when the player has no placement.
    /// </summary>
    public int? PlayerPlacement { get; set; }
    public bool IsOnline { get; set; }
}
