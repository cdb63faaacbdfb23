/*
 * Asks the server to delete the player's account, or to call that off. Execute only sends the
 * request; the callback that answers it marks the task as complete. Success writes the deletion
 * date to the shared player record, or clears it, and then publishes a command.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Server;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands.Player.Responses;

namespace Foundation.Domain.User;

public sealed class PlayerTasksProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    public void DeletePlayer() => Create<DeletePlayerTask>().Invoke();

    public void CancelAccountDeletion() => Create<CancelAccountDeletionTask>().Invoke();
}

public sealed class DeletePlayerTask(PlayerServerCommandsProvider server, IUserRepository users) : BaseApplicationTask
{
    public override void Execute()
    {
        base.Execute();
        server.DeletePlayer(OnServerResponse, OnServerError);
    }

    private void OnServerResponse(DeletePlayerResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // The date is in the record before the command goes out, so a listener can read it there.
        // Without a record the write is skipped and the command is still published.
        users.GetUser()?.WillBeDeletedAt = response.WillBeDeletedAt;
        PublishCommand(new DeletePlayerScheduledCmd(response.WillBeDeletedAt));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        // A failed request ends the task too; the record keeps what it had and no command is
        // published.
        MarkAsComplete();
    }
}

public sealed class CancelAccountDeletionTask(PlayerServerCommandsProvider server, IUserRepository users) : BaseApplicationTask
{
    public override void Execute()
    {
        base.Execute();
        server.CancelAccountDeletion(OnServerResponse, OnServerError);
    }

    private void OnServerResponse(object? response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // Null marks an account with no deletion pending.
        users.GetUser()?.WillBeDeletedAt = null;
        PublishCommand(new CancelAccountDeletionCmd());
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
    }
}
