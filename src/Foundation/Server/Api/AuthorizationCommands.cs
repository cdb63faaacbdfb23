using Foundation.Server.Core;
using SharedModule.Commands;

namespace Foundation.Server.Api;

public abstract class LoginCommand : ServerCommand<BaseLoginRequest, BaseLoginResponse>
{
    protected LoginCommand(BaseLoginRequest request) : base(request) => AuthorizeCommand = true;
}

public sealed class GuestLoginCommand(BaseLoginRequest request) : LoginCommand(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Authorization.GuestLogin;
}

public sealed class LoginFacebookCommand(BaseLoginRequest request) : LoginCommand(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithFacebook;
}

public sealed class LoginAppleCommand(BaseLoginRequest request) : LoginCommand(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithApple;
}

public sealed class LoginGoogleCommand(BaseLoginRequest request) : LoginCommand(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithGoogle;
}

public sealed class LoginEmailCommand(BaseLoginRequest request) : LoginCommand(request)
{
    public override Url.Endpoint GetEndpoint() => Url.Authorization.LoginWithEmail;
}

public sealed class ConfirmEmailCommand : ServerCommand<ConfirmEmailRequest, ConfirmEmailResponseWrapper>
{
    public ConfirmEmailCommand(ConfirmEmailRequest request) : base(request) => AuthorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.ConfirmEmail;
}

public sealed class RefreshTokenCommand : ServerCommand<RefreshTokenRequest, RefreshTokenResponseWrapper>
{
    public RefreshTokenCommand(RefreshTokenRequest request) : base(request) => AuthorizeCommand = true;

    public override Url.Endpoint GetEndpoint() => Url.Authorization.RefreshToken;
}
