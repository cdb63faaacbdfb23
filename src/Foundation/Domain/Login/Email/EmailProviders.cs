/*
 * Supplies both halves of an email login from one verification service. The first class signs in
 * anonymously for a user id and token and adds the email from the verification data; the second
 * builds the login request from that data's email and code, without reading the user it is given.
 */
using Foundation.Domain.Login.Providers;
using SharedModule.Commands.Authorization.Requests;
using Tessaven.Platform;

namespace Foundation.Domain.Login.Email;

public sealed class EmailAnonymousFirebaseRegisterProvider(IEmailVerficationService verification)
    : FirebaseRegisterProvider
{
    private readonly IEmailVerficationService _emailVerficationService = verification;

    public override async Task<IAuthUser?> RegisterAsync(CancellationToken cancellation)
    {
        var user = await SignInAnonymouslyAsync("Email SignInAnonymouslyAsync");
        var idToken = await user.GetIdTokenAsync();
        var data = await _emailVerficationService.GetVerificationData();
        return new AuthDefaultUser(user.UserId, data.Email, idToken);
    }
}

public sealed class EmailLoginRequestProvider(PlatformServices platform, IEmailVerficationService verification)
    : LoginRequestProvider(platform)
{
    private readonly IEmailVerficationService _emailVerficationService = verification;

    public override async Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation)
    {
        // The token is checked only at this point; the verification service does not receive it.
        cancellation.ThrowIfCancellationRequested();
        var data = await _emailVerficationService.GetVerificationData();
        // A code of blanks counts as missing. The null makes Authenticator.LoginAsync return false
        // without asking the server.
        if (string.IsNullOrWhiteSpace(data.VerificationCode))
            return null;

        var request = CreateBaseRequest<LoginWithEmailRequest>();
        (request.Email, request.VerificationCode) = (data.Email ?? "", data.VerificationCode);
        return request;
    }
}
