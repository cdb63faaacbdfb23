using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Tessaven.Platform.Storage;

/// <summary>Where tokens and other credentials are kept.</summary>
public interface ISecretStore : IKeyValueStore;

/// <summary>Secrets encrypted at rest, in a folder that only its owner can open.</summary>
public sealed class SecretStore(string dataPath) : KeyValueFile(Path.Combine(dataPath, Folder, "store.bin")), ISecretStore
{
    private const string Folder = "secrets";

    private IDataProtector Protector => field ??= CreateProtector();

    protected override byte[] Encode(byte[] json) => Protector.Protect(json);

    protected override byte[] Decode(byte[] stored) => Protector.Unprotect(stored);

    private IDataProtector CreateProtector()
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataPath, Folder));
        var services = new ServiceCollection();
        var protection = services.AddDataProtection().SetApplicationName("Tessaven").PersistKeysToFileSystem(folder);
        if (OperatingSystem.IsWindows())
            protection.ProtectKeysWithDpapi();
        else
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

        return services.BuildServiceProvider().GetDataProtector("SecretStore");
    }
}
