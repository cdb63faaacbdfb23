using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using SharedModule.Commands;

namespace Tessaven.LocalServer.Accounts;

internal sealed class Tokens(ServerKey key, LocalServerOptions options)
{
    private const string Issuer = "tessaven-local-server";
    private const string AccessAudience = "access";
    private const string RefreshAudience = "refresh";

    // The client refreshes only before a login, so an access token has to outlast a run.
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromDays(30);
    private static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(365);

    private readonly SymmetricSecurityKey _signingKey = new(key.SigningKey);
    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };

    public TokenValidationParameters AccessRules => RulesFor(AccessAudience);

    private DateTime Now => options.Clock.GetUtcNow().UtcDateTime;

    public RefreshTokenResponse Issue(Guid playerId) => new()
    {
        AccessToken = Create(playerId, AccessAudience, AccessLifetime),
        RefreshToken = Create(playerId, RefreshAudience, RefreshLifetime),
    };

    /// <summary>The player of a good refresh token, or null.</summary>
    public async Task<Guid?> ReadRefreshTokenAsync(string token) =>
        await _handler.ValidateTokenAsync(token, RulesFor(RefreshAudience))
            is { IsValid: true, SecurityToken: JsonWebToken valid } && Guid.TryParse(valid.Subject, out var playerId)
            ? playerId
            : null;

    private string Create(Guid playerId, string audience, TimeSpan lifetime) => _handler.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = audience,
        Expires = Now + lifetime,
        Claims = new Dictionary<string, object>
        {
            [JwtRegisteredClaimNames.Sub] = playerId.ToString(),
            [JwtRegisteredClaimNames.Jti] = Guid.NewGuid().ToString(),
        },
        SigningCredentials = new SigningCredentials(_signingKey, SecurityAlgorithms.HmacSha256),
    });

    private TokenValidationParameters RulesFor(string audience) => new()
    {
        ValidIssuer = Issuer,
        ValidAudience = audience,
        IssuerSigningKey = _signingKey,
        ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
        LifetimeValidator = (_, expires, _, _) => Now < expires,
    };
}
