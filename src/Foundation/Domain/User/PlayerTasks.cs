using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands;

namespace Foundation.Domain.User;

public sealed class PlayerTasksProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    public void DeletePlayer() => Create<DeletePlayerTask>().Invoke();

    public void CancelAccountDeletion() => Create<CancelAccountDeletionTask>().Invoke();
}

public sealed class DeletePlayerTask(PlayerServerCommandsProvider server, IUserRepository users)
    : ServerRequestTask<DeletePlayerResponse>
{
    protected override void Send() => server.DeletePlayer(OnServerResponse, OnServerError);

    protected override void OnSucceeded(DeletePlayerResponse response)
    {
        users.GetUser()?.WillBeDeletedAt = response.WillBeDeletedAt;
        PublishCommand(new DeletePlayerScheduledCmd(response.WillBeDeletedAt));
    }

    protected override void OnFailed(ServiceOperationError error)
    {
    }
}

public sealed class CancelAccountDeletionTask(PlayerServerCommandsProvider server, IUserRepository users)
    : ServerRequestTask<object?>
{
    protected override void Send() => server.CancelAccountDeletion(OnServerResponse, OnServerError);

    protected override void OnSucceeded(object? response)
    {
        users.GetUser()?.WillBeDeletedAt = null;
        PublishCommand(new CancelAccountDeletionCmd());
    }

    protected override void OnFailed(ServiceOperationError error)
    {
    }
}
