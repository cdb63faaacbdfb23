using Tessaven.Platform.Storage;

namespace Foundation.Server.Common;

/// <summary>The two tokens of the login, kept between runs in the secret store. A missing token is the empty text.</summary>
public sealed class TokenStore(ISecretStore secrets)
{
    private const string AccessTokenKey = "Authorization";
    private const string RefreshTokenKey = "Refresh-Token";

    public string AccessToken
    {
        get => secrets.Get(AccessTokenKey) ?? "";
        set => secrets.Set(AccessTokenKey, value);
    }

    public string RefreshToken
    {
        get => secrets.Get(RefreshTokenKey) ?? "";
        set => secrets.Set(RefreshTokenKey, value);
    }

    public void Clear()
    {
        secrets.Remove(AccessTokenKey);
        secrets.Remove(RefreshTokenKey);
    }
}
