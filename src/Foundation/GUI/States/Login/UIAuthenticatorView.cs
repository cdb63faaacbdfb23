/*
 * Shows the login buttons and runs one attempt at a time. Build creates the buttons, and Setup
 * makes them usable each time the screen is prepared. A press goes through AuthorizeUser, which
 * blocks the buttons, awaits the LoginAttempt handler and hands the answer to HandleAuthResult.
 * Email is different: it only raises an event, because its login happens on another screen.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Screens;
using Foundation.Services.Localization;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Login;

public interface IUIAuthenticatorView : IUIView
{
    event Action? LoginCompleted;
    event Action? RegistrationCompleted;
    event Action? EmailAuthenticationPicked;
    event Func<AccountType, CancellationToken, Task<bool>>? LoginAttempt;

    bool IsBlocked { get; }

    void Setup();
}

/// <summary>The login screen: one button for each kind of account.</summary>
public sealed class UIAuthenticatorView : UIScreenView, IUIAuthenticatorView
{
    /// <summary>
    /// One source serves all attempts for the life of the view, so it is cancelled only when the
    /// view is destroyed.
    /// </summary>
    private readonly CancellationTokenSource _cts = new();
    private readonly List<UIAuthenticatorButton> _buttons = [];
    /// <summary>
    /// Kept apart from the list because it belongs to no account type. It is null until Build has
    /// run, so SetBlocked can't be called earlier.
    /// </summary>
    private Button _emailProvider = null!;

    // A login and a registration are one and the same step here, reported as the latter.
    public event Action? LoginCompleted { add { } remove { } }
    public event Action? RegistrationCompleted;
    public event Action? EmailAuthenticationPicked;
    /// <summary>
    /// Meant for a single subscriber: with several, only the task of the last one would be awaited.
    /// </summary>
    public event Func<AccountType, CancellationToken, Task<bool>>? LoginAttempt;

    public bool IsBlocked { get; private set; }

    /// <summary>A login that succeeded leaves the buttons blocked; the screen is shown again at the next log-out.</summary>
    public void Setup() => SetBlocked(false);

    public void AuthenticateGuest() => AuthorizeUser(AccountType.Guest).Forget();

    public void AuthenticateFacebook() => AuthorizeUser(AccountType.Facebook).Forget();

    public void AuthenticateApple() => AuthorizeUser(AccountType.AppleId).Forget();

    public void AuthenticateGoogle() => AuthorizeUser(AccountType.GoogleId).Forget();

    public void RegisterViaEmail() => EmailAuthenticationPicked?.Invoke();

    protected override Node Build() => new MenuBackdrop
    {
        new Column(Gap.Medium)
        {
            new Panel
            {
                AccountButton(AccountType.Guest, "Guest", "icons/play", AuthenticateGuest, ButtonStyles.Primary).High(80),
                (_emailProvider = new Button("Email", LocalizationProvider.GetMainMenuString("login_email"), RegisterViaEmail, icon: "icons/mail")),
                AccountButton(AccountType.Facebook, "Facebook", "icons/facebook", AuthenticateFacebook),
                AccountButton(AccountType.GoogleId, "Google", "icons/google", AuthenticateGoogle).Hidden(),
                AccountButton(AccountType.AppleId, "Apple", "icons/apple", AuthenticateApple).Hidden(),
                new Label(LocalizationProvider.GetMainMenuString("login_agreement"), TextStyles.Caption, TextAlign.Center).High(56),
            }.Padded(new Insets(Gap.Huge, Gap.Huge - Gap.Small, Gap.Huge, Gap.Medium)).Wide(720),
        },
    };

    protected override void OnDestroy()
    {
        // Cancelling has to come before disposing, as a disposed source can no longer be
        // cancelled.
        _cts.Cancel();
        _cts.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// The name also picks the text: "Guest" looks up "login_guest". Each button joins the list
    /// here, so hidden ones are blocked and unblocked with the rest.
    /// </summary>
    private UIAuthenticatorButton AccountButton(
        AccountType type, string name, Sprite icon, Action onClick, ButtonStyle? style = null)
    {
        _buttons.Add(
            new UIAuthenticatorButton(type, name, LocalizationProvider.GetMainMenuString($"login_{name.ToLowerInvariant()}"), onClick, style, icon));
        return _buttons[^1];
    }

    private async Task AuthorizeUser(AccountType accountType)
    {
        // Blocks before the first await, so a second press can't start another attempt.
        SetBlocked(true);
        try
        {
            // Without a subscriber the attempt counts as failed. The result is handled inside the
            // try, so the buttons are also freed when a handler of RegistrationCompleted throws.
            HandleAuthResult(LoginAttempt is { } attempt && await attempt(accountType, _cts.Token));
        }
        catch
        {
            SetBlocked(false);
            // Thrown on after unblocking, so that the error still reaches the task that the caller
            // let go.
            throw;
        }
    }

    private void HandleAuthResult(bool isLoggedIn)
    {
        if (isLoggedIn)
        {
            PlatformLog.Message("Authentication succeeded!");
            RegistrationCompleted?.Invoke();
        }
        else
        {
            SetBlocked(false);
            PlatformLog.Error("Authentication failed: ");
        }
    }

    private void SetBlocked(bool isBlocked)
    {
        IsBlocked = isBlocked;
        _buttons.ForEach(isBlocked ? button => button.Block() : button => button.Unblock());
        _emailProvider.IsInteractable = !isBlocked;
    }
}
