using Foundation.Server.Core;
using SharedModule.Commands;

namespace Foundation.Server.Api;

/// <summary>Answers whether the server is under maintenance.</summary>
public sealed class PingCommand() : ServerCommand<bool>(Url.Server.Ping)
{
    public override bool IsLogged() => false;
}

public sealed class GetAnotherPlayerGamesHistoryCommand(GetAnotherPlayerGamesHistoryRequest request)
    : ServerCommand<GetAnotherPlayerGamesHistoryRequest, GetAnotherPlayerGamesHistoryResponse>(
        Url.Game.GetAnotherPlayerGamesHistory, request);

public sealed class GetPlayerGamesHistoryCommand() : ServerCommand<GetPlayerGamesHistoryResponse>(Url.Game.GetPlayerGamesHistory);

public sealed class GetPlayerMapsCommand() : ServerCommand<GetPlayerMapsResponse>(Url.Game.GetPlayerMaps);

public sealed class GetPresetMapsCommand() : ServerCommand<GetPresetMapsResponse>(Url.Game.GetPresetMaps);

public sealed class GetAnotherPlayerMapsCommand(GetAnotherPlayerMapsRequest request)
    : ServerCommand<GetAnotherPlayerMapsRequest, GetAnotherPlayerMapsResponse>(Url.Game.GetAnotherPlayerMaps, request);

public sealed class GetGameMapDetailsCommand(GetGameMapDetailsRequest request)
    : ServerCommand<GetGameMapDetailsRequest, GetGameMapDetailsResponse>(Url.Game.GetGameMapDetails, request);

public sealed class SaveMapCommand(SaveMapRequest request)
    : ServerCommand<SaveMapRequest, SaveMapResponse>(Url.Game.SaveMap, request);

public sealed class GetGameMetaConfigCommand() : ServerCommand<GetGameConfigResponse>(Url.Config.GetGameMetaConfig);

public sealed class CancelAccountDeletionCommand() : ServerCommand<object>(Url.Player.CancelAccountDeletion);

public sealed class DeletePlayerCommand() : ServerCommand<DeletePlayerResponse>(Url.Player.DeletePlayer);
