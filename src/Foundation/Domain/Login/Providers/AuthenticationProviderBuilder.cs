/*
 * Assembles, for each supported account type, the pair of sign-in and server request that makes up
 * a login. `Construct` must run before `Build`, since it supplies the platform services the
 * providers are made from.
 */
using Foundation.Domain.Login.Email;
using SharedModule.Enums.Authorization;
using Tessaven.Platform;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

public interface IAuthenticationProviderBuilder
{
    Dictionary<AccountType, IAuthenticationProvider> Build();
}

public sealed class AuthenticationProviderBuilder(IEmailVerficationService emailVerficationService)
    : IAuthenticationProviderBuilder
{
    private readonly IEmailVerficationService _emailVerficationService = emailVerficationService;
    /// <summary>
    /// Null until `Construct` runs, in spite of its type; `Build` throws when it takes a null
    /// apart.
    /// </summary>
    private SignInKits _kits = null!;

    /// <summary>The injection step: the sign-in services of the platform that the providers call.</summary>
    public void Construct(IFacebookLogin facebook, IPlayGamesSignIn playGames, PlatformServices platform) =>
        _kits = new(facebook, playGames, platform);

    public Dictionary<AccountType, IAuthenticationProvider> Build()
    {
        // Taken apart by position, so the order of names must match the parameters of
        // `SignInKits`.
        var (facebook, playGames, platform) = _kits;
        // Each call makes new providers, so state such as the Play Games activation flag starts
        // afresh. The e-mail pair shares one verification service, and account types not listed
        // here have no entry.
        return new()
        {
            [AccountType.Guest] = new AuthenticationProvider(
                new AnonymousFirebaseRegisterProvider(), new GuestLoginRequestProvider(platform)),
            [AccountType.Facebook] = new AuthenticationProvider(
                new FacebookRegisterProvider(facebook, platform.Loop), new FacebookLoginRequestProvider(platform)),
            [AccountType.GoogleId] = new AuthenticationProvider(
                new PlayGamesRegisterProvider(playGames), new PlayGamesLoginRequestProvider(platform)),
            [AccountType.Email] = new AuthenticationProvider(
                new EmailAnonymousFirebaseRegisterProvider(_emailVerficationService),
                new EmailLoginRequestProvider(platform, _emailVerficationService)),
        };
    }

    private sealed record SignInKits(
        IFacebookLogin Facebook, IPlayGamesSignIn PlayGames, PlatformServices Platform);
}
