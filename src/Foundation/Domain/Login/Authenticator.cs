/*
 * Takes a player from sign-in to a stored, announced login. RegisterAsync gets a user from the
 * account type's provider and hands it to LoginAsync, while TryReloginAsync enters there directly
 * with a user it was given. LoginAsync has the provider build the request, waits for the server in
 * SendAsync, passes the player to the login service and then publishes LoginCompletedCmd. A
 * missing provider or request yields false; a refusal or cancellation travels as an exception,
 * which the two outer methods turn into false.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Login.Providers;
using Foundation.Domain.User;
using Foundation.GUI;
using Foundation.Logger.Core;
using Foundation.Server.Api;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.DTOs.Player;
using SharedModule.Enums.Authorization;

namespace Foundation.Domain.Login;

/// <summary>Logs a player in. Each operation yields whether the player ended up logged in.</summary>
public interface IAuthenticator
{
    /// <summary>Logs in a user of an earlier run, without signing in again. Never throws.</summary>
    Task<bool> TryReloginAsync(AccountType loginType, IAuthUser? previousLoginUser, CancellationToken cancellation);

    /// <summary>Signs in with the account's identity service, then logs in. Never throws.</summary>
    Task<bool> RegisterAsync(AccountType accountType, CancellationToken cancellation);

    /// <summary>
    /// Logs in a user who has just signed in. A refusal by the server is shown, and ends the task as cancelled.
    /// </summary>
    Task<bool> LoginAsync(AccountType accountType, IAuthUser? authUser, CancellationToken cancellation);
}

public sealed class Authenticator : IAuthenticator
{
    /// <summary>
    /// Built once in the constructor. An account type without an entry cannot log in: RegisterAsync
    /// logs an error for it, LoginAsync just returns false.
    /// </summary>
    private readonly Dictionary<AccountType, IAuthenticationProvider> _providers;
    private readonly AuthorizationServerCommandsProvider _authorizationServerCommandsProvider;
    private readonly ICommandsProvider _commandsProvider;
    private readonly IUserRepository _userRepository;
    private readonly ILoginService _loginService;
    private readonly LogGroupType _logGroupType = LogGroupType.Authorization;
    private readonly IViewService _viewService;

    public Authenticator(ICommandsProvider commandsProvider,
        AuthorizationServerCommandsProvider authorizationServerCommandsProvider, IUserRepository userRepository,
        ILoginService loginService, IAuthenticationProviderBuilder providersBuilder, IViewService viewService)
    {
        // The check is on what Build returns, so a wrong setup fails at construction and not at
        // the first login.
        _providers = providersBuilder.Build()
                     ?? throw new ArgumentNullException(nameof(providersBuilder), "Providers can't be null");
        (_authorizationServerCommandsProvider, _commandsProvider) = (authorizationServerCommandsProvider, commandsProvider);
        (_userRepository, _loginService, _viewService) = (userRepository, loginService, viewService);
    }

    public async Task<bool> TryReloginAsync(AccountType loginType, IAuthUser? previousLoginUser, CancellationToken cancellation)
    {
        try
        {
            // The await has to stay inside the try: handing back the task itself would let its
            // exceptions pass the catch.
            return previousLoginUser is not null && await LoginAsync(loginType, previousLoginUser, cancellation);
        }
        catch
        {
            // Refusal and cancellation end here as well, so the caller cannot tell them from a
            // missing user.
            return false;
        }
    }

    public async Task<bool> RegisterAsync(AccountType accountType, CancellationToken cancellation)
    {
        if (!_providers.TryGetValue(accountType, out var provider))
        {
            LogUtility.LogError($"No provider found for {accountType}", _logGroupType.ToString());
            return false;
        }

        try
        {
            LogUtility.Log($"Starting login for {accountType}.", _logGroupType.ToString());
            // A null user is not stopped here, because the provider decides what it needs for a
            // request; the email provider, for one, does not read the user at all.
            return await LoginAsync(accountType, await provider.RegisterAsync(cancellation), cancellation);
        }
        catch (OperationCanceledException)
        {
            // A refusal by the server lands here too: SendAsync cancels its task for it, and
            // awaiting that throws a TaskCanceledException, which is an
            // OperationCanceledException.
            LogUtility.LogWarning(
                $"Login for {accountType} was canceled. Operation was canceled either by an error or token cancellation.",
                _logGroupType.ToString());
        }
        catch (Exception exception)
        {
            LogUtility.LogError($"Login failed for {accountType}: {exception.Message}", _logGroupType.ToString());
        }

        return false;
    }

    public async Task<bool> LoginAsync(AccountType accountType, IAuthUser? authUser, CancellationToken cancellation)
    {
        if (!_providers.TryGetValue(accountType, out var provider))
            return false;

        // Null means that the provider has nothing to send, as for an email login with a blank
        // verification code.
        if (await provider.CreateLoginRequestAsync(authUser, cancellation) is not { } request)
        {
            LogUtility.Log($"Request for Login type {accountType} was null.", _logGroupType.ToString());
            return false;
        }

        var profile = await SendAsync(accountType, request, cancellation);
        var player = ToPlayer(profile, authUser);
        // Built before LoginPlayer is called, so it carries the session number as it stood until
        // then, or 0 when there is no user yet.
        var completed =
            new LoginCompletedCmd { Player = player, SessionLoginNumber = _userRepository.GetUser()?.SessionLoginNumber ?? 0 };
        _loginService.LoginPlayer(accountType, player.PlayerId, profile.GlobalPlayerId, player.Name, player.Email,
            player.ProviderId, player.Token, player.WillBeDeletedAt);
        // Comes after LoginPlayer, so that handlers of the command run once the login service has
        // the player.
        _commandsProvider.PublishCommand(completed);
        LogUtility.Log($"Login for {accountType} was successful.", _logGroupType.ToString());
        return true;
    }

    /// <summary>
    /// Provider id, email and token come from the signed-in user and are null without one; the
    /// server's profile supplies the other ids, the name and the preferences.
    /// </summary>
    private static PlayerModel ToPlayer(PlayerLoginProfileDto profile, IAuthUser? user) => new()
    {
        GlobalUserId = profile.GlobalPlayerId,
        PlayerId = profile.PlayerId,
        ProviderId = user?.UserId,
        Name = profile.Name,
        Email = user?.Email,
        IsLoggedIn = true,
        Token = user?.Token,
        ColorId = profile.PreferredСolorCodeConfigId,
        LanguageCode = profile.LanguageCode,
        AvatarId = profile.PlayerAvatarConfigId,
        AvatarFrameId = profile.PlayerAvatarFrameConfigId,
        WillBeDeletedAt = profile.WillBeDeletedAt,
    };

    /// <summary>
    /// Makes the callback-style command awaitable. Response, error and cancellation compete to
    /// settle one TaskCompletionSource; the first wins, and the Try methods let the later ones pass
    /// where the plain setters would throw.
    /// </summary>
    private async Task<PlayerLoginProfileDto> SendAsync(
        AccountType accountType, BaseLoginRequest request, CancellationToken cancellation)
    {
        var pending = new TaskCompletionSource<PlayerLoginProfileDto>();
        _authorizationServerCommandsProvider.Login(accountType, request, OnResponse, (error, _) =>
        {
            LogUtility.LogWarning(
                $"Login for {accountType} failed with error: {error}. Triggering cancellation.", _logGroupType.ToString());
            pending.TrySetCanceled();
            _viewService.ShowLoginError(LoginErrors.TextOf(error));
        });

        // A token that is cancelled already runs this callback at once, after the request has gone
        // out. Cancelling ends the wait but does not withdraw the request.
        using var registration = cancellation.Register(() =>
        {
            LogUtility.LogWarning($"Cancellation requested for {accountType}.", _logGroupType.ToString());
            pending.TrySetCanceled(cancellation);
        });
        // Awaited here and not returned as a task, since leaving the method would dispose the
        // registration and cancellation would no longer end the wait.
        return await pending.Task;

        void OnResponse(BaseLoginResponse response) => pending.TrySetResult(response.PlayerLoginProfile);
    }
}
