/*
 * Answers the reward calls: claiming returns resource changes, listing returns available rewards,
 * and both lists start empty.
 */
using SharedModule.DTOs;
using SharedModule.DTOs.Rewards;

namespace SharedModule.Commands.Rewards.Responses;

public sealed class ClaimRewardResponse : BaseResponse
{
    public List<ChangeResourceAmountDto> ChangeResources { get; set; } = [];
}

public sealed class GetAvailableRewardsResponse : BaseResponse
{
    public List<PlayerRewardDto> PlayerRewards { get; set; } = [];
}
