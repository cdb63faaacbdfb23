using SharedModule.DTOs.Player;
using SharedModule.Enums.Authorization;

namespace SharedModule.Commands.Authorization.Responses;

/// <summary>The tokens of a login travel beside this record, in the "Authorization" and "Refresh-Token" headers.</summary>
public class BaseLoginResponse : BaseResponse
{
    public PlayerLoginProfileDto PlayerLoginProfile { get; set; }
    public PlayerMainScreenOverviewDto PlayerMainScreenOverview { get; set; }
    public AccountType AccountType { get; set; }
}

public sealed class GuestLoginResponse : BaseLoginResponse;

public sealed class LoginWithAppleResponse : BaseLoginResponse;

public sealed class LoginWithEmailResponse : BaseLoginResponse;

public sealed class LoginWithFacebookResponse : BaseLoginResponse;

public sealed class LoginWithFirebaseResponse : BaseLoginResponse;

public sealed class LoginWithGoogleResponse : BaseLoginResponse;

public sealed class ConfirmEmailResponse : BaseResponse
{
    public string Email { get; set; }
    public DateTime Expires { get; set; }
}

/// <summary>The server wraps this answer a second time inside the envelope.</summary>
public sealed class ConfirmEmailResponseWrapper
{
    public ConfirmEmailResponse? Response { get; set; }
}

public sealed class RefreshTokenResponse : BaseResponse
{
    public string AccessToken { get; set; }
    public string RefreshToken { get; set; }
}

/// <summary>The server wraps this answer a second time inside the envelope.</summary>
public sealed class RefreshTokenResponseWrapper
{
    public RefreshTokenResponse? Response { get; set; }
}
