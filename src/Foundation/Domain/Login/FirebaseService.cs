using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login;

/// <summary>Holds the sign-in service once it has proved ready; the sign-in providers read it here.</summary>
public static class FirebaseService
{
    public static IdentityApp? App { get; private set; }

    public static IIdentityService? Auth { get; private set; }

    public static async Task InitializeFirebase()
    {
        var status = await IdentityApp.CheckDependenciesAsync();
        if (status != DependencyStatus.Available)
            throw new InvalidOperationException($"Could not resolve all Firebase dependencies: {status}");

        // Set once: a later check in the same process finds them made.
        App ??= IdentityApp.DefaultInstance;
        Auth ??= App.Auth;
        PlatformLog.Message("[Firebase] Dependencies resolved!");
    }
}
