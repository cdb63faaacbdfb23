/*
 * Tells whether a JWT is still within its lifetime. JwtTokenValidator reads the expiry from the
 * token's middle part and compares it with the time from an ITimeGetter, by default the device
 * clock. A blank token is simply not valid, while a malformed one throws.
 */
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Api;

public interface ITokenValidator
{
    /// <exception cref="FormatException">The token is malformed.</exception>
    Task<bool> IsTokenValid(string? token);
}

public interface ITimeGetter
{
    /// <summary>Unix time in seconds.</summary>
    Task<long> GetCurrentTime();
}

/// <summary>The device's clock, which is the clock of the client's frame loop.</summary>
public sealed class SystemTimeGetter : ITimeGetter
{
    /// <summary>
    /// Taken from the loop that is current when the getter is built, and kept from then on.
    /// </summary>
    private readonly TimeProvider _clock = FrameLoop.Current.Clock;

    public Task<long> GetCurrentTime() => Task.FromResult(_clock.GetUtcNow().ToUnixTimeSeconds());
}

/// <summary>Reads only a token's expiry; its signature is the server's business.</summary>
public sealed class JwtTokenValidator(ITimeGetter? time = null) : ITokenValidator
{
    private const string InvalidPayload = "Invalid JWT payload or missing expiration.";

    private readonly ITimeGetter _time = time ?? new SystemTimeGetter();

    /// <summary>
    /// The expiry must lie strictly ahead: with exp 1000 the token is valid at 999 and expired at
    /// 1000.
    /// </summary>
    public async Task<bool> IsTokenValid(string? token) =>
        !string.IsNullOrWhiteSpace(token) && ReadExpiry(token) > await _time.GetCurrentTime();

    private static long ReadExpiry(string token)
    {
        // Exactly three parts split by dots are accepted, so "a.b" throws.
        if (token.Split('.') is not [_, var payload, _])
            throw new FormatException("Invalid JWT token format.");

        try
        {
            // A missing exp deserializes to 0, so 0 is taken as absent. Bad Base64 already throws
            // a FormatException, which leaves only JSON errors to be wrapped.
            return JsonSerializer.Deserialize<JwtPayload>(Base64Url.DecodeFromChars(payload)) is { Exp: not 0 and var expiry }
                ? expiry
                : throw new FormatException(InvalidPayload);
        }
        catch (JsonException exception)
        {
            throw new FormatException(InvalidPayload, exception);
        }
    }

    private sealed record JwtPayload([property: JsonPropertyName("exp")] long Exp);
}
