/*
 * Returns a player's ranking, typed through the Rankings DTO namespace.
 */
using SharedModule.DTOs.Rankings;

namespace SharedModule.Commands.Rankings.Responses;

public sealed class GetPlayerRankingResponse : BaseResponse
{
    public PlayerRankingDto PlayerRanking { get; set; }
}
