/*
 * Carries a player's rewards, resource changes and ranking, where a PlayerRankingDto holds a
 * RankingDto, which in turn holds its configuration and season. The names SeasonDto, RankingDto,
 * PlayerRankingDto and PlayerRewardDto also exist in the Seasons, Rankings and Rewards namespaces.
 * Those are separate types, with no conversion between them.
 */
using SharedModule.DTOs.Config;
using SharedModule.Enums;

namespace SharedModule.DTOs.Player;

public sealed class PlayerRewardDto
{
    public long PlayerId { get; set; }
    public long PlayerRewardId { get; set; }
    public PlayerRewardType PlayerRewardType { get; set; }
    public Guid ResourceBundleConfigId { get; set; }
    public DateTime? CollectTime { get; set; }
}

public sealed class ChangeResourceAmountDto
{
    public Guid ResourceConfigId { get; set; }
    public long ResourceAmount { get; set; }
    public MetaResourceType ResourceType { get; set; }
    public long FactDiffAmount { get; set; }
    public long DiffAmount { get; set; }
}

public sealed class SeasonDto
{
    public long Id { get; set; }
    public string Name { get; set; }
    public string? BannerUrl { get; set; }
    public DateTime StartedAt { get; set; }
    public DateTime FinishAt { get; set; }
}

public sealed class RankingDto
{
    public long Id { get; set; }
    public RankingConfigDto RankingConfig { get; set; }
    /// <summary>
    /// Resolves to the SeasonDto of this namespace, not to the one in Seasons.
    /// </summary>
    public SeasonDto Season { get; set; }
}

public sealed class PlayerRankingDto
{
    public RankingTierType RankingTierType { get; set; }
    public int TotalRankPoints { get; set; }
    public int DivisionNumber { get; set; }
    public RankingDto Ranking { get; set; }
}
