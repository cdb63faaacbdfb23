/*
 * Carries one player reward with the same properties as the separate PlayerRewardDto in the Player
 * namespace.
 */
using SharedModule.Enums;

namespace SharedModule.DTOs.Rewards;

public sealed class PlayerRewardDto
{
    public long PlayerId { get; set; }
    public long PlayerRewardId { get; set; }
    public PlayerRewardType PlayerRewardType { get; set; }
    public Guid ResourceBundleConfigId { get; set; }
    public DateTime? CollectTime { get; set; }
}
