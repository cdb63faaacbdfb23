/*
 * Signs in with Play Games in two callback steps, authentication and then a server-side access
 * code, and exchanges the code for a user of the identity service. A failed status or a blank code
 * yields no user.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

public sealed class PlayGamesRegisterProvider(IPlayGamesSignIn playGames) : FirebaseRegisterProvider
{
    private bool _isInit;

    public override async Task<IAuthUser?> RegisterAsync(CancellationToken cancellation)
    {
        EnsureInitialized();
        if (await CallbackAsync<SignInStatus>(playGames.Authenticate, cancellation) != SignInStatus.Success)
        {
            PlatformLog.Message("[AUTH, GOOGLE] Fail sign in!");
            return null;
        }

        var authCode = await CallbackAsync<string?>(playGames.RequestServerSideAccess, cancellation);
        PlatformLog.Message("[AUTH, GOOGLE] The server-side access code has arrived.");
        return string.IsNullOrWhiteSpace(authCode)
            ? null
            : await GetFirebaseAuthData(authCode).WaitAsync(cancellation);
    }

    /// <summary>
    /// The code serves as the proof for the credential; a valid user already signed in is linked,
    /// not replaced.
    /// </summary>
    private async Task<IAuthUser?> GetFirebaseAuthData(string authCode) => await AuthFirebaseUser.OfAsync(
        await LinkOrSignInAsync(IdentityProviderIds.PlayGames, GetCredentials(IdentityProviderIds.PlayGames, authCode)));

    private void EnsureInitialized()
    {
        // The flag is set only after `Activate` returns, so if that throws, the next login tries
        // again.
        if (!_isInit)
            playGames.Activate();
        _isInit = true;
    }
}
