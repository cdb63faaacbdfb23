using Foundation.Domain.Login.Email;
using SharedModule.Enums;
using Tessaven.Platform;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login.Providers;

public interface IAuthenticationProviderBuilder
{
    Dictionary<AccountType, IAuthenticationProvider> Build();
}

public sealed class AuthenticationProviderBuilder(
    IEmailVerficationService emailVerficationService,
    FirebaseService firebase,
    IFacebookLogin facebook,
    IPlayGamesSignIn playGames,
    PlatformServices platform) : IAuthenticationProviderBuilder
{
    public Dictionary<AccountType, IAuthenticationProvider> Build() => new()
    {
        [AccountType.Guest] = new AuthenticationProvider(
            new AnonymousFirebaseRegisterProvider(firebase), new GuestLoginRequestProvider(platform)),
        [AccountType.Facebook] = new AuthenticationProvider(
            new FacebookRegisterProvider(firebase, facebook, platform.Loop), new FacebookLoginRequestProvider(platform)),
        [AccountType.GoogleId] = new AuthenticationProvider(
            new PlayGamesRegisterProvider(firebase, playGames), new PlayGamesLoginRequestProvider(platform)),
        [AccountType.Email] = new AuthenticationProvider(
            new EmailAnonymousFirebaseRegisterProvider(firebase, emailVerficationService),
            new EmailLoginRequestProvider(platform, emailVerficationService)),
    };
}
