/*
 * Encrypts the key-value file's JSON before it is written and decrypts it after it is read,
 * through two hooks that the base class calls under its lock. The protector is made on first use,
 * and its key files lie in the same folder as the store. When decoding fails, the base class sets
 * the store file aside and starts empty; encoding instead tries once more with new keys.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Tessaven.Platform.Storage;

/// <summary>Where tokens and other credentials are kept.</summary>
public interface ISecretStore : IKeyValueStore;

/// <summary>Secrets encrypted at rest, in a folder that only its owner can open.</summary>
public sealed class SecretStore(string dataPath) : KeyValueFile(Path.Combine(dataPath, Folder, "store.bin")), ISecretStore
{
    private const string Folder = "secrets";
    private const string KeyFiles = "*.xml";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private IDataProtector? _protector;

    private IDataProtector Protector => _protector ??= CreateProtector();

    protected override byte[] Encode(byte[] json)
    {
        try
        {
            return Protector.Protect(json);
        }
        catch (CryptographicException exception) when (!IsFileError(exception.InnerException))
        {
            // One damaged key would stop every later write.
            foreach (var key in Directory.GetFiles(Path.Combine(dataPath, Folder), KeyFiles))
                AtomicFile.SetAside(key);
            // Makes the next line build a protector that no longer finds the renamed keys. No
            // value is lost, since the JSON holds them all and replaces the whole file.
            _protector = null;
            return Protector.Protect(json);
        }
    }

    protected override byte[] Decode(byte[] stored) => Protector.Unprotect(stored);

    private IDataProtector CreateProtector()
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataPath, Folder));
        var services = new ServiceCollection();
        var protection = services.AddDataProtection().SetApplicationName("Tessaven").PersistKeysToFileSystem(folder);
        // CreateDirectory leaves an existing folder's mode alone, so one at 0755 is cut to 0700
        // here.
        if (OperatingSystem.IsWindows())
            protection.ProtectKeysWithDpapi();
        else if ((folder.UnixFileMode & ~OwnerOnly) != 0)
            folder.UnixFileMode &= OwnerOnly;
        return services.BuildServiceProvider().GetDataProtector("SecretStore");
    }
}
