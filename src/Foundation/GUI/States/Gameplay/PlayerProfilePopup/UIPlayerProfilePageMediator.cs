/*
 * Gives a page of the profile its handling of the three tabs. Activation ties the view's events to
 * overridable handlers and deactivation unties them. Each handler opens the chosen page and passes
 * HideSelf along as the callback that closes this one, which is why the page has to name its own
 * interface as TSelf.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>Turns the profile's pages: the next one is shown, and this one hides once that has appeared.</summary>
/// <typeparam name="TSelf">The interface under which the view manager knows this page.</typeparam>
public abstract class UIPlayerProfilePageMediator<TView, TSelf>(IUserRepository users) : UIFullScreenPopupMediator<TView>
    where TView : class, IUIPlayerProfilePopupView
    where TSelf : IUIMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    protected IUserRepository Users => users;

    /// <summary>
    /// For callers that cannot go on without a player: it throws instead of returning null. A click
    /// on the general tab reads it, so that click throws too while there is no user.
    /// </summary>
    protected PlayerModel Player => users.GetUser() ?? throw new InvalidOperationException("There is no player record yet.");

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.GeneralSelected += OnGeneralSelected;
        View.MapsSelected += OnMapsSelected;
        View.HistorySelected += OnHistorySelected;
    }

    /// <summary>
    /// Mirrors activation handler by handler; an event added to one must be added to the other.
    /// </summary>
    protected override void OnDeactivationStarted()
    {
        View.GeneralSelected -= OnGeneralSelected;
        View.MapsSelected -= OnMapsSelected;
        View.HistorySelected -= OnHistorySelected;
        base.OnDeactivationStarted();
    }

    protected virtual void OnGeneralSelected() => ViewManager.ShowProfile(Player, HideSelf);

    protected virtual void OnMapsSelected() => TurnTo<IUIPlayerProfileMapsPopupMediator>();

    protected virtual void OnHistorySelected() => TurnTo<IUIPlayerProfileHistoryPopupMediator>();

    protected void HideSelf() => ViewManager.HideView<TSelf>();

    /// <summary>
    /// A click on the tab of the open page does nothing. On a mediator that implements
    /// IUIPlayerProfileMapsPopupMediator, the maps tab stops at the test; without it the page would
    /// be shown again and then told to hide itself.
    /// </summary>
    protected void TurnTo<TPage>(params object?[] payload) where TPage : IUIMediator
    {
        if (this is not TPage)
            ViewManager.ShowView<TPage>(HideSelf, payload);
    }
}
