using Foundation.Server.Core;
using SharedModule.Commands;

namespace Foundation.Server.Api;

public abstract class AuthorizationCommand<TRequest, TResult>(Url.Endpoint endpoint, TRequest request)
    : ServerCommand<TRequest, TResult>(endpoint, request)
{
    public override bool IsAuthorized() => true;
}

public abstract class LoginCommand(Url.Endpoint endpoint, BaseLoginRequest request)
    : AuthorizationCommand<BaseLoginRequest, BaseLoginResponse>(endpoint, request);

public sealed class GuestLoginCommand(BaseLoginRequest request) : LoginCommand(Url.Authorization.GuestLogin, request);

public sealed class LoginFacebookCommand(BaseLoginRequest request) : LoginCommand(Url.Authorization.LoginWithFacebook, request);

public sealed class LoginAppleCommand(BaseLoginRequest request) : LoginCommand(Url.Authorization.LoginWithApple, request);

public sealed class LoginGoogleCommand(BaseLoginRequest request) : LoginCommand(Url.Authorization.LoginWithGoogle, request);

public sealed class LoginEmailCommand(BaseLoginRequest request) : LoginCommand(Url.Authorization.LoginWithEmail, request);

public sealed class ConfirmEmailCommand(ConfirmEmailRequest request)
    : AuthorizationCommand<ConfirmEmailRequest, ConfirmEmailResponseWrapper>(Url.Authorization.ConfirmEmail, request);

public sealed class RefreshTokenCommand(RefreshTokenRequest request)
    : AuthorizationCommand<RefreshTokenRequest, RefreshTokenResponseWrapper>(Url.Authorization.RefreshToken, request);
