/*
 * Defines the answers to the map, game history and current games calls. Each extends BaseResponse,
 * found through the enclosing SharedModule.Commands namespace without a using. The lists start
 * empty, so an answer with nothing assigned can still be enumerated.
 */
using SharedModule.DTOs.Tessaven.Games;
using SharedModule.DTOs.Tessaven.History;
using SharedModule.DTOs.Tessaven.Maps;

namespace SharedModule.Commands.Game.Responses;

public sealed class GetPresetMapsResponse : BaseResponse
{
    public List<GameMapListItemDto> Maps { get; set; } = [];
}

public sealed class GetPlayerMapsResponse : BaseResponse
{
    public List<GameMapListItemDto> Maps { get; set; } = [];
}

public sealed class GetAnotherPlayerMapsResponse : BaseResponse
{
    public List<GameMapListItemDto> Maps { get; set; } = [];
}

public sealed class GetGameMapDetailsResponse : BaseResponse
{
    /// <summary>
    /// Has no default, unlike the lists, so it is null until assigned.
    /// </summary>
    public GameMapDetailsDto GameMapDetails { get; set; }
}

public sealed class SaveMapResponse : BaseResponse
{
    /// <summary>
    /// The same type as in GetGameMapDetailsResponse, so one handler can serve both.
    /// </summary>
    public GameMapDetailsDto GameMapDetails { get; set; }
}

public sealed class GetPlayerGamesHistoryResponse : BaseResponse
{
    public List<PlayerGameHistoryDto> GamesHistory { get; set; } = [];
}

public sealed class GetAnotherPlayerGamesHistoryResponse : BaseResponse
{
    public List<PlayerGameHistoryDto> GamesHistory { get; set; } = [];
}

public sealed class GetMyGamesResponse : BaseResponse
{
    public List<MetaPlayerGameDto> PlayerGames { get; set; } = [];
}
