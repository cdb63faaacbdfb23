/*
 * Connects the login screen to the authenticator and to the screens that follow it. The view's
 * events are handled only between the end of activation and the start of deactivation. A login
 * attempt goes to the authenticator, its success leads to loading the application, and the email
 * choice opens a screen of its own.
 */
using Foundation.Domain.Login;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using SharedModule.Enums.Authorization;

namespace Foundation.GUI.States.Login;

public interface IUIAuthenticatorMediator : IUIMediator;

public sealed class UIAuthenticatorMediator(IAuthenticator authenticator, ILoginRepository login)
    : UIScreenMediator<IUIAuthenticatorView>, IUIAuthenticatorMediator
{
    /// <summary>
    /// Going back needs a menu to land on and no login under way.
    /// </summary>
    public override bool BackTriggerAllowed => HasMenuToReturnTo && !View.IsBlocked;

    // The record alone cannot tell: it still says "logged in" when the stored login has failed at start.
    private bool HasMenuToReturnTo => login.IsLoggedIn() && ViewManager.GetView<IUIMainMenuMediator>().IsShown;

    protected override void SetupData(object?[] payload) => View.Setup();

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.RegistrationCompleted += StartLoadApplication;
        View.LoginCompleted += StartLoadApplication;
        View.EmailAuthenticationPicked += ShowEmailVerfication;
        View.LoginAttempt += LoginPlayer;
    }

    protected override void OnDeactivationStarted()
    {
        View.RegistrationCompleted -= StartLoadApplication;
        View.LoginCompleted -= StartLoadApplication;
        View.EmailAuthenticationPicked -= ShowEmailVerfication;
        View.LoginAttempt -= LoginPlayer;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// The view awaits this task and owns the token, so failure and cancellation are dealt with
    /// there.
    /// </summary>
    private Task<bool> LoginPlayer(AccountType accountType, CancellationToken cancellation) =>
        authenticator.RegisterAsync(accountType, cancellation);

    private void ShowEmailVerfication() => ViewManager.ShowView<IUIEmailAuthenticatorMediator>();

    private void StartLoadApplication() => ViewManager.LeaveLogin(CommandsProvider);
}
