using System.Security.Cryptography;
using System.Text;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

/// <summary>The server's one secret, made at its first start, when there are no accounts yet.</summary>
internal sealed class ServerKey
{
    public const string FileName = "signing.key";

    private const int Length = 64;

    private readonly byte[] _fingerprintKey;

    public ServerKey(LocalServerOptions options)
    {
        var path = Path.Combine(options.DataDirectory, FileName);
        if (!File.Exists(path))
        {
            // A new key would turn every returning device into a stranger and orphan the accounts.
            if (Database.MayHoldAccounts(options))
                throw new InvalidDataException(
                    $"{path} is missing, and the accounts beside it cannot be used without it. Restore it, or move " +
                    $"{Database.FileName} away to start without accounts.");
            PrivateFiles.Create(path, RandomNumberGenerator.GetBytes(Length));
        }

        var secret = File.ReadAllBytes(path);
        if (secret.Length != Length)
            throw new InvalidDataException($"{path} is not a signing key.");
        SigningKey = secret[..(Length / 2)];
        _fingerprintKey = secret[(Length / 2)..];
    }

    public byte[] SigningKey { get; }

    /// <summary>What the database keeps in place of a device id, an address or a code.</summary>
    public string Fingerprint(params string[] parts) =>
        Convert.ToHexString(HMACSHA256.HashData(_fingerprintKey, Encoding.UTF8.GetBytes(string.Join('\n', parts))));
}
