namespace Tessaven.Platform.SignIn;

/// <summary>Logging in to Facebook. All callbacks arrive on the main thread.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    string? AccessToken { get; }

    /// <param name="onInitialized">Called once initialisation has ended.</param>
    /// <param name="onGameShown">
    /// Called with false whenever the service covers the game, and with true when it uncovers it.
    /// </param>
    void Initialize(Action onInitialized, Action<bool> onGameShown);

    void ActivateApp();
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> onResult);
    void LogOut();
}

public sealed record FacebookLoginResult(string? Error);

/// <summary>The desktop has no Facebook login: every attempt ends without a user.</summary>
public sealed class UnavailableFacebookLogin : IFacebookLogin
{
    public bool IsInitialized => true;
    public bool IsLoggedIn => false;
    public string? AccessToken => null;

    public void Initialize(Action onInitialized, Action<bool> onGameShown) => onInitialized();

    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> onResult) =>
        onResult(new FacebookLoginResult("Facebook login is not available on this platform."));

    public void LogOut()
    {
    }
}
