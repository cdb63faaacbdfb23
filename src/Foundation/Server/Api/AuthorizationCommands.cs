/*
 * Commands for logging in, confirming an e-mail address and renewing tokens. Each ties a request
 * type and an answer type to one endpoint of Url, and sets _authorizeCommand when it is built. The
 * five logins share both types and differ only in their endpoint, which lets
 * AuthorizationServerCommandsProvider choose one by account type and treat them alike.
 */
using Foundation.Server.Core;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;

namespace Foundation.Server.Api;

public sealed class GuestLoginCommand : ServerCommand<BaseLoginRequest, BaseLoginResponse>
{
    /// <summary>
    /// The constructor body runs after the base has taken the request, and before a caller can
    /// execute the command.
    /// </summary>
    public GuestLoginCommand(BaseLoginRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.GuestLogin;
}

public sealed class LoginFacebookCommand : ServerCommand<BaseLoginRequest, BaseLoginResponse>
{
    public LoginFacebookCommand(BaseLoginRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithFacebook;
}

public sealed class LoginAppleCommand : ServerCommand<BaseLoginRequest, BaseLoginResponse>
{
    public LoginAppleCommand(BaseLoginRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithApple;
}

public sealed class LoginGoogleCommand : ServerCommand<BaseLoginRequest, BaseLoginResponse>
{
    public LoginGoogleCommand(BaseLoginRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithGoogle;
}

public sealed class LoginEmailCommand : ServerCommand<BaseLoginRequest, BaseLoginResponse>
{
    public LoginEmailCommand(BaseLoginRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithEmail;
}

/// <summary>
/// The provider accepts the answer only if the wrapper's Response is not null.
/// </summary>
public sealed class ConfirmEmailCommand : ServerCommand<ConfirmEmailRequest, ConfirmEmailResponseWrapper>
{
    public ConfirmEmailCommand(ConfirmEmailRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.ConfirmEmail;
}

/// <summary>
/// Sent ahead of a login or confirmation whose stored access token is no longer valid. Its endpoint
/// is a PUT, while the others here are POSTs.
/// </summary>
public sealed class RefreshTokenCommand : ServerCommand<RefreshTokenRequest, RefreshTokenResponseWrapper>
{
    public RefreshTokenCommand(RefreshTokenRequest request) : base(request) => _authorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.RefreshToken;
}
