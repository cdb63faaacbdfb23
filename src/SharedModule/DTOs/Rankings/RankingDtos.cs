/*
 * Nests a player's tier, points and division around a ranking, its configuration and its season,
 * which here is the SeasonDto of the Seasons namespace.
 */
using SharedModule.DTOs.Config;
using SharedModule.DTOs.Seasons;
using SharedModule.Enums;

namespace SharedModule.DTOs.Rankings;

public sealed class RankingDto
{
    public long Id { get; set; }
    public RankingConfigDto RankingConfig { get; set; }
    public SeasonDto Season { get; set; }
}

public sealed class PlayerRankingDto
{
    public RankingTierType RankingTierType { get; set; }
    public int TotalRankPoints { get; set; }
    public int DivisionNumber { get; set; }
    public RankingDto Ranking { get; set; }
}
