/*
 * Pictures the sign-in screen and the popup that signs in by e-mail, with handlers here taking the
 * place of a server. The handlers are attached before the step that raises them.
 */
using Foundation.GUI.States.Login;
using SharedModule.Commands.Authorization.Responses;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class LoginScenario : IScreenScenario
{
    public Task Play(Studio studio)
    {
        var host = studio.Host;
        studio.CaptureView("blocked", new UIAuthenticatorView(), view =>
        {
            view.Setup();
            // The task is never completed, so the attempt stays pending and the view is caught
            // while it waits.
            view.LoginAttempt += (_, _) => new TaskCompletionSource<bool>().Task;
            view.AuthenticateGuest();
        });

        var screen = host.Show(new UIAuthenticatorView());
        host.Run(() =>
        {
            screen.Show();
            screen.Setup();
        });
        studio.Capture();

        var popup = host.Show(host.Run(() => new UIEmailAuthenticatorView()));
        host.Run(() => popup.SetOutbox("outbox"));
        popup.ConfirmEmail += (email, _) =>
        {
            popup.ShowVerifcationCodeView();
            // The code expires ten minutes ahead on the host's clock, and the finished task
            // answers at once.
            return Task.FromResult(
                new ConfirmEmailResponse { Email = email, Expires = host.Clock.GetUtcNow().UtcDateTime.AddMinutes(10) });
        };
        host.Run(() => popup.Show());
        studio.Capture("address");

        host.Fill("Address", "ada.lindqvist@example.org");
        host.Click("SendCode");
        host.Fill("Digit1", "4072");
        studio.Capture("code");
        return Task.CompletedTask;
    }
}
