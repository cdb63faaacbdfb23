/*
 * Builds the request that each kind of login sends to the metagame server. The base class fills in
 * device, platform and language, and the subclasses add what the sign-in yielded: nothing for a
 * guest, a token for Facebook, and id, e-mail and token for Play Games. Nothing is awaited, so the
 * tasks returned are already complete.
 */
using System.Globalization;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Enums.Authorization;
using Tessaven.Platform;
using Tessaven.Platform.Localization;

namespace Foundation.Domain.Login.Providers;

public abstract class LoginRequestProvider(PlatformServices platform) : ILoginRequestProvider
{
    public abstract Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation);

    /// <summary>The server knows only the two phone platforms.</summary>
    protected static ClientPlatformType GetPlatform() => ClientPlatformType.Android;

    /// <summary>
    /// A register provider returns null for a declined or failed sign-in, so that case ends here.
    /// The callers are not async methods, so the exception leaves the call itself and not the
    /// returned task.
    /// </summary>
    protected static IAuthUser Require(IAuthUser? user) =>
        user ?? throw new InvalidOperationException("The sign-in yielded no user.");

    /// <summary>
    /// The language is the two-letter code of the current culture: "de-AT" gives "de", while the
    /// invariant culture, whose name is empty, gives `Localizer.DefaultLanguage`.
    /// </summary>
    protected T CreateBaseRequest<T>() where T : BaseLoginRequest, new() => new()
    {
        DeviceId = platform.DeviceId,
        ClientPlatformType = GetPlatform(),
        LanguageCode = DeviceLanguage(),
    };

    // A system without a locale has the invariant culture, whose code "iv" is no language.
    private static string DeviceLanguage() =>
        CultureInfo.CurrentCulture is { Name.Length: > 0 } culture ? culture.TwoLetterISOLanguageName : Localizer.DefaultLanguage;
}

public sealed class GuestLoginRequestProvider(PlatformServices platform) : LoginRequestProvider(platform)
{
    public override Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        // The user is ignored, even when null, so the request holds only the common fields and the
        // device id is what tells guests apart.
        return Task.FromResult<BaseLoginRequest?>(CreateBaseRequest<GuestLoginRequest>());
    }
}

public sealed class FacebookLoginRequestProvider(PlatformServices platform) : LoginRequestProvider(platform)
{
    public override Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation)
    {
        var request = CreateBaseRequest<LoginWithFirebaseRequest>();
        // The identity service's token, not Facebook's own access token, is what the server
        // receives.
        request.FirebaseToken = Require(authUser).Token;
        return Task.FromResult<BaseLoginRequest?>(request);
    }
}

public sealed class PlayGamesLoginRequestProvider(PlatformServices platform) : LoginRequestProvider(platform)
{
    public override Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation)
    {
        var user = Require(authUser);
        // Unlike the Facebook request, this one also carries the user id and the e-mail.
        var request = CreateBaseRequest<LoginWithGoogleRequest>();
        (request.GoogleId, request.GoogleEmail, request.GoogleToken) = (user.UserId, user.Email, user.Token);
        return Task.FromResult<BaseLoginRequest?>(request);
    }
}
