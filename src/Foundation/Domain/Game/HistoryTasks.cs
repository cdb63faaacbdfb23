using Foundation.Domain.Application.Commands;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands;

namespace Foundation.Domain.Game;

public sealed class GetPlayerGamesHistoryTask(GameServerCommandsProvider server)
    : ServerRequestTask<GetPlayerGamesHistoryResponse>
{
    protected override void Send() => server.GetPlayerGamesHistory(OnServerResponse, OnServerError);

    protected override void OnSucceeded(GetPlayerGamesHistoryResponse response) =>
        PublishCommand(new OnGetPlayerGamesHistorySuccessCmd([.. response.GamesHistory ?? []]));

    protected override void OnFailed(ServiceOperationError error) => PublishCommand(new OnGetPlayerGamesHistoryFailedCmd());
}

public sealed class GetAnotherPlayerGamesHistoryTask(GameServerCommandsProvider server)
    : ServerRequestTask<GetAnotherPlayerGamesHistoryResponse>
{
    private readonly GetAnotherPlayerGamesHistoryRequest _request = new();

    public GetAnotherPlayerGamesHistoryTask Setup(long playerId)
    {
        _request.PlayerId = playerId;
        return this;
    }

    protected override void Send() => server.GetAnotherPlayerGamesHistory(_request, OnServerResponse, OnServerError);

    protected override void OnSucceeded(GetAnotherPlayerGamesHistoryResponse response) =>
        PublishCommand(new OnGetAnotherPlayerGamesHistorySuccessCmd([.. response.GamesHistory ?? []]));

    protected override void OnFailed(ServiceOperationError error) =>
        PublishCommand(new OnGetAnotherPlayerGamesHistoryFailedCmd());
}
