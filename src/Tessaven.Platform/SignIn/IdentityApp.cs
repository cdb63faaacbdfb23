namespace Tessaven.Platform.SignIn;

/// <summary>
/// The sign-in service as the process has it: one application object and its authentication object. The device behind
/// them is the client running on the calling thread, whose own <see cref="PlatformServices.Identity"/> keeps its users
/// and credentials.
/// </summary>
public sealed class IdentityApp
{
    private IdentityApp()
    {
    }

    public static IdentityApp DefaultInstance { get; } = new();

    public IIdentityService Auth { get; } = new DeviceIdentity();

    /// <summary>Checks what the service needs on this device in order to run, and repairs what it can.</summary>
    public static Task<DependencyStatus> CheckDependenciesAsync() => Device.CheckDependenciesAsync();

    private static IIdentityService Device => PlatformServices.Current.Identity;

    private sealed class DeviceIdentity : IIdentityService
    {
        public IIdentityUser? CurrentUser => Device.CurrentUser;

        public Task<DependencyStatus> CheckDependenciesAsync() => Device.CheckDependenciesAsync();

        public Task<IIdentityUser> SignInAnonymouslyAsync() => Device.SignInAnonymouslyAsync();

        public Task<IIdentityUser> SignInAsync(IdentityCredential credential) => Device.SignInAsync(credential);

        public IdentityCredential? GetCredential(string providerId, string? proof) => Device.GetCredential(providerId, proof);

        public void SignOut() => Device.SignOut();
    }
}
