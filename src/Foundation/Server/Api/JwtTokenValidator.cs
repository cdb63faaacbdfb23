using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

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

public sealed class SystemTimeGetter(TimeProvider clock) : ITimeGetter
{
    public Task<long> GetCurrentTime() => Task.FromResult(clock.GetUtcNow().ToUnixTimeSeconds());
}

/// <summary>Reads only a token's expiry; its signature is the server's business.</summary>
public sealed class JwtTokenValidator(ITimeGetter time) : ITokenValidator
{
    private const string InvalidPayload = "Invalid JWT payload or missing expiration.";

    public async Task<bool> IsTokenValid(string? token) =>
        !string.IsNullOrWhiteSpace(token) && ReadExpiry(token) > await time.GetCurrentTime();

    private static long ReadExpiry(string token)
    {
        if (token.Split('.') is not [_, var payload, _])
            throw new FormatException("Invalid JWT token format.");

        try
        {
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
