using Foundation.Domain.User;
using Tessaven.Platform.SignIn;

namespace Foundation.Domain.Login;

/// <summary>A user as an identity service knows them. The token is a credential and never goes into a log.</summary>
public interface IAuthUser
{
    string? Email { get; }
    string? UserId { get; }
    string? Token { get; }
}

public class AuthDefaultUser(string? userId, string? email, string? token) : IAuthUser
{
    public string? Email => email;
    public string? UserId => userId;
    public string? Token => token;
}

public sealed class AuthFirebaseUser(IIdentityUser user, string idToken) : AuthDefaultUser(user.UserId, user.Email, idToken)
{
    public static async Task<IAuthUser?> OfAsync(IIdentityUser? user) =>
        user is null ? null : new AuthFirebaseUser(user, await user.GetIdTokenAsync());
}

/// <summary>The user of an earlier run, as the player record describes them.</summary>
public sealed class AuthPlayerModelUser(PlayerModel player) : AuthDefaultUser(player.ProviderId, player.Email, player.Token);
