/*
 * Reads and rewrites the login part of the stored player record. Each change loads the record,
 * sets the fields and saves it once at the end. The queries treat a missing record as not logged
 * in, except `IsFirstLogin`, which requires one as the two updates do.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.User;
using Foundation.LocalStorage;
using Foundation.LocalStorage.Session;
using SharedModule.Enums.Authorization;

namespace Foundation.Domain.Login;

/// <summary>What a login or a log-out changes in the player record.</summary>
public interface ILoginRepository
{
    AccountType GetLoginType();
    bool IsLoggedIn();
    bool IsAuthorizedLogin();
    bool IsFacebookLogin();
    bool IsFirstLogin();

    void UpdateLogin(AccountType accountType, long playerId, Guid globalPlayerId, string? name, string? email,
        string? providerId, string? token, DateTime? willBeDeletedAt);

    /// <summary>
    /// Clears the record and returns the kind of login that ended. Screens call <see cref="ILoginService.Logout"/>.
    /// </summary>
    AccountType Logout();
}

public sealed class LoginRepository(ILocalStorageController storage, ISessionService session, ICommandsProvider commands)
    : BaseLocalRepository(storage, session, commands), ILoginRepository
{
    private const long NoPlayerId = -1;

    /// <summary>
    /// With no stored player this is `Undefined`, and the Facebook and authorized checks build on
    /// that value.
    /// </summary>
    public AccountType GetLoginType() => Storage.LoadPlayer()?.LoginType ?? AccountType.Undefined;

    public bool IsLoggedIn() => Storage.LoadPlayer()?.IsLoggedIn == true;

    /// <summary>
    /// Depends on the numeric order of `AccountType`: a kind counts as authorized when its value is
    /// above `Guest`, so the place of a new member decides its answer.
    /// </summary>
    public bool IsAuthorizedLogin() => GetLoginType() > AccountType.Guest;

    public bool IsFacebookLogin() => GetLoginType() == AccountType.Facebook;

    /// <summary>
    /// `UpdateLogin` raises the counter, so this holds once an update has taken it from 0 to 1, and
    /// stops at the next login, when it is 2.
    /// </summary>
    public bool IsFirstLogin() => Storage.RequirePlayer().SessionLoginNumber == 1;

    public void UpdateLogin(AccountType accountType, long playerId, Guid globalPlayerId, string? name, string? email,
        string? providerId, string? token, DateTime? willBeDeletedAt)
    {
        var player = Storage.RequirePlayer();
        player.PlayerId = playerId;
        player.GlobalUserId = globalPlayerId;
        player.IsLoggedIn = true;
        player.LoginType = accountType;
        player.SessionLoginNumber++;
        player.Email = email;
        player.Token = token;
        player.Name = name;
        player.ProviderId = providerId;
        player.WillBeDeletedAt = willBeDeletedAt;
        Storage.SavePlayer(player);
    }

    public AccountType Logout()
    {
        var player = Storage.RequirePlayer();
        // Read before the field is overwritten below, because the caller gets the kind that ended.
        var endedLogin = player.LoginType;
        player.GlobalUserId = null;
        player.PlayerId = NoPlayerId;
        player.IsLoggedIn = false;
        player.LoginType = AccountType.Undefined;
        // The login counter is not reset here, so a login after a log-out continues from the old
        // number.
        player.Email = player.Token = player.Name = player.ProviderId = null;
        Storage.SavePlayer(player);
        return endedLogin;
    }
}
