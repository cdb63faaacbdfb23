/*
 * Covers claiming a reward, listing the available ones and reading the player's ranking.
 */
using SharedModule.DTOs.Player;

namespace SharedModule.Commands;

public sealed class ClaimRewardRequest
{
    /// <summary>
    /// A long, not the Guid used for configuration entries.
    /// </summary>
    public long PlayerRewardId { get; set; }
}

public sealed class ClaimRewardResponse : BaseResponse
{
    /// <summary>
    /// A list, since one claim can change several resources.
    /// </summary>
    public List<ChangeResourceAmountDto> ChangeResources { get; set; } = [];
}

public sealed class GetAvailableRewardsResponse : BaseResponse
{
    public List<PlayerRewardDto> PlayerRewards { get; set; } = [];
}

public sealed class GetPlayerRankingResponse : BaseResponse
{
    public PlayerRankingDto PlayerRanking { get; set; }
}
