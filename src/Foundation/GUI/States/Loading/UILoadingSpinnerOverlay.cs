/*
 * Lays a scrim with a large spinner over the screen for waits without a known progress. The
 * mediator ties the spinner to its own activation, so callers only show and hide the overlay.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Overlay;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Loading;

public interface IUILoadingSpinnerOverlayView : IUIOverlayView
{
    void SetLoadingActive(bool isActive);
}

public interface IUILoadingSpinnerOverlayMediator : IUIMediator;

public sealed class UILoadingSpinnerOverlayView : UIOverlayView, IUILoadingSpinnerOverlayView
{
    private readonly Spinner _spinner = new(112) { Name = "Spinner" };

    public void SetLoadingActive(bool isActive) => _spinner.Active = isActive;

    protected override Node Build() => new Node { _spinner }.Skinned(Skins.Scrim).Filling();
}

/// <summary>Receives no commands, so it never goes on the bus.</summary>
public sealed class UILoadingSpinnerOverlayMediator
    : UIOverlayMediator<IUILoadingSpinnerOverlayView>, IUILoadingSpinnerOverlayMediator
{
    /// <summary>
    /// Switched on as activation starts and off only when deactivation has completed, so the
    /// spinner is never missing while the overlay appears or goes.
    /// </summary>
    protected override void OnActivationStarted() => View.SetLoadingActive(true);

    protected override void OnDeactivationCompleted() => View.SetLoadingActive(false);
}
