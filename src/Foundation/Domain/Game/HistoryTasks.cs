/*
 * Fetches the finished games of the current player or of another one. Execute hands the server
 * provider two callbacks, and whichever is called marks the task complete and publishes the
 * matching command. The task therefore stays open between the request and the answer.
 */
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Server;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands.Game.Requests;
using SharedModule.Commands.Game.Responses;

namespace Foundation.Domain.Game;

public sealed class GetPlayerGamesHistoryTask(GameServerCommandsProvider server) : BaseApplicationTask
{
    public override void Execute()
    {
        base.Execute();
        server.GetPlayerGamesHistory(OnServerResponse, OnServerError);
    }

    private void OnServerResponse(GetPlayerGamesHistoryResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // A missing list becomes an empty one, so receivers need no null check; the spread also
        // makes a new collection.
        PublishCommand(new OnGetPlayerGamesHistorySuccessCmd([.. response.GamesHistory ?? []]));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        PublishCommand(new OnGetPlayerGamesHistoryFailedCmd());
    }
}

public sealed class GetAnotherPlayerGamesHistoryTask(GameServerCommandsProvider server) : BaseApplicationTask
{
    /// <summary>
    /// Made with the task and filled by Setup, so one task instance serves one request.
    /// </summary>
    private readonly GetAnotherPlayerGamesHistoryRequest _request = new();

    /// <summary>
    /// Must run before Execute, which sends the request as it then stands.
    /// </summary>
    public GetAnotherPlayerGamesHistoryTask Setup(long playerId)
    {
        _request.PlayerId = playerId;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        server.GetAnotherPlayerGamesHistory(_request, OnServerResponse, OnServerError);
    }

    private void OnServerResponse(GetAnotherPlayerGamesHistoryResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        PublishCommand(new OnGetAnotherPlayerGamesHistorySuccessCmd([.. response.GamesHistory ?? []]));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        // Carries no reason and no player id; the error text goes only to the log.
        PublishCommand(new OnGetAnotherPlayerGamesHistoryFailedCmd());
    }
}
