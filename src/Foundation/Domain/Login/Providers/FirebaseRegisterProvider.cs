using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

/// <summary>Base of the sign-ins that end at the identity service.</summary>
public abstract class FirebaseRegisterProvider : IRegisterProvider
{
    public abstract Task<IAuthUser?> RegisterAsync(CancellationToken cancellation);

    private static IIdentityService Auth =>
        FirebaseService.Auth ?? throw new ArgumentNullException("FirebaseAuth null, can't proceed further!");

    protected static bool IsAlreadyLinked(IIdentityUser user, string providerId) => user.LinkedProviderIds.Contains(providerId);

    protected async Task<IIdentityUser> SignInAnonymouslyAsync(string stepName) =>
        await TrySignInAsync(Auth.SignInAnonymouslyAsync, stepName)
        ?? throw new InvalidOperationException("The anonymous sign-in did not succeed.");

    /// <summary>The credential of a provider's proof of the player.</summary>
    protected IdentityCredential GetCredentials(string providerId, string? proof) =>
        Auth.GetCredential(providerId, proof) ?? throw new ArgumentNullException("Credential is null!");

    /// <summary>Whoever is already signed in on the device, usually a guest, keeps their user and gains the provider.</summary>
    protected async Task<IIdentityUser?> LinkOrSignInAsync(string providerId, IdentityCredential credential)
    {
        var auth = Auth;
        return auth.CurrentUser switch
        {
            { IsValid: true } user when IsAlreadyLinked(user, providerId) => user,
            { IsValid: true } user => await user.LinkAsync(credential),
            _ => await TrySignInAsync(() => auth.SignInAsync(credential), "SignInAndRetrieveDataWithCredentialAsync"),
        };
    }

    /// <summary>Waits for a service's callback, unless the caller gives up first.</summary>
    protected static Task<T> CallbackAsync<T>(Action<Action<T>> start, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var result = new TaskCompletionSource<T>();
        start(value => result.TrySetResult(value));
        return result.Task.WaitAsync(cancellation);
    }

    private static async Task<IIdentityUser?> TrySignInAsync(Func<Task<IIdentityUser>> signIn, string stepName)
    {
        try
        {
            var user = await signIn();
            PlatformLog.Message($"User signed in successfully: {user.DisplayName} ({user.UserId})");
            return user;
        }
        catch (OperationCanceledException)
        {
            PlatformLog.Error($"{stepName} was canceled.");
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"{stepName} encountered an error: {exception}");
        }

        return null;
    }
}

/// <summary>The guest's sign-in. It runs to its end even when the caller has given up.</summary>
public sealed class AnonymousFirebaseRegisterProvider : FirebaseRegisterProvider
{
    public override async Task<IAuthUser?> RegisterAsync(CancellationToken cancellation) =>
        await AuthFirebaseUser.OfAsync(await SignInAnonymouslyAsync("SignInAnonymouslyAsync"));
}
