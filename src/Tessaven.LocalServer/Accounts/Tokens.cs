using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using SharedModule.Commands.Authorization.Responses;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

/// <summary>
/// Access tokens, and refresh tokens that are good for one refresh each. A login begins a line of refresh tokens for its
/// device, in place of the device's earlier one, and a refresh hands the line on: a token presented after its successor
/// was issued can only be a copy, so it ends every line of its player, the thief's and the owner's alike. Only the token
/// spent last, presented again within a minute from the address that spent it, is merely refused: that is a client
/// retrying a refresh whose answer it lost. An access token is good only while its line lasts, so that the end of a
/// line ends the access that it gave at once.
/// </summary>
internal sealed class Tokens(ServerKey key, Database database, LocalServerOptions options)
{
    private const string Issuer = "tessaven-local-server";
    private const string AccessAudience = "access";
    private const string RefreshAudience = "refresh";
    private const string LineClaim = "line";
    private const string StepClaim = "step";

    /// <summary>So many of a player's devices stay signed in; the one that logged in longest ago goes first.</summary>
    private const int MaxLinesPerPlayer = 20;

    // The client refreshes only before a login, so an access token has to outlast a run.
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromDays(30);
    private static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(365);
    private static readonly TimeSpan RetryGrace = TimeSpan.FromMinutes(1);

    /// <summary>Lines found lasting that are remembered, so that a call need not ask the database; a bound on memory alone.</summary>
    private const int MaxRememberedLines = 100_000;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (Guid Player, long Ends)> _liveLines = [];
    private readonly Dictionary<Guid, long> _endings = [];
    private readonly SymmetricSecurityKey _signingKey = new(key.SigningKey);
    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };

    /// <summary>Raised for a player all of whose lines have ended, whose open connections must close.</summary>
    public event Action<Guid>? SignInsEnded;

    public TokenValidationParameters AccessRules => RulesFor(AccessAudience);

    private DateTime Now => options.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The tokens of a login, which begin a new line for its device.</summary>
    public RefreshTokenResponse Issue(Guid playerId, string deviceId)
    {
        var line = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var device = key.Fingerprint("device", deviceId);
        var expires = Now + RefreshLifetime;
        database.InTransaction(() =>
        {
            database.Execute(
                "DELETE FROM refresh_lines WHERE expires <= $1 OR (player = $2 AND device = $3)", Now.Ticks, playerId, device);
            database.Execute(
                "INSERT INTO refresh_lines (line, player, device, step, expires) VALUES ($1, $2, $3, 0, $4)",
                LineKey(line), playerId, device, expires.Ticks);
            database.Execute(
                """
                DELETE FROM refresh_lines WHERE player = $1 AND rowid NOT IN
                    (SELECT rowid FROM refresh_lines WHERE player = $1 ORDER BY rowid DESC LIMIT $2)
                """,
                playerId, MaxLinesPerPlayer);
        });
        NoteEnded(playerId);
        return Pair(playerId, line, step: 0, expires);
    }

    /// <summary>Whether an access token that we signed still belongs to a line that lasts.</summary>
    public bool IsLive(Guid playerId, JsonWebToken accessToken)
    {
        if (!accessToken.TryGetPayloadValue<string>(LineClaim, out var line) || string.IsNullOrEmpty(line))
            return false;
        long ends;
        lock (_gate)
        {
            ends = _endings.GetValueOrDefault(playerId);
            if (_liveLines.TryGetValue(line, out var known) && known == (playerId, ends))
                return true;
        }

        var isLive = database.Number(
            "SELECT count(*) FROM refresh_lines WHERE line = $1 AND player = $2 AND expires > $3",
            LineKey(line), playerId, Now.Ticks) == 1;
        if (isLive)
        {
            lock (_gate)
            {
                if (_liveLines.Count >= MaxRememberedLines)
                    ForgetAll();
                _liveLines[line] = (playerId, ends);
            }
        }
        return isLive;
    }

    /// <summary>Spends a refresh token for a new pair; null when the token is not good, or no longer.</summary>
    /// <param name="requester">Where the refresh comes from.</param>
    public async Task<RefreshTokenResponse?> RefreshAsync(string token, string requester)
    {
        var checkedToken = await _handler.ValidateTokenAsync(token, RulesFor(RefreshAudience));
        if (checkedToken is not { IsValid: true, SecurityToken: JsonWebToken valid }
            || !Guid.TryParse(valid.Subject, out var playerId)
            || !valid.TryGetPayloadValue<string>(LineClaim, out var line) || string.IsNullOrEmpty(line)
            || !valid.TryGetPayloadValue<long>(StepClaim, out var step))
            return null;

        var expires = Now + RefreshLifetime;
        var lineKey = LineKey(line);
        var sender = key.Fingerprint("requester", requester);
        var isHandedOn = false;
        var isReplayed = false;
        database.InTransaction(() =>
        {
            isHandedOn = database.Query(
                """
                UPDATE refresh_lines SET step = step + 1, expires = $4, handed_on = $5, handed_on_to = $6
                WHERE line = $1 AND player = $2 AND step = $3 AND expires > $5 RETURNING step
                """,
                row => row.GetInt64(0), lineKey, playerId, step, expires.Ticks, Now.Ticks, sender).Count == 1;
            isReplayed = !isHandedOn && database.Number(
                """
                SELECT count(*) FROM refresh_lines WHERE line = $1 AND player = $2 AND step > $3
                    AND NOT (step = $3 + 1 AND handed_on > $4 AND handed_on_to IS $5)
                """,
                lineKey, playerId, step, (Now - RetryGrace).Ticks, sender) > 0;
            if (isReplayed)
                database.Execute("DELETE FROM refresh_lines WHERE player = $1", playerId);
        });
        if (isReplayed)
        {
            NoteEnded(playerId);
            SignInsEnded?.Invoke(playerId);
        }
        return isHandedOn ? Pair(playerId, line, step + 1, expires) : null;
    }

    /// <summary>Ends every line of the player: no token of theirs works again, and their connections close.</summary>
    public void Revoke(Guid playerId)
    {
        database.Execute("DELETE FROM refresh_lines WHERE player = $1", playerId);
        NoteEnded(playerId);
        SignInsEnded?.Invoke(playerId);
    }

    // Lines remembered before this no longer count as lasting: some of them may have ended.
    private void NoteEnded(Guid playerId)
    {
        lock (_gate)
        {
            if (_endings.Count >= MaxRememberedLines)
                ForgetAll();
            _endings[playerId] = _endings.GetValueOrDefault(playerId) + 1;
        }
    }

    // Both at once: a line remembered with an ending that was forgotten could count again.
    private void ForgetAll()
    {
        _liveLines.Clear();
        _endings.Clear();
    }

    // The database holds no token and nothing that would make one: only a fingerprint of the line.
    private string LineKey(string line) => key.Fingerprint(RefreshAudience, line);

    private RefreshTokenResponse Pair(Guid playerId, string line, long step, DateTime refreshExpires) => new()
    {
        AccessToken = Create(playerId, AccessAudience, Now + AccessLifetime, new() { [LineClaim] = line }),
        RefreshToken = Create(playerId, RefreshAudience, refreshExpires, new() { [LineClaim] = line, [StepClaim] = step }),
    };

    private string Create(Guid playerId, string audience, DateTime expires, Dictionary<string, object> claims) =>
        _handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Audience = audience,
            Expires = expires,
            Claims = new Dictionary<string, object>(claims)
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
