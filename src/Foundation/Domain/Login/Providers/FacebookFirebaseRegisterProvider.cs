/*
 * Signs in with Facebook and hands its access token to the identity service. The Android class
 * reuses a live Facebook session or opens the login, and the base class turns the token into a
 * credential, then links or signs in the user and wraps the outcome as an `IAuthUser`.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

/// <summary>Turns a Facebook login into a user of the identity service.</summary>
public abstract class FacebookFirebaseRegisterProvider(IFacebookLogin facebook) : FirebaseRegisterProvider
{
    protected IFacebookLogin Facebook => facebook;

    protected async Task<IAuthUser?> HandleLoginResult(FacebookLoginResult result)
    {
        // The SDK's own state decides, not the result, whose error is only logged.
        if (!facebook.IsLoggedIn)
        {
            PlatformLog.Message($"[AUTH, FB] Facebook registration failed: {result.Error}");
            return null;
        }

        PlatformLog.Message("[AUTH, FB] Facebook registration successful");
        return await TryRetrieveUserData();
    }

    /// <summary>
    /// The token is read from the SDK at this moment, so it must be called only once Facebook is
    /// logged in.
    /// </summary>
    protected async Task<IAuthUser?> TryRetrieveUserData() =>
        await AuthFirebaseUser.OfAsync(await GetFirebaseAuthData(facebook.AccessToken));

    protected Task<IIdentityUser?> GetFirebaseAuthData(string? accessToken) =>
        GetFirebaseUser(GetCredentials(accessToken));

    /// <summary>
    /// A valid user already on the device is linked to Facebook instead of being replaced.
    /// </summary>
    protected Task<IIdentityUser?> GetFirebaseUser(IdentityCredential credential) =>
        LinkOrSignInAsync(IdentityProviderIds.Facebook, credential);

    protected IdentityCredential GetCredentials(string? accessToken) => GetCredentials(IdentityProviderIds.Facebook, accessToken);
}

public sealed class FacebookFirebaseAndroidRegisterProvider(IFacebookLogin facebook) : FacebookFirebaseRegisterProvider(facebook)
{
    private static readonly string[] Permissions = ["public_profile", "email"];

    public override async Task<IAuthUser?> RegisterAsync(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        // Both conditions count: a session without a token goes through the login again.
        if (Facebook is { IsLoggedIn: true, AccessToken: not null })
            return await TryRetrieveUserData().WaitAsync(cancellation);

        var result =
            await CallbackAsync<FacebookLoginResult>(done => Facebook.LogInWithReadPermissions(Permissions, done), cancellation);
        // Cancelling ends only the wait; a link or sign-in already started can still finish.
        return await HandleLoginResult(result).WaitAsync(cancellation);
    }
}
