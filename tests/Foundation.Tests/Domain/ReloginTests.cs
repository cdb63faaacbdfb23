/*
 * Checks that Authenticator.TryReloginAsync turns a failed relogin into false, without an
 * exception and without a "Login failed" entry in the log. The authenticator is built by hand from
 * a client's services, except for BrokenGuestLogin, which supplies the only sign-in provider.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Login;
using Foundation.Domain.Login.Providers;
using Foundation.Domain.User;
using Foundation.Server.Api;
using Foundation.Tests.Kit;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Enums.Authorization;

namespace Foundation.Tests.Domain;

public sealed class ReloginTests
{
    /// <summary>
    /// The kinds fail in different ways: Guest has a provider that throws while it builds the
    /// request, whereas AppleId and Undefined have no entry in the provider table.
    /// </summary>
    [Theory]
    [InlineData(AccountType.Guest)]
    [InlineData(AccountType.AppleId)]
    [InlineData(AccountType.Undefined)]
    public async Task A_relogin_that_fails_yields_false_and_logs_nothing_of_its_own(AccountType storedKind)
    {
        using var client = new BareClient();
        // Nothing here reaches the server, so no view is needed to show its refusal.
        var authenticator = new Authenticator(client.Get<ICommandsProvider>(), client.Get<AuthorizationServerCommandsProvider>(),
            client.Get<IUserRepository>(), client.Get<ILoginService>(), new BrokenGuestLogin(), viewService: null!);
        var user = new AuthDefaultUser("user", "", "token");

        var isLoggedIn = await client.Loop.Run(() => authenticator.TryReloginAsync(storedKind, user, CancellationToken.None));

        Assert.False(isLoggedIn);
        Assert.DoesNotContain("Login failed", client.LogText);
    }

    private sealed class BrokenGuestLogin : IAuthenticationProviderBuilder, IAuthenticationProvider
    {
        public Dictionary<AccountType, IAuthenticationProvider> Build() => new() { [AccountType.Guest] = this };

        public Task<IAuthUser?> RegisterAsync(CancellationToken cancellation) => Task.FromResult<IAuthUser?>(null);

        /// <summary>
        /// The method is not async, so the exception leaves the call itself instead of arriving in
        /// a returned task. The caller has to have the call inside its try as well as the await.
        /// </summary>
        public Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation) =>
            throw new InvalidOperationException("The request is broken.");
    }
}
