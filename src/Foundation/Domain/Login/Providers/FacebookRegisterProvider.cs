/*
 * Runs the SDK's callback-based initialisation as a task before each login, then delegates to the
 * Android provider. The wait ends when the SDK is activated, when the game is hidden, or when the
 * caller cancels.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

/// <summary>Gets the Facebook SDK ready, and leaves the login itself to the platform's provider.</summary>
public sealed class FacebookRegisterProvider(IFacebookLogin facebook, FrameLoop loop) : IRegisterProvider
{
    private readonly IRegisterProvider _platformProvider = new FacebookFirebaseAndroidRegisterProvider(facebook);

    public async Task<IAuthUser?> RegisterAsync(CancellationToken cancellation)
    {
        await EnsureInitialized(cancellation);
        return await _platformProvider.RegisterAsync(cancellation);
    }

    /// <summary>An initialisation that fails goes on to the login all the same.</summary>
    private Task<bool> EnsureInitialized(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var initialized = new TaskCompletionSource<bool>();
        // `TrySetResult` is needed because both callbacks can fire, and the hide callback
        // repeatedly; the first value stands and later ones are ignored.
        Initialize(value => initialized.TrySetResult(value));
        return initialized.Task.WaitAsync(cancellation);
    }

    private void Initialize(Action<bool> complete)
    {
        // An SDK that is already initialised is activated again and completes at once, without a
        // callback.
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
            // Time stands still at scale 0 while the game is hidden and runs at 1 when it is shown
            // again. This callback can still come after the login has moved on, when its
            // `complete(false)` has no effect.
            loop.TimeScale = isShown ? 1 : 0;
            if (isShown)
                return;

            PlatformLog.Error("[AUTH, FB] Facebook SDK initialization failed");
            complete(false);
        }
    }
}
