/*
 * Carries the requests of the e-mail login popup to the services and the outcome back to its view.
 * While the popup is active, the view's events lead here: an address goes to ConfirmEmail, which
 * turns the server's callbacks into a task that the view can await, and a code goes to
 * ConfirmCode, which registers with the authenticator. When the view reports a completed login,
 * StartLoadApplication leaves the login state.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Login;
using Foundation.Domain.Login.Email;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;
using Foundation.Server;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Services.Localization;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Login;

public interface IUIEmailAuthenticatorMediator : IUIFullScreenPopupMediator;

public sealed class UIEmailAuthenticatorMediator(
    IAuthenticator authenticator,
    IEmailVerficationService verification,
    AuthorizationServerCommandsProvider server,
    BuildEnvironment environment,
    IViewService viewService) : UIFullScreenPopupMediator<IUIEmailAuthenticatorView>, IUIEmailAuthenticatorMediator
{
    /// <summary>A login that succeeded after the popup had closed would find nobody to start the loading.</summary>
    public override bool BackTriggerAllowed => !View.IsBlocked;

    protected override bool IsBlurredBackgroundRequired => false;

    protected override void SetupData(object?[] payload) => View.SetOutbox(environment.ServerConfiguration.OutboxDirectory);

    /// <summary>
    /// The three handlers stay attached until OnDeactivationStarted removes the same three. One
    /// missing there would run twice after the same view is activated again.
    /// </summary>
    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.ConfirmEmail += ConfirmEmail;
        View.ConfirmCode += ConfirmCode;
        View.LoginCompleted += StartLoadApplication;
    }

    protected override void OnDeactivationStarted()
    {
        View.ConfirmEmail -= ConfirmEmail;
        View.ConfirmCode -= ConfirmCode;
        View.LoginCompleted -= StartLoadApplication;
        base.OnDeactivationStarted();
    }

    private async Task<ConfirmEmailResponse> ConfirmEmail(string email, CancellationToken cancellation)
    {
        verification.SaveEmail(email).Forget();
        // The server answers through one of two callbacks, and this source makes a single
        // awaitable task of them. The TrySet calls ignore a second outcome instead of throwing.
        var pending = new TaskCompletionSource<ConfirmEmailResponse>();
        server.ConfirmEmail(new ConfirmEmailRequest { Email = email }, OnResponse, OnError);
        try
        {
            // Cancellation ends only the wait: the token isn't passed to the server command.
            return await pending.Task.WaitAsync(cancellation);
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"An error occurred during email confirmation: {exception.Message}");
            throw;
        }

        void OnResponse(ConfirmEmailResponseWrapper wrapper)
        {
            // The step changes before the result is set, so the code page is already up when the
            // view starts its resend timer.
            View.ShowVerifcationCodeView();
            pending.TrySetResult(wrapper.Response!);
        }

        void OnError(ServiceOperationError error, ICommand command)
        {
            PlatformLog.Error($"Email confirmation failed with error: {error.Message}");
            PlatformLog.Error($"Command details: {command.GetType().Name}");
            // Cancelling makes the await above throw, so the view unblocks without starting a
            // resend timer.
            pending.TrySetCanceled();
            viewService.ShowLoginError(LocalizationProvider.GetErrorsString(LocalizationKeys.WrongEmail));
        }
    }

    /// <summary>
    /// RegisterAsync receives the account type and the token but not the code, which goes to the
    /// verification service alone.
    /// </summary>
    private Task<bool> ConfirmCode(string code, CancellationToken cancellation)
    {
        verification.SaveCode(code).Forget();
        return authenticator.RegisterAsync(AccountType.Email, cancellation);
    }

    private void StartLoadApplication() => ViewManager.LeaveLogin(CommandsProvider);
}
