/*
 * Runs the life of one view: creation, setup, show, hide and the hooks around them. Construct must
 * come first, since the rest uses the services it stores. Show creates the view if needed, passes
 * the payload to SetupData, subscribes the hooks and starts the view, whose events then call the
 * activation and deactivation hooks. Hide starts the reverse, and its callback drops the
 * subscriptions. Either call can be made from inside a hook or callback of the other, which is why
 * state is checked again after each step that may run them.
 */
using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Essentials.Tools.Disposables;
using Foundation.Audio;
using Foundation.Common.Core;
using Foundation.Logger.Core;

namespace Foundation.GUI.Core;

/// <summary>What every mediator needs. The container hands it over after construction, so a constructor lists only its own needs.</summary>
internal interface IUIMediatorSetup
{
    void Construct(ICommandsProvider commandsProvider, IInstantiateActorCommand instantiateActorCommand,
        IUIViewManager viewManager, IAudioController audioController);
}

/// <summary>Drives one view, which it creates at its first show, and is on the command bus while that view is shown.</summary>
public abstract class UIMediator<TView> : IUIMediator, IUIMediatorSetup, ILogged where TView : class, IUIView
{
    private ICommandsProvider _commandsProvider = null!;
    private IInstantiateActorCommand _instantiateActorCommand = null!;
    private IUIViewManager _viewManager = null!;
    private IAudioController _audioController = null!;
    private TView? _view;
    private bool _isActiveToReceive;
    /// <summary>
    /// True while View.Show is on the stack. A second Show then counts as a repeat, and a Hide
    /// clears it to cancel the showing.
    /// </summary>
    private bool _isStartingShow;

    public abstract UIViewGroup Group { get; }

    /// <summary>
    /// Turns true when View.Show returns, even if the transition is still running, and false as
    /// soon as a hide begins.
    /// </summary>
    public bool IsShown { get; private set; }

    public bool IsActive => _view is { IsActive: true };

    public virtual bool IsStacked => true;

    public virtual bool CanShow => !IsShown;

    /// <summary>
    /// IsActive lets a hide through while View.Show has not returned and IsShown is still false.
    /// </summary>
    public virtual bool CanHide => IsShown || IsActive;

    public virtual bool BackTriggerAllowed => true;

    public virtual string Title => "";

    void IUIMediatorSetup.Construct(ICommandsProvider commandsProvider, IInstantiateActorCommand instantiateActorCommand,
        IUIViewManager viewManager, IAudioController audioController) =>
        (_commandsProvider, _instantiateActorCommand, _viewManager, _audioController) =
        (commandsProvider, instantiateActorCommand, viewManager, audioController);

    protected virtual bool IsBlurredBackgroundRequired => false;

    protected TView View => _view ?? throw new InvalidOperationException($"{GetType().Name} has no view before its first show.");

    protected ICommandsProvider CommandsProvider => _commandsProvider;

    protected IUIViewManager ViewManager => _viewManager;

    protected IAudioController AudioController => _audioController;

    /// <summary>Holds what lasts for one showing; it is disposed when the hide starts.</summary>
    protected DisposableTracker? DisposableTracker { get; private set; }

    /// <summary>
    /// A repeated call only focuses the mediator and completes; its payload is dropped.
    /// </summary>
    public virtual void Show(Action? onComplete = null, params object?[] payload)
    {
        // Ends a hide that is still running, so that its callbacks come before the new showing.
        // They may show the view themselves, hence the second look at CanShow.
        if (CanShow)
            _view?.FinishTransition();
        if (!CanShow || _isStartingShow)
        {
            Focused();
            onComplete?.Invoke();
            return;
        }

        // Made before SetupData, so that setup can already register what lasts for this showing.
        DisposableTracker = new DisposableTracker();
        CreateView();
        SetupData(payload);
        Subscribe();
        ShowView(onComplete);
    }

    public virtual void Hide(Action? onComplete = null, bool forced = false)
    {
        // Ends a show transition that is still running, so that its completion comes before the
        // hide. That may itself hide the view, so CanHide is asked only afterwards.
        if (IsShown)
            View.FinishTransition();
        if (!CanHide)
        {
            onComplete?.Invoke();
            return;
        }

        IsShown = _isStartingShow = false;
        // Remembers which showing is ending, because a new one may have replaced the property by
        // the time the callback runs.
        var tracker = DisposableTracker;
        View.Hide(() =>
        {
            EndShowing(tracker);
            onComplete?.Invoke();
        }, forced);
    }

    /// <summary>
    /// Only plays the sound; hiding is not done here.
    /// </summary>
    public virtual void Back() => PLayCancelSound();

    public virtual void Focused()
    {
    }

    public virtual void UnFocused()
    {
    }

    public bool IsActiveToReceive() => _isActiveToReceive;

    /// <summary>Lets a mediator that stays shown beneath another stop hearing the bus until it is on top again.</summary>
    protected void SetActiveToReceive(bool isActiveToReceive) => _isActiveToReceive = isActiveToReceive;

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.Mediator));

    protected virtual void CreateView()
    {
        if (_view is not null)
            return;

        // Assigned before Initialize, which reaches the view through View and would throw without
        // it.
        _view = _instantiateActorCommand.Execute<TView>(ViewManager.GetLayout(Group), worldPositionStays: false);
        Initialize();
    }

    /// <summary>Runs once, when the view has been created.</summary>
    protected virtual void Initialize() => View.Initialize();

    /// <summary>Runs at each real show, before the view becomes active.</summary>
    protected virtual void SetupData(object?[] payload)
    {
    }

    protected virtual void UpdateView()
    {
    }

    /// <summary>
    /// An override must call the base, or the mediator does not join the command bus.
    /// </summary>
    protected virtual void OnActivationStarted()
    {
        CommandsProvider.AddReceiver(this);
        _isActiveToReceive = true;
    }

    protected virtual void OnActivationCompleted()
    {
    }

    /// <summary>
    /// An override must call the base here too, to leave the bus and release what the showing held.
    /// </summary>
    protected virtual void OnDeactivationStarted()
    {
        _isActiveToReceive = false;
        CommandsProvider.RemoveReceiver(this);
        DisposableTracker?.Dispose();
    }

    protected virtual void OnDeactivationCompleted()
    {
    }

    protected void PublishCommand<T>(T command) where T : BaseCommand => CommandsProvider.PublishCommand(command);

    protected virtual void PlayConfirmSound() => AudioController.PlaySound(AudioClipKeys.SfxConfirmButtonClick);

    protected virtual void PlaySelectSound() => AudioController.PlaySound(AudioClipKeys.SfxUiSelect);

    protected virtual void PLayCancelSound() => AudioController.PlaySound(AudioClipKeys.SfxCancelButtonClick);

    protected virtual void PLayToggleSound() => AudioController.PlaySound(AudioClipKeys.SfxUiToggle);

    // A view without a transition completes inside the call, and a hook or the callback may already hide it again.
    private void ShowView(Action? onComplete)
    {
        _isStartingShow = true;
        try
        {
            View.Show(onComplete);
        }
        finally
        {
            // A Hide from within has cleared the flag, so IsShown stays false. If the view was
            // then shown again from within, the inner call has set IsShown, and the |= keeps it.
            IsShown |= _isStartingShow;
            _isStartingShow = false;
        }
    }

    private void EndShowing(DisposableTracker? tracker)
    {
        tracker?.Dispose();
        // A different tracker means that a new showing has begun, and its subscriptions must stay.
        if (DisposableTracker != tracker)
            return;

        DisposableTracker = null;
        Unsubscribe();
    }

    private void Subscribe()
    {
        // Removes handlers left from an earlier showing, so that each hook is attached once.
        Unsubscribe();
        View.ShowStarted += OnActivationStarted;
        View.ShowCompleted += OnActivationCompleted;
        View.HideStarted += OnDeactivationStarted;
        View.HideCompleted += OnDeactivationCompleted;
    }

    private void Unsubscribe()
    {
        View.ShowStarted -= OnActivationStarted;
        View.ShowCompleted -= OnActivationCompleted;
        View.HideStarted -= OnDeactivationStarted;
        View.HideCompleted -= OnDeactivationCompleted;
    }
}
