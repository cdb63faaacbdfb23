/*
 * Records a login and undoes one across the services that hold a part of it. Login only passes the
 * data to the repository; log-out stops the hub first, then clears the lobby, the tokens, the
 * e-mail data and the external sign-ins, and last the player record.
 */
using Foundation.Domain.Lobby;
using Foundation.Domain.Login.Email;
using Foundation.Hubs;
using Foundation.Server.Common;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login;

public interface ILoginService
{
    void LoginPlayer(AccountType accountType, long playerId, Guid globalPlayerId, string? name, string? email,
        string? providerId, string? token, DateTime? willBeDeletedAt);

    /// <summary>Leaves nothing on the device with which the next person could act as this player.</summary>
    void Logout();
}

public sealed class LoginService(
    ILoginRepository repository,
    TokenStore tokens,
    IEmailVerficationService emailVerification,
    IFacebookLogin facebook,
    IMultiplayerHub hub,
    ILobbyRepository lobby) : ILoginService
{
    public void LoginPlayer(AccountType accountType, long playerId, Guid globalPlayerId, string? name, string? email,
        string? providerId, string? token, DateTime? willBeDeletedAt) =>
        repository.UpdateLogin(accountType, playerId, globalPlayerId, name, email, providerId, token, willBeDeletedAt);

    public void Logout()
    {
        hub.Stop();
        lobby.ResetLobby();
        tokens.Clear();
        emailVerification.Clear();
        // `Auth` stays null until `InitializeFirebase` has succeeded, so a log-out before that
        // skips this step.
        FirebaseService.Auth?.SignOut();
        if (facebook.IsLoggedIn)
            facebook.LogOut();
        // The returned kind of login is not needed here.
        repository.Logout();
    }
}
