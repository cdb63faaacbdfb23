/*
 * Reports failed operations to the player or to a registered handler. After Initialize, each
 * OperationResultCmd arrives at OnCommandReceived, which ignores successes, passes claimed errors
 * to their handler, and shows or queues the rest. OnPopupClosed shows the next queued error, and
 * _isShowed links the two paths by telling whether a popup is up.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.Services.Localization;
using SharedModule.Enums;

namespace Foundation.Services;

public interface IExternalErrorHandler
{
    void HandleError(OperationErrorType error);
}

/// <summary>
/// Shows the error of each failed realtime operation, unless a handler has claimed its kind. One popup is open at a time; the others wait in arrival order.
/// </summary>
public interface IClientErrorService
{
    void Initialize();

    void AddExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler);

    void RemoveExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler);
}

public sealed class ClientErrorService : IClientErrorService, ICommandReceiver<OperationResultCmd>
{
    private readonly ICommandsProvider _commandsProvider;
    private readonly IViewService _viewService;
    private readonly Dictionary<OperationErrorType, IExternalErrorHandler> _externalHandlers = [];
    private readonly Queue<OperationErrorType> _queue = new();
    /// <summary>
    /// True from the first Show until a popup closes with the queue empty.
    /// </summary>
    private bool _isShowed;

    public ClientErrorService(ICommandsProvider commandsProvider, IViewService viewService) =>
        (_commandsProvider, _viewService) = (commandsProvider, viewService);

    public void Initialize() => _commandsProvider.AddReceiver(this);

    /// <summary>
    /// One handler per kind: a later one replaces the earlier.
    /// </summary>
    public void AddExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler) =>
        _externalHandlers[operationErrorType] = handler;

    public void RemoveExternalHandler(OperationErrorType operationErrorType, IExternalErrorHandler handler)
    {
        // Removes only the handler still registered. If X was replaced by Y, a late removal of X
        // leaves Y in place.
        if (_externalHandlers.GetValueOrDefault(operationErrorType) == handler)
            _externalHandlers.Remove(operationErrorType);
    }

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(OperationResultCmd command)
    {
        if (command.Event.Error is not { } error)
            return;

        // Checked before the popup state, so a claimed error is handled at once even while a popup
        // is open. Errors already queued are not checked again.
        if (_externalHandlers.TryGetValue(error, out var handler))
            handler.HandleError(error);
        else if (_isShowed)
            _queue.Enqueue(error);
        else
            Show(error);
    }

    private void Show(OperationErrorType error)
    {
        // Set before the view is shown, so an error that arrives during that call is queued and
        // does not open a second popup.
        _isShowed = true;
        // A kind without its own text falls back to the unknown error message.
        _viewService.ShowView<IUIPopupMediator>(payload: new UIPopupModel
        {
            Title = LocalizationProvider.GetErrorsString(LocalizationKeys.ErrorTitle),
            Message = LocalizationProvider.GetErrorsString(LocalizationKeys.Errors.GetValueOrDefault(error, LocalizationKeys.UnknownError)),
            CancelButtonLabel = LocalizationProvider.GetErrorsString(LocalizationKeys.Ok),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Cancel,
            ResultHandler = OnPopupClosed,
        });
    }

    /// <summary>
    /// Runs whatever the popup's result. With A shown and B queued, closing A shows B with the flag
    /// still set, and closing B clears it.
    /// </summary>
    private void OnPopupClosed(bool _)
    {
        if (_queue.TryDequeue(out var next))
            Show(next);
        else
            _isShowed = false;
    }
}
