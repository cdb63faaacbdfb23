using Foundation.Domain.Application.Commands.Client;

namespace Foundation.GUI.Core.FullScreenPopup;

public interface IUIFullScreenPopupMediator : IUIMediator;

/// <summary>A popup whose back button closes it, and which keeps the board's camera still while it is open.</summary>
public abstract class UIFullScreenPopupMediator<TView> : UIMediator<TView>, IUIFullScreenPopupMediator
    where TView : class, IUIFullScreenPopupView
{
    public override UIViewGroup Group => UIViewGroup.Popup;

    protected override bool IsBlurredBackgroundRequired => true;

    protected virtual bool IsDeactivateMap => true;

    public override void Show(Action? onComplete = null, params object?[] payload)
    {
        // An open popup that is asked for again tops the Back stack, so it must not stay behind another.
        if (IsShown)
            View.Transform.SetAsLastSibling();
        base.Show(onComplete, payload);
    }

    protected override void OnActivationCompleted()
    {
        if (IsDeactivateMap)
            PublishCommand(new ActivateMapCmd(isActive: false));
        View.BackButtonPressed += OnBackButtonPressed;
        View.HelpButtonPressed += OnHelpButtonPressed;
    }

    protected override void OnDeactivationStarted()
    {
        if (IsDeactivateMap)
            PublishCommand(new ActivateMapCmd(isActive: true));
        View.BackButtonPressed -= OnBackButtonPressed;
        View.HelpButtonPressed -= OnHelpButtonPressed;
        base.OnDeactivationStarted();
    }

    protected virtual void OnBackButtonPressed() => ViewManager.Back();

    protected virtual void OnHelpButtonPressed() => PlayConfirmSound();
}
