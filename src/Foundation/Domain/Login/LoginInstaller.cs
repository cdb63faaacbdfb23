/*
 * Registers the login services, each as a singleton, so the e-mail code and the sign-in state they
 * hold are shared by whoever resolves them. The two external sign-ins are only fallbacks:
 * `TryAddSingleton` leaves an earlier binding in place, so a host must bind its own before this
 * installer runs.
 */
using Foundation.Common.DI;
using Foundation.Domain.Login.Email;
using Foundation.Domain.Login.Providers;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Tessaven.Platform;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login;

public sealed class LoginInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        // A host that has the real sign-in services binds them first.
        services.TryAddSingleton<IFacebookLogin, UnavailableFacebookLogin>();
        services.TryAddSingleton<IPlayGamesSignIn, UnavailablePlayGamesSignIn>();
        services
            .AddSingleton<ILoginRepository, LoginRepository>()
            .AddSingleton<ILoginService, LoginService>()
            .AddSingleton<IAuthenticationProviderBuilder>(container =>
            {
                // A factory is needed because the builder takes its sign-in services through
                // `Construct`; handed out without that call, its `Build` would fail on null.
                var builder = new AuthenticationProviderBuilder(container.GetRequiredService<IEmailVerficationService>());
                builder.Construct(container.GetRequiredService<IFacebookLogin>(), container.GetRequiredService<IPlayGamesSignIn>(),
                    container.GetRequiredService<PlatformServices>());
                return builder;
            })
            .AddSingleton<IAuthenticator, Authenticator>()
            .AddSingleton<IEmailVerificationCodeRepository, EmailVerificationCodeRepositoryPreferences>()
            .AddSingleton<IEmailVerficationService, EmailVerficationService>();
    }
}
