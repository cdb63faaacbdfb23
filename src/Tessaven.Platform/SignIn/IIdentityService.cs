namespace Tessaven.Platform.SignIn;

/// <summary>The authentication service that knows who uses this device, across the sign-in providers.</summary>
public interface IIdentityService
{
    IIdentityUser? CurrentUser { get; }

    /// <summary>Checks what the service needs in order to run, and repairs what it can.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    Task<IIdentityUser> SignInAnonymouslyAsync();
    Task<IIdentityUser> SignInAsync(IdentityCredential credential);

    /// <summary>Turns a provider's proof (an access token, an auth code) into a credential; none if it cannot.</summary>
    IdentityCredential? GetCredential(string providerId, string? proof);

    void SignOut();
}

public interface IIdentityUser
{
    string UserId { get; }
    string? Email { get; }
    string? DisplayName { get; }
    bool IsValid { get; }
    IReadOnlyCollection<string> LinkedProviderIds { get; }

    Task<string> GetIdTokenAsync();
    Task<IIdentityUser> LinkAsync(IdentityCredential credential);
}

/// <summary>A provider's word for who the user is. Deliberately not a record: its text form must not show the proof.</summary>
public sealed class IdentityCredential(string providerId, string proof)
{
    public string ProviderId { get; } = providerId;
    public string Proof { get; } = proof;
}

public static class IdentityProviderIds
{
    public const string Facebook = "facebook";
    public const string PlayGames = "playgames";
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}
