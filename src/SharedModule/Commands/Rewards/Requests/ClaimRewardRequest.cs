/*
 * Names the single reward to claim by its numeric id.
 */
namespace SharedModule.Commands.Rewards.Requests;

public sealed class ClaimRewardRequest
{
    public long PlayerRewardId { get; set; }
}
