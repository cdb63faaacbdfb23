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
    private const int MaxWaitingAddresses = 1000;
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, SentCode> _sent = [];

    /// <summary>Sends a new code, which replaces any earlier one, and tells when it expires.</summary>
    public DateTime Send(string address)
    {
        lock (_gate)
        {
            ForgetExpiredCodes();
            var codesInARow = _sent.GetValueOrDefault(address)?.CodesInARow ?? 0;
            if (codesInARow >= MaxCodesInARow || _sent.Count >= MaxWaitingAddresses)
                throw new CallRejectedException(
                    MetaErrorsType.OperationFailed, "Too many codes.", StatusCodes.Status429TooManyRequests);

            var code = RandomNumberGenerator.GetString("0123456789", Digits);
            outbox.Send(
                address, "Your Tessaven login code", $"Your code is {code}. It is good for {Lifetime.TotalMinutes} minutes.");
            _sent[address] = new SentCode(key.Fingerprint(address, code), options.Clock.GetUtcNow() + Lifetime, codesInARow + 1);
            return _sent[address].Expires.UtcDateTime;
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
        ForgetExpiredCodes();
        if (_sent.GetValueOrDefault(address) is not { WrongTries: < MaxWrongTries } sent)
            throw new CallRejectedException(MetaErrorsType.VerificationCodeNotFound, "Ask for a new code.");
        if (sent.Fingerprint != fingerprint)
        {
            sent.WrongTries++;
            throw new CallRejectedException(MetaErrorsType.VerificationCodeIsIncorrect, "That is not the code that was sent.");
        }
        _sent.Remove(address);
    }

    private void ForgetExpiredCodes()
    {
        foreach (var (address, _) in _sent.Where(sent => sent.Value.Expires <= options.Clock.GetUtcNow()).ToList())
            _sent.Remove(address);
    }

    private sealed record SentCode(string Fingerprint, DateTimeOffset Expires, int CodesInARow)
    {
        public int WrongTries { get; set; }
    }
}
