using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

public sealed class FacebookRegisterProvider(FirebaseService firebase, IFacebookLogin facebook, FrameLoop loop)
    : FirebaseRegisterProvider(firebase)
{
    private static readonly string[] Permissions = ["public_profile", "email"];

    public override bool IsAvailable => facebook.IsAvailable;

    public override async Task<IAuthUser?> RegisterAsync(CancellationToken cancellation)
    {
        await EnsureInitialized(cancellation);
        cancellation.ThrowIfCancellationRequested();
        if (facebook is not { IsLoggedIn: true, AccessToken: not null } && !await LogInAsync(cancellation))
            return null;

        return await LinkOrSignInAsync(IdentityProviderIds.Facebook, facebook.AccessToken).WaitAsync(cancellation);
    }

    /// <summary>An initialisation that fails goes on to the login all the same.</summary>
    private Task<bool> EnsureInitialized(CancellationToken cancellation) => CallbackAsync<bool>(Initialize, cancellation);

    private void Initialize(Action<bool> complete)
    {
        if (facebook.IsInitialized)
            Activate();
        else
            facebook.Initialize(OnInitialized, OnGameShown);

        void Activate()
        {
            facebook.ActivateApp();
            complete(true);
        }

        void OnInitialized()
        {
            PlatformLog.Message("[AUTH, FB] Facebook SDK initialized.");
            Activate();
        }

        void OnGameShown(bool isShown)
        {
            loop.TimeScale = isShown ? 1 : 0;
            if (isShown)
                return;

            PlatformLog.Error("[AUTH, FB] Facebook SDK initialization failed");
            complete(false);
        }
    }

    private async Task<bool> LogInAsync(CancellationToken cancellation)
    {
        var result =
            await CallbackAsync<FacebookLoginResult>(done => facebook.LogInWithReadPermissions(Permissions, done), cancellation);
        PlatformLog.Message(facebook.IsLoggedIn
            ? "[AUTH, FB] Facebook registration successful"
            : $"[AUTH, FB] Facebook registration failed: {result.Error}");
        return facebook.IsLoggedIn;
    }
}
