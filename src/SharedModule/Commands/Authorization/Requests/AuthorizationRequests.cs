/*
 * Defines the bodies of the login, email confirmation, token refresh and logout calls. Every login
 * request extends BaseLoginRequest, so device and client details travel with the provider's own
 * fields. SharedModule.Commands declares classes with the same simple names; they are distinct
 * types, and importing both namespaces makes those names ambiguous.
 */
using SharedModule.Enums.Authorization;

namespace SharedModule.Commands.Authorization.Requests;

public class BaseLoginRequest
{
    public string DeviceId { get; set; }
    public string LanguageCode { get; set; }
    public ClientPlatformType ClientPlatformType { get; set; }
    /// <summary>
    /// Kept when no version is assigned, so the field is not null by default, unlike the strings
    /// above.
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

/// <summary>
/// Stands outside BaseLoginRequest and so carries no device or client details.
/// </summary>
public sealed class ConfirmEmailRequest
{
    public string Email { get; set; }
}

public sealed class RefreshTokenRequest
{
    public string RefreshToken { get; set; }
}

public sealed class LogoutRequest;
