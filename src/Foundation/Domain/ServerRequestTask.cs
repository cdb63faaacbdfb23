/*
 * Fixes the course of a server call: `Execute` starts the task and calls `Send`, and the response
 * or error handler marks it complete before the subclass reacts.
 */
using Foundation.Common.Tasks;
using Foundation.Server;
using Foundation.Server.Common;

namespace Foundation.Domain;

/// <summary>One REST call as a task. It is complete before its outcome goes on the bus.</summary>
public abstract class ServerRequestTask<TResponse> : BaseApplicationTask
{
    public sealed override void Execute()
    {
        base.Execute();
        Send();
    }

    /// <summary>
    /// Must lead to `OnServerResponse` or `OnServerError`, since these are what complete the task
    /// here.
    /// </summary>
    protected abstract void Send();

    protected abstract void OnSucceeded(TResponse response);

    protected abstract void OnFailed(ServiceOperationError error);

    protected void OnServerResponse(TResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        OnSucceeded(response);
    }

    protected void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        OnFailed(error);
    }
}
