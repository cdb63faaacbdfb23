/*
 * Tries a silent login with the stored player and then steers the start-up. `Execute` starts the
 * attempt without waiting for it, and `Release` cancels it through the shared token source.
 */
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.GUI;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.Login;
using Tessaven.Platform.Loop;

namespace Foundation.Domain.Login;

/// <summary>Logs the stored player in again at start. It ends with the loading, or with the login screen.</summary>
public sealed class PlayerLoginAttemptTask(IAuthenticator authenticator, IViewService viewService) : BaseApplicationTask
{
    private readonly IAuthenticator _authenticator = authenticator;
    private readonly IViewService _viewService = viewService;
    private readonly CancellationTokenSource _cts = new();

    public override void Execute()
    {
        base.Execute();
        AttemptAsync().Forget();
    }

    protected override void Release()
    {
        base.Release();
        _cts.Cancel();
        _cts.Dispose();
    }

    private async Task AttemptAsync()
    {
        // Without a stored user the `&&` stops here: nothing is sent, and the login screen
        // follows.
        var isLoggedIn = UserRepository.GetUser() is { } player
                         && await _authenticator.TryReloginAsync(player.LoginType, new AuthPlayerModelUser(player), _cts.Token);
        // The task completes whether or not the login worked, and before the next command or view
        // starts.
        MarkAsComplete();
        if (isLoggedIn)
        {
            PublishCommand(new StartLoadApplicationCmd());
            return;
        }

        // Only this branch hides the loading overlay; after a successful login it is left to the
        // loading that follows.
        _viewService.ShowView<IUIAuthenticatorMediator>();
        _viewService.HideView<IUILoadingOverlayMediator>();
    }
}
