using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Tessaven.LocalServer.Rest;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

/// <summary>
/// The login codes sent by e-mail. The client sends its code at every start, so a redeemed one stays good for its device.
/// </summary>
internal sealed class EmailCodes(Database database, ServerKey key, Outbox outbox, LocalServerOptions options)
{
    private const int Digits = 6;
    private const int MaxWrongTries = 5;
    private const int MaxCodesInARow = 5;

    /// <summary>Only bounds the memory: each requester is held to its own share long before this.</summary>
    private const int MaxWaitingAddresses = 100_000;

    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, SentCode> _sent = [];
    private readonly Allowance _requests = new(options.Limits.CodeRequestsPerTenMinutes, Lifetime, options.Clock);
    private DateTimeOffset _nextSweep;

    /// <summary>Sends a new code, which replaces any earlier one, and tells when it expires.</summary>
    /// <param name="requester">Who asks: one who asks for many addresses uses up only its own share.</param>
    public DateTime Send(string address, string requester)
    {
        lock (_gate)
        {
            ForgetExpiredCodes();
            var codesInARow = Waiting(address)?.CodesInARow ?? 0;
            if (codesInARow >= MaxCodesInARow || _sent.Count >= MaxWaitingAddresses || !_requests.TrySpend(requester))
                throw new CallRejectedException(
                    MetaErrorsType.OperationFailed, "Too many codes.", StatusCodes.Status429TooManyRequests);

            var code = RandomNumberGenerator.GetString("0123456789", Digits);
            var expires = options.Clock.GetUtcNow() + Lifetime;
            outbox.Send(
                address, "Your Tessaven login code", $"Your code is {code}. It is good for {Lifetime.TotalMinutes} minutes.",
                expires);
            _sent[address] = new SentCode(key.Fingerprint(address, code), expires, codesInARow + 1);
            return expires.UtcDateTime;
        }
    }

    public void Verify(string address, string code, string deviceId)
    {
        var device = key.Fingerprint(address, deviceId);
        var fingerprint = key.Fingerprint(address, code);
        lock (_gate)
        {
            if (!WasRedeemed(device, fingerprint))
                Redeem(address, fingerprint);
            database.Execute("REPLACE INTO redeemed_codes VALUES ($1, $2, 0)", device, fingerprint);
        }
    }

    private bool WasRedeemed(string device, string fingerprint) => database.Query(
        "UPDATE redeemed_codes SET wrong_tries = wrong_tries + 1 WHERE device = $1 AND wrong_tries < $2 RETURNING code",
        row => row.GetString(0),
        device, MaxWrongTries).Contains(fingerprint);

    private void Redeem(string address, string fingerprint)
    {
        if (Waiting(address) is not { WrongTries: < MaxWrongTries } sent)
            throw new CallRejectedException(MetaErrorsType.VerificationCodeNotFound, "Ask for a new code.");
        if (sent.Fingerprint != fingerprint)
        {
            sent.WrongTries++;
            throw new CallRejectedException(MetaErrorsType.VerificationCodeIsIncorrect, "That is not the code that was sent.");
        }
        _sent.Remove(address);
    }

    private SentCode? Waiting(string address) =>
        _sent.GetValueOrDefault(address) is { } sent && sent.Expires > options.Clock.GetUtcNow() ? sent : null;

    // Not at every call: a full table would make every request pay for going through it.
    private void ForgetExpiredCodes()
    {
        var now = options.Clock.GetUtcNow();
        if (now < _nextSweep && _sent.Count < MaxWaitingAddresses)
            return;
        _nextSweep = now + TimeSpan.FromMinutes(1);
        foreach (var (address, _) in _sent.Where(sent => sent.Value.Expires <= now).ToList())
            _sent.Remove(address);
    }

    private sealed record SentCode(string Fingerprint, DateTimeOffset Expires, int CodesInARow)
    {
        public int WrongTries { get; set; }
    }
}
