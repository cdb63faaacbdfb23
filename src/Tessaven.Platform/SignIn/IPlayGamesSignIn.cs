namespace Tessaven.Platform.SignIn;

/// <summary>Signing in to Google Play Games. All callbacks arrive on the main thread.</summary>
public interface IPlayGamesSignIn
{
    void Activate();
    void Authenticate(Action<SignInStatus> onStatus);
    void RequestServerSideAccess(Action<string?> onAuthCode);
}

public enum SignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
}

/// <summary>The desktop has no Play Games: every attempt ends without a user.</summary>
public sealed class UnavailablePlayGamesSignIn : IPlayGamesSignIn
{

    public void Activate()
    {
    }

    public void Authenticate(Action<SignInStatus> onStatus) => onStatus(SignInStatus.InternalError);

    public void RequestServerSideAccess(Action<string?> onAuthCode) => onAuthCode(null);
}
