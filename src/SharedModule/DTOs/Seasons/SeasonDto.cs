/*
 * Describes a season, property for property like the separate SeasonDto in the Player namespace.
 */
namespace SharedModule.DTOs.Seasons;

public sealed class SeasonDto
{
    public long Id { get; set; }
    public string Name { get; set; }
    public string? BannerUrl { get; set; }
    public DateTime StartedAt { get; set; }
    public DateTime FinishAt { get; set; }
}
