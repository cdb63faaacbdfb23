using Foundation.Server.Core;
using SharedModule.Commands;

namespace Foundation.Server.Api;

public sealed class GameServerCommandsProvider(CommandFactory commandFactory) : BaseServerCommandsProvider(commandFactory)
{
    public void GetAnotherPlayerGamesHistory(
        GetAnotherPlayerGamesHistoryRequest request, Action<GetAnotherPlayerGamesHistoryResponse> onResponse,
        ServerErrorHandler onError) =>
        Execute(Create<GetAnotherPlayerGamesHistoryCommand>(request), onResponse, onError);

    public void GetPresetMaps(Action<GetPresetMapsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetPresetMapsCommand>(), onResponse, onError);

    public void GetPlayerGamesHistory(Action<GetPlayerGamesHistoryResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetPlayerGamesHistoryCommand>(), onResponse, onError);

    public void GetPlayerMaps(Action<GetPlayerMapsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetPlayerMapsCommand>(), onResponse, onError);

    public void SaveMap(SaveMapRequest request, Action<SaveMapResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<SaveMapCommand>(request), onResponse, onError, response => response.GameMapDetails is not null);

    public void GetGameMapDetails(
        GetGameMapDetailsRequest request, Action<GetGameMapDetailsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetGameMapDetailsCommand>(request), onResponse, onError, response => response.GameMapDetails is not null);

    public void GetAnotherPlayerMaps(
        GetAnotherPlayerMapsRequest request, Action<GetAnotherPlayerMapsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetAnotherPlayerMapsCommand>(request), onResponse, onError);
}

public sealed class PlayerServerCommandsProvider(CommandFactory commandFactory) : BaseServerCommandsProvider(commandFactory)
{
    public void DeletePlayer(Action<DeletePlayerResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<DeletePlayerCommand>(), onResponse, onError);

    public void CancelAccountDeletion(Action<object?> onResponse, ServerErrorHandler onError) =>
        ExecuteUnchecked(Create<CancelAccountDeletionCommand>(), onResponse, onError);
}

public sealed class GameMetaConfigServerCommandsProvider(CommandFactory commandFactory)
    : BaseServerCommandsProvider(commandFactory)
{
    public void GetGameMetaConfig(Action<GetGameConfigResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetGameMetaConfigCommand>(), onResponse, onError);
}
