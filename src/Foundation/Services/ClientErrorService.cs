using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.Services.Localization;
using SharedModule.Enums;

namespace Foundation.Services;

public interface IExternalErrorHandler
{
    void HandleError(OperationErrorType error);
}

/// <summary>Shows the errors of failed realtime operations one after another, unless a handler has claimed their kind.</summary>
public interface IClientErrorService
{
    void Initialize();

    void AddExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler);

    void RemoveExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler);
}

public sealed class ClientErrorService(ICommandsProvider commands, IViewService views) : IClientErrorService, ICommandReceiver<OperationResultCmd>
{
    private readonly Dictionary<OperationErrorType, IExternalErrorHandler> _externalHandlers = [];

    // The first is the one on screen.
    private readonly Queue<Notice> _queue = new();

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
            Enqueue(Notice.Error(LocalizationKeys.Errors.GetValueOrDefault(error, LocalizationKeys.UnknownError)));
    }

    private void Enqueue(Notice error)
    {
        // A screen that asks an unreachable server every few seconds must not pile up popups.
        if (_queue.Contains(error))
            return;

        _queue.Enqueue(error);
        if (_queue.Count == 1)
            views.ShowNotice(error, ShowNext);
    }

    private void ShowNext()
    {
        _queue.Dequeue();
        if (_queue.TryPeek(out var next))
            views.ShowNotice(next, ShowNext);
    }
}
