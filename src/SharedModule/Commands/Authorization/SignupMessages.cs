/*
 * Defines the messages for signing up and for turning a guest into a social account, with the
 * payload shapes of each login provider. Both requests pair a LoginProvider with a Payload string,
 * while the payload records hold the provider's ids, emails and tokens. Both answers share
 * SignupResponse, which returns the player and a TokenDto. Records here that can hold a token or
 * passcode route ToString through RecordText, because the text a record generates by default
 * prints every public property.
 */
using SharedModule.DTOs.Identity;
using SharedModule.DTOs.Player;
using SharedModule.Enums.Authorization;
using SharedModule.Enums.Player;
using SharedModule.Serialization;

namespace SharedModule.Commands.Authorization;

public sealed record SignupRequest
{
    public string LocaleCode { get; set; } = "en";
    public string ClientVersion { get; set; } = "";
    public string LanguageCode { get; set; } = "en";
    public string ClientDeviceId { get; set; } = "";
    public string ClientOS { get; set; } = "";
    public string ClientDeviceName { get; set; } = "";
    public ClientPlatformType PlatformType { get; set; }
    public GenderType GenderType { get; set; }
    public PlayerType PlayerType { get; set; }
    public AccountType LoginProvider { get; set; }
    /// <summary>
    /// A plain string, so the compiler cannot check that its content fits LoginProvider; a mismatch
    /// only shows when it is parsed.
    /// </summary>
    public string Payload { get; set; } = "";

    public override string ToString() => RecordText.WithoutCredentials(this);
}

/// <summary>
/// The values are explicit, so inserting a name does not shift the others. Zero is a real error,
/// EmptyId, so a default value of this enum does not mean success.
/// </summary>
public enum SignupRequestValidationErrorCodes
{
    EmptyId = 0,
    EmptyName = 1,
    EmptyEmail = 2,
    EmptyClientDeviceId = 3,
    EmptyLocaleCode = 4,
    EmptyLanguageCode = 5,
    EmptyPayload = 6,
    EmptyPayloadId = 7,
    EmptyPayloadName = 8,
    EmptyPayloadEmail = 9,
    InvalidLanguageCode = 10,
    InvalidLoginProvider = 11,
    InvalidPayloadEmail = 12,
    InvalidPayload = 13,
}

public record SignupResponse
{
    public string UserId { get; set; }
    public PlayerInfoDTO Player { get; set; }
    public LoginResultType LoginResult { get; set; }
    public string ServerVersion { get; set; }
    public TokenDto Token { get; set; }
    public AccountType LoginProvider { get; set; }

    /// <summary>
    /// Sealed so that derived records do not get a generated ToString of their own, which would
    /// bypass this one.
    /// </summary>
    public sealed override string ToString() => RecordText.WithoutCredentials(this);
}

public sealed record ConvertGuestToSocialAccountRequest(AccountType LoginProvider, string Payload)
{
    public override string ToString() => RecordText.WithoutCredentials(this);
}

/// <summary>
/// Adds no members; the sealed ToString of SignupResponse applies here too.
/// </summary>
public sealed record ConvertGuestToSocialAccountResponse : SignupResponse;

public record SocialPayload
{
    public string Id { get; set; }
    public string Name { get; set; }
    public string Email { get; set; }

    /// <summary>
    /// The seal matters for the Apple and Facebook records below, whose extra token properties a
    /// generated ToString would print.
    /// </summary>
    public sealed override string ToString() => RecordText.WithoutCredentials(this);
}

public sealed record GooglePayload : SocialPayload;

public sealed record ApplePayload : SocialPayload
{
    public string AppleIdentityToken { get; set; }
    public string AppleAuthorizationCode { get; set; }
}

public sealed record FacebookPayload : SocialPayload
{
    public string FacebookAccessToken { get; set; }
}

/// <summary>
/// Not a SocialPayload, as it has a passcode in place of an id and name, so it needs its own
/// ToString override.
/// </summary>
public sealed record EmailPayload
{
    public string Email { get; set; }
    public string Passcode { get; set; }

    public override string ToString() => RecordText.WithoutCredentials(this);
}

/// <summary>
/// Like SocialPayload but without a Name.
/// </summary>
public record GuestToSocialPayload
{
    public string Id { get; set; }
    public string Email { get; set; }

    public sealed override string ToString() => RecordText.WithoutCredentials(this);
}

public sealed record GuestToGooglePayload : GuestToSocialPayload;

public sealed record GuestToApplePayload : GuestToSocialPayload
{
    public string AppleIdentityToken { get; set; }
    public string AppleAuthorizationCode { get; set; }
}

public sealed record GuestToFacebookPayload : GuestToSocialPayload
{
    public string FacebookAccessToken { get; set; }
}

public sealed record GuestToEmailPayload
{
    public string Email { get; set; }
    public string Passcode { get; set; }

    public override string ToString() => RecordText.WithoutCredentials(this);
}
