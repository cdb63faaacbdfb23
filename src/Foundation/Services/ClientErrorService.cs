using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.GUI;
using SharedModule.Enums;

namespace Foundation.Services;

public interface IExternalErrorHandler
{
    void HandleError(OperationErrorType error);
}

/// <summary>
/// Shows the error of each failed realtime operation, unless a handler has claimed its kind. The popup queues them.
/// </summary>
public interface IClientErrorService
{
    void Initialize();

    void AddExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler);

    void RemoveExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler);
}

public sealed class ClientErrorService(ICommandsProvider commands, IViewService views)
    : IClientErrorService, ICommandReceiver<OperationResultCmd>
{
    private readonly Dictionary<OperationErrorType, IExternalErrorHandler> _externalHandlers = [];

    public void Initialize() => commands.AddReceiver(this);

    public void AddExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler) =>
        _externalHandlers[operationErrorType] = handler;

    public void RemoveExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler)
    {
        if (_externalHandlers.GetValueOrDefault(operationErrorType) == handler)
            _externalHandlers.Remove(operationErrorType);
    }

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(OperationResultCmd command)
    {
        if (command.Event.Error is not { } error)
            return;

        if (_externalHandlers.TryGetValue(error, out var handler))
            handler.HandleError(error);
        else
            views.ShowNotice(Notice.OperationFailed(error));
    }
}
