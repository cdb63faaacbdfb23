/*
 * Defines the requests and answers for logging in, confirming an email, refreshing tokens and
 * logging out. Login requests extend BaseLoginRequest and login answers extend BaseLoginResponse,
 * so code can treat the providers alike and look at the subclass only for provider fields. The
 * namespaces below Authorization declare the same simple names; those are separate types, so an
 * object of one cannot be passed as the other, and a file importing both must qualify or alias
 * them.
 */
using SharedModule.DTOs.Player;
using SharedModule.Enums;

namespace SharedModule.Commands;

public class BaseLoginRequest
{
    public string DeviceId { get; set; }
    public string LanguageCode { get; set; }
    public ClientPlatformType ClientPlatformType { get; set; }
    /// <summary>
    /// Stays in place when the caller sets no version.
    /// </summary>
    public string ClientVersion { get; set; } = "0.0.0-0";
}

public sealed class GuestLoginRequest : BaseLoginRequest;

public sealed class LoginWithAppleRequest : BaseLoginRequest
{
    public string AppleId { get; set; }
    public string AppleEmail { get; set; }
    public string AppleToken { get; set; }
}

public sealed class LoginWithEmailRequest : BaseLoginRequest
{
    public string Email { get; set; }
    public string VerificationCode { get; set; }
}

public sealed class LoginWithFacebookRequest : BaseLoginRequest
{
    public string FacebookId { get; set; }
    public string FacebookEmail { get; set; }
    public string FacebookToken { get; set; }
}

/// <summary>
/// Sends only a token beyond the base fields, whereas the Apple, Facebook and Google requests also
/// send an id and an email.
/// </summary>
public sealed class LoginWithFirebaseRequest : BaseLoginRequest
{
    public string? FirebaseToken { get; set; }
}

public sealed class LoginWithGoogleRequest : BaseLoginRequest
{
    public string? GoogleId { get; set; }
    public string? GoogleEmail { get; set; }
    public string? GoogleToken { get; set; }
}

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

public sealed class ConfirmEmailRequest
{
    public string Email { get; set; }
}

public sealed class ConfirmEmailResponse : BaseResponse
{
    public string Email { get; set; }
    /// <summary>
    /// Comparing DateTime values ignores their Kind, so check it against a clock of the same kind.
    /// </summary>
    public DateTime Expires { get; set; }
}

/// <summary>The server wraps this answer a second time inside the envelope.</summary>
public sealed class ConfirmEmailResponseWrapper
{
    /// <summary>
    /// Under the envelope the expiry is reached as envelope.Response.Response.Expires, and this
    /// inner Response can be null.
    /// </summary>
    public ConfirmEmailResponse? Response { get; set; }
}

public sealed class RefreshTokenRequest
{
    public string RefreshToken { get; set; }
}

public sealed class RefreshTokenResponse : BaseResponse
{
    /// <summary>
    /// A refresh returns both tokens in the body, whereas a login returns them in headers, so the
    /// two need different reading code.
    /// </summary>
    public string AccessToken { get; set; }
    public string RefreshToken { get; set; }
}

/// <summary>The server wraps this answer a second time inside the envelope.</summary>
public sealed class RefreshTokenResponseWrapper
{
    public RefreshTokenResponse? Response { get; set; }
}

/// <summary>
/// Has no fields, so the body does not say which session or device to log out.
/// </summary>
public sealed class LogoutRequest;
