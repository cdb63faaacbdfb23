using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login;

/// <summary>Hands out the identity service once it has proved ready.</summary>
public sealed class FirebaseService(IIdentityService identity)
{
    public IIdentityService? Auth { get; private set; }

    public async Task InitializeFirebase()
    {
        var status = await identity.CheckDependenciesAsync();
        if (status != DependencyStatus.Available)
            throw new InvalidOperationException($"Could not resolve all Firebase dependencies: {status}");

        Auth = identity;
        PlatformLog.Message("[Firebase] Dependencies resolved!");
    }

    public IIdentityService RequireAuth() => Auth ?? throw new ArgumentNullException("FirebaseAuth null, can't proceed further!");
}
