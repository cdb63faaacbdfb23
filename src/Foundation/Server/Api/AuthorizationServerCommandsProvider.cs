/*
 * Sends logins and e-mail confirmations with a usable token in store. ExecuteProxy checks the
 * stored access token and either sends the call at once or runs a RefreshTokenCommand, whose
 * success handler saves the new tokens and then sends it. If the renewal fails, the waiting call
 * is never sent and the caller's error handler is told instead. The login overload without an
 * account type bypasses all this.
 */
using Foundation.Server.Common;
using Foundation.Server.Core;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Enums.Authorization;
using Tessaven.Platform;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Api;

/// <summary>Logins and the e-mail confirmation: the only calls before which an expired access token is renewed.</summary>
public class AuthorizationServerCommandsProvider : BaseServerCommandsProvider
{
    // The platform's protected storage of this client.
    private static TokenStore Tokens => new(PlatformServices.Current.Secrets);

    /// <summary>A guest login, sent without looking at the stored token.</summary>
    public virtual void Login(BaseLoginRequest request, Action<BaseLoginResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GuestLoginCommand>(request), onResponse, onError, HasProfile);

    /// <summary>An account type without an endpoint sends nothing and calls neither handler.</summary>
    public virtual void Login(
        AccountType accountType, BaseLoginRequest request, Action<BaseLoginResponse> onResponse, ServerErrorHandler onError)
    {
        // The command is chosen before the token check, so an unsupported account type ends here
        // without a refresh.
        if (CreateLogin(accountType, request) is { } login)
            ExecuteProxy(() => Execute(login, onResponse, onError, HasProfile), onError).Forget();
    }

    public virtual void ConfirmEmail(
        ConfirmEmailRequest request, Action<ConfirmEmailResponseWrapper> onResponse, ServerErrorHandler onError)
    {
        ExecuteProxy(Send, onError).Forget();

        // The command is created only when Send runs, thus after any renewal.
        void Send() =>
            Execute(Create<ConfirmEmailCommand>(request), onResponse, onError, wrapper => wrapper.Response is not null);
    }

    /// <summary>
    /// An answer without a profile is no login: Execute hands it to the error handler.
    /// </summary>
    private static bool HasProfile(BaseLoginResponse response) => response.PlayerLoginProfile is not null;

    /// <summary>
    /// Guest is served here too, but this way its login goes through the token check.
    /// </summary>
    private ServerCommand<BaseLoginRequest, BaseLoginResponse>? CreateLogin(AccountType accountType, BaseLoginRequest request) => accountType switch
    {
        AccountType.Guest => Create<GuestLoginCommand>(request),
        AccountType.Facebook => Create<LoginFacebookCommand>(request),
        AccountType.AppleId => Create<LoginAppleCommand>(request),
        AccountType.GoogleId => Create<LoginGoogleCommand>(request),
        AccountType.Email => Create<LoginEmailCommand>(request),
        _ => null,
    };

    private async Task ExecuteProxy(Action send, ServerErrorHandler onError)
    {
        // The property builds a new TokenStore at each read, so one instance is kept for both the
        // check and the renewal.
        var tokens = Tokens;
        if (await NeedsRefreshAsync(tokens.AccessToken))
            RefreshThen(tokens, send, onError);
        else
            send();
    }

    /// <summary>
    /// A blank token gives false: there is nothing to renew, and a first login goes straight out.
    /// </summary>
    private static async Task<bool> NeedsRefreshAsync(string accessToken)
    {
        try
        {
            return !string.IsNullOrWhiteSpace(accessToken) && !await new JwtTokenValidator().IsTokenValid(accessToken);
        }
        catch (FormatException)
        {
            // A malformed token counts as expired, so a refresh can replace it.
            return true;
        }
    }

    private void RefreshThen(TokenStore tokens, Action send, ServerErrorHandler onError)
    {
        var refresh = Create<RefreshTokenCommand>(new RefreshTokenRequest { RefreshToken = tokens.RefreshToken });
        // An answer lacking either token is treated as a failed renewal, which is what makes the
        // null-forgiving read in OnRefreshed hold.
        Execute(refresh, OnRefreshed, OnRefreshFailed,
            wrapper => wrapper.Response is { AccessToken: not null, RefreshToken: not null });

        void OnRefreshed(RefreshTokenResponseWrapper wrapper)
        {
            // Both tokens are saved before the waiting call goes out, so that anything reading the
            // store during the send finds the new pair.
            tokens.AccessToken = wrapper.Response!.AccessToken;
            tokens.RefreshToken = wrapper.Response.RefreshToken;
            send();
        }

        void OnRefreshFailed(ServiceOperationError error, ICommand command)
        {
            // Tokens that the server will not renew would block every later login.
            if (!error.IsServerUnavailable)
                tokens.Clear();
            // The caller receives the refresh command and its error here, not the command it asked
            // for. After an unavailable server the tokens are still stored, so a later call can
            // try again.
            onError(error, command);
        }
    }
}
