using SharedModule.Commands.Authorization.Requests;

namespace Foundation.Domain.Login.Providers;

/// <summary>The first phase of a login: signing in with an identity service.</summary>
public interface IRegisterProvider
{
    /// <summary>Yields no user when the player declined or the sign-in failed.</summary>
    Task<IAuthUser?> RegisterAsync(CancellationToken cancellation);
}

/// <summary>The second phase of a login: what to send the metagame server.</summary>
public interface ILoginRequestProvider
{
    Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation);
}

public interface IAuthenticationProvider : IRegisterProvider, ILoginRequestProvider;

public sealed class AuthenticationProvider(IRegisterProvider registerProvider, ILoginRequestProvider requestProvider)
    : IAuthenticationProvider
{
    public Task<IAuthUser?> RegisterAsync(CancellationToken cancellation) => registerProvider.RegisterAsync(cancellation);

    public Task<BaseLoginRequest?> CreateLoginRequestAsync(IAuthUser? authUser, CancellationToken cancellation) =>
        requestProvider.CreateLoginRequestAsync(authUser, cancellation);
}
