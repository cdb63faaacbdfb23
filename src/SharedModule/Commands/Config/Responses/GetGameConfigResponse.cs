/*
 * Carries the root of the metagame configuration as a REST answer.
 */
using SharedModule.DTOs.Config;

namespace SharedModule.Commands.Config.Responses;

public sealed class GetGameConfigResponse : BaseResponse
{
    public GameConfigMetaDataDto GameConfigMetaData { get; set; }
}
