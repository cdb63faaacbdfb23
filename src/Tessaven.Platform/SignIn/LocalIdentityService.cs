/*
 * Keeps one anonymous user id in the secret store and derives the current user from it at each
 * read, so that the store holds the only sign-in state. Signing in anonymously writes an id if
 * none is there, and signing out removes it, so the next sign-in makes a different user. Signing
 * in or linking with a credential ends in a faulted task.
 */
using System.Security.Cryptography;
using Tessaven.Platform.Storage;

namespace Tessaven.Platform.SignIn;

/// <summary>The desktop's identity service: it keeps one anonymous user on the device and can vouch for no provider.</summary>
public sealed class LocalIdentityService(ISecretStore secrets) : IIdentityService
{
    private const string UserIdKey = "AnonymousUserId";

    /// <summary>
    /// An empty stored id counts as signed out, just like a missing one.
    /// </summary>
    public IIdentityUser? CurrentUser => secrets.Get(UserIdKey) is { Length: > 0 } id ? new AnonymousUser(id) : null;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<IIdentityUser> SignInAnonymouslyAsync()
    {
        // An id that is already stored is kept, so repeated calls return the same user.
        if (CurrentUser is null)
            secrets.Set(UserIdKey, RandomText());
        return Task.FromResult(CurrentUser!);
    }

    public Task<IIdentityUser> SignInAsync(IdentityCredential credential) => Refuse(credential);

    public IdentityCredential? GetCredential(string providerId, string? proof) => null;

    public void SignOut() => secrets.Remove(UserIdKey);

    private static string RandomText() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>
    /// The refusal travels in the returned task, so a caller meets it on awaiting.
    /// </summary>
    private static Task<IIdentityUser> Refuse(IdentityCredential credential) =>
        Task.FromException<IIdentityUser>(
            new NotSupportedException($"Signing in with {credential.ProviderId} is not available here."));

    private sealed record AnonymousUser(string UserId) : IIdentityUser
    {
        public string? Email => null;
        public string? DisplayName => null;
        public bool IsValid => true;
        public IReadOnlyCollection<string> LinkedProviderIds => [];

        /// <summary>No server is sent an anonymous user's token, so it proves nothing and is simply unique.</summary>
        public Task<string> GetIdTokenAsync() => Task.FromResult(RandomText());

        public Task<IIdentityUser> LinkAsync(IdentityCredential credential) => Refuse(credential);
    }
}
