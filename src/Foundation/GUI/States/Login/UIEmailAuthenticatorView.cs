/*
 * Shows the address step and the code step of the login in one dialog and decides which controls
 * may be used. The buttons start RequestCodeAsync or LogInAsync, which block the dialog, await the
 * handler attached to the matching event and unblock it afterwards. The move to the code step
 * comes from outside, through ShowVerifcationCodeView, while the address request is still running.
 * IsBlocked is the shared state: SetBlocked writes it, and RefreshButtons combines it with the two
 * inputs. Build must have run before any step is shown, because it fills the control fields.
 */
using System.Net.Mail;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using SharedModule.Commands.Authorization.Responses;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Login;

public interface IUIEmailAuthenticatorView : IUIFullScreenPopupView
{
    event Func<string, CancellationToken, Task<ConfirmEmailResponse>>? ConfirmEmail;
    event Func<string, CancellationToken, Task<bool>>? ConfirmCode;
    event Action? LoginCompleted;

    bool IsBlocked { get; }

    void SetOutbox(string? folder);
    void ShowVerifcationCodeView();
}

/// <summary>The e-mail login in two steps: ask for a code, then enter it.</summary>
public sealed class UIEmailAuthenticatorView : UIFullScreenPopupView, IUIEmailAuthenticatorView
{
    /// <summary>
    /// One source serves the view for its whole life. Showing the popup again doesn't renew it, and
    /// only OnDestroy cancels it.
    /// </summary>
    private readonly CancellationTokenSource _cts = new();
    private readonly OutboxHint _outbox = new();
    private Dialog _dialog = null!;
    private Column _emailHolder = null!;
    private Column _codeVerificationHolder = null!;
    private TextField _emailInput = null!;
    private VerificationCodeInput _codeInput = null!;
    private Button _confirmEmail = null!;
    private Button _confirmCode = null!;
    private ResendCodeButton _resendCode = null!;

    public event Func<string, CancellationToken, Task<ConfirmEmailResponse>>? ConfirmEmail;
    public event Func<string, CancellationToken, Task<bool>>? ConfirmCode;
    public event Action? LoginCompleted;

    /// <summary>
    /// True while a request runs, and still true after a successful login until the popup is next
    /// shown.
    /// </summary>
    public bool IsBlocked { get; private set; }

    public void SetOutbox(string? folder) => _outbox.Setup(folder);

    /// <summary>
    /// The step is switched first, so that the boxes are active when ClearInputFields puts the
    /// focus on the first one. Clearing also refreshes the buttons through the input's callback,
    /// which disables the confirm button until a new code is complete.
    /// </summary>
    public void ShowVerifcationCodeView()
    {
        ShowStep(isCodeStep: true);
        _codeInput.ClearInputFields();
    }

    protected override Node Build() => _dialog = new Dialog(
        LocalizationProvider.GetMainMenuString("email_login_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        (_emailHolder = new Column(Gap.Large)
        {
            new Section(LocalizationProvider.GetMainMenuString("email_login_address"))
            {
                (_emailInput = new TextField("Address", LocalizationProvider.GetMainMenuString("email_login_placeholder"), _ =>
                    RefreshButtons())),
            },
        }),
        (_codeVerificationHolder = new Column(Gap.Large)
        {
            (_codeInput = new VerificationCodeInput(onChanged: RefreshButtons)),
            _outbox,
        }),
        new Footer
        {
            (_resendCode = new ResendCodeButton(OnConfirmEmail)),
            new Spacer(),
            (_confirmEmail = new Button("SendCode", LocalizationProvider.GetMainMenuString("email_login_send"), OnConfirmEmail, ButtonStyles.Primary)),
            (_confirmCode = new Button(
                "ConfirmCode", LocalizationProvider.GetMainMenuString("email_login_confirm"), OnConfirmCode, ButtonStyles.Primary)),
        },
    };

    /// <summary>
    /// Undoes what an earlier visit left behind: the code step, and the block that a successful
    /// login keeps.
    /// </summary>
    protected override void OnShowStarted()
    {
        ShowStep(isCodeStep: false);
        SetBlocked(false);
        base.OnShowStarted();
    }

    protected override void OnDestroy()
    {
        // Cancelling comes before disposing, since a disposed source can't be cancelled. It ends
        // the waits that were given this token.
        _cts.Cancel();
        _cts.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Serves both the send button and the resend button, so a resend also depends on the state of
    /// _confirmEmail, and uses the address still held by the hidden field.
    /// </summary>
    private void OnConfirmEmail()
    {
        if (_confirmEmail.IsInteractable && ConfirmEmail is { } confirm)
            RequestCodeAsync(confirm).Forget();
    }

    private void OnConfirmCode()
    {
        if (_confirmCode.IsInteractable && ConfirmCode is { } confirm)
            LogInAsync(confirm).Forget();
    }

    private async Task RequestCodeAsync(Func<string, CancellationToken, Task<ConfirmEmailResponse>> confirm)
    {
        SetBlocked(true);
        try
        {
            // The timer starts only if the request succeeds. A failed or cancelled one throws past
            // this line, and the finally block still releases the dialog.
            _resendCode.StartResendCodeTimer((await confirm(_emailInput.Text, _cts.Token)).Expires);
        }
        finally
        {
            SetBlocked(false);
        }
    }

    private async Task LogInAsync(Func<string, CancellationToken, Task<bool>> confirm)
    {
        SetBlocked(true);
        // Resending is hidden during the login and comes back only when the login fails or throws,
        // because isLoggedIn then stays false.
        _resendCode.Active = false;
        var isLoggedIn = false;
        try
        {
            isLoggedIn = await confirm(_codeInput.Code, _cts.Token);
            if (isLoggedIn)
                LoginCompleted?.Invoke();
        }
        finally
        {
            // While the loading curtain comes down, another press would log in a second time.
            SetBlocked(isLoggedIn);
            _resendCode.Active = !isLoggedIn;
        }
    }

    /// <summary>
    /// The two lines take opposite values, so one step's controls are active at a time. Resending
    /// belongs to the code step.
    /// </summary>
    private void ShowStep(bool isCodeStep)
    {
        _emailHolder.Active = _confirmEmail.Active = !isCodeStep;
        _codeVerificationHolder.Active = _confirmCode.Active = _resendCode.Active = isCodeStep;
    }

    private void SetBlocked(bool isBlocked)
    {
        // IsBlocked has to be set before RefreshButtons reads it; otherwise the buttons would
        // follow the previous state.
        IsBlocked = _resendCode.IsBlocked = isBlocked;
        _emailInput.IsInteractable = _dialog.CloseButton.IsInteractable = !isBlocked;
        RefreshButtons();
    }

    /// <summary>
    /// Runs after each change of the inputs or the block. An empty or malformed address fails
    /// TryCreate and keeps the send button off; five digits out of six keep the confirm button off.
    /// </summary>
    private void RefreshButtons()
    {
        _confirmEmail.IsInteractable = !IsBlocked && MailAddress.TryCreate(_emailInput.Text, out _);
        _confirmCode.IsInteractable = !IsBlocked && _codeInput.IsComplete;
    }
}
