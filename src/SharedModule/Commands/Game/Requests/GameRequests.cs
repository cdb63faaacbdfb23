/*
 * Holds the inputs of the map and history calls: a numeric player or map id, or a whole map to
 * save.
 */
using SharedModule.DTOs.Tessaven.Maps;

namespace SharedModule.Commands.Game.Requests;

public sealed class GetAnotherPlayerMapsRequest
{
    public long PlayerId { get; set; }
}

public sealed class GetGameMapDetailsRequest
{
    public long MapId { get; set; }
}

public sealed class SaveMapRequest
{
    public PlayerCreatedGameMapDto PlayerCreatedGameMap { get; set; }
}

public sealed class GetAnotherPlayerGamesHistoryRequest
{
    public long PlayerId { get; set; }
}
