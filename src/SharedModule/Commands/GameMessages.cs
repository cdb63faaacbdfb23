/*
 * Groups the configuration, map, history and games messages in the SharedModule.Commands
 * namespace. Calls that need input have a request class beside their answer; the others have only
 * an answer. The Config and Game sub-namespaces declare the same simple names as separate types,
 * and code inside those namespaces binds to its own ones first.
 */
using SharedModule.DTOs.Config;
using SharedModule.DTOs.Tessaven;

namespace SharedModule.Commands;

public sealed class GetGameConfigResponse : BaseResponse
{
    public GameConfigMetaDataDto GameConfigMetaData { get; set; }
}

public sealed class GetPresetMapsResponse : BaseResponse
{
    public List<GameMapListItemDto> Maps { get; set; } = [];
}

public sealed class GetPlayerMapsResponse : BaseResponse
{
    public List<GameMapListItemDto> Maps { get; set; } = [];
}

public sealed class GetAnotherPlayerMapsRequest
{
    /// <summary>
    /// A long, as is MapId below, so the compiler does not catch a player id passed as a map id.
    /// </summary>
    public long PlayerId { get; set; }
}

public sealed class GetAnotherPlayerMapsResponse : BaseResponse
{
    public List<GameMapListItemDto> Maps { get; set; } = [];
}

public sealed class GetGameMapDetailsRequest
{
    public long MapId { get; set; }
}

public sealed class GetGameMapDetailsResponse : BaseResponse
{
    public GameMapDetailsDto GameMapDetails { get; set; }
}

public sealed class SaveMapRequest
{
    /// <summary>
    /// Null until the caller assigns the map.
    /// </summary>
    public PlayerCreatedGameMapDto PlayerCreatedGameMap { get; set; }
}

public sealed class SaveMapResponse : BaseResponse
{
    public GameMapDetailsDto GameMapDetails { get; set; }
}

public sealed class GetPlayerGamesHistoryResponse : BaseResponse
{
    public List<PlayerGameHistoryDto> GamesHistory { get; set; } = [];
}

public sealed class GetAnotherPlayerGamesHistoryRequest
{
    public long PlayerId { get; set; }
}

public sealed class GetAnotherPlayerGamesHistoryResponse : BaseResponse
{
    public List<PlayerGameHistoryDto> GamesHistory { get; set; } = [];
}

public sealed class GetMyGamesResponse : BaseResponse
{
    public List<MetaPlayerGameDto> PlayerGames { get; set; } = [];
}
