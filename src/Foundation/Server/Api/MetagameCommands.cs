/*
 * Commands for server status, game history, maps, configuration and the player's account. Each
 * class only ties a request type and a result type to an endpoint of Url; the sending is left to
 * ServerCommand. Commands without input use object as their request type and the base's
 * parameterless constructor, while the others pass their request on.
 */
using Foundation.Server.Core;
using SharedModule.Commands.Config.Responses;
using SharedModule.Commands.Game.Requests;
using SharedModule.Commands.Game.Responses;
using SharedModule.Commands.Player.Responses;

namespace Foundation.Server.Api;

/// <summary>Answers whether the server is under maintenance.</summary>
public sealed class PingCommand : ServerCommand<object, bool>
{
    /// <summary>
    /// The other commands here leave _logged as the base sets it.
    /// </summary>
    public PingCommand() => _logged = false;

    public override Url.Endpoint GetEndpoint() => Url.Server.Ping;
}

/// <summary>
/// Takes a request and goes out as a POST, whereas the player's own history below needs no input
/// and is a GET.
/// </summary>
public sealed class GetAnotherPlayerGamesHistoryCommand(GetAnotherPlayerGamesHistoryRequest request)
    : ServerCommand<GetAnotherPlayerGamesHistoryRequest, GetAnotherPlayerGamesHistoryResponse>(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Game.GetAnotherPlayerGamesHistory;
}

public sealed class GetPlayerGamesHistoryCommand : ServerCommand<object, GetPlayerGamesHistoryResponse>
{
    public override Url.Endpoint GetEndpoint() => Url.Game.GetPlayerGamesHistory;
}

public sealed class GetPlayerMapsCommand : ServerCommand<object, GetPlayerMapsResponse>
{
    public override Url.Endpoint GetEndpoint() => Url.Game.GetPlayerMaps;
}

public sealed class GetPresetMapsCommand : ServerCommand<object, GetPresetMapsResponse>
{
    public override Url.Endpoint GetEndpoint() => Url.Game.GetPresetMaps;
}

public sealed class GetAnotherPlayerMapsCommand(GetAnotherPlayerMapsRequest request)
    : ServerCommand<GetAnotherPlayerMapsRequest, GetAnotherPlayerMapsResponse>(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Game.GetAnotherPlayerMaps;
}

/// <summary>
/// The provider refuses an answer whose GameMapDetails is null, as it does for SaveMapCommand.
/// </summary>
public sealed class GetGameMapDetailsCommand(GetGameMapDetailsRequest request)
    : ServerCommand<GetGameMapDetailsRequest, GetGameMapDetailsResponse>(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Game.GetGameMapDetails;
}

public sealed class SaveMapCommand(SaveMapRequest request) : ServerCommand<SaveMapRequest, SaveMapResponse>(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Game.SaveMap;
}

public sealed class GetGameMetaConfigCommand : ServerCommand<object, GetGameConfigResponse>
{
    public override Url.Endpoint GetEndpoint() => Url.Config.GetGameMetaConfig;
}

/// <summary>
/// The result is plain object because nothing in the answer is needed: the provider runs this
/// command unchecked, and a null result still counts as success.
/// </summary>
public sealed class CancelAccountDeletionCommand : ServerCommand<object, object>
{
    public override Url.Endpoint GetEndpoint() => Url.Player.CancelAccountDeletion;
}

/// <summary>
/// Unlike the cancellation above, a null answer to this command is reported as an error.
/// </summary>
public sealed class DeletePlayerCommand : ServerCommand<object, DeletePlayerResponse>
{
    public override Url.Endpoint GetEndpoint() => Url.Player.DeletePlayer;
}
