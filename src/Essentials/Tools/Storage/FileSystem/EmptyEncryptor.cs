namespace Essentials.Tools.Storage.FileSystem;

public interface IEncryptor
{
    string Encrypt(string text);

    string Decrypt(string text);
}

/// <summary>Leaves the text as it is. Secrets are not in stored files at all: they go to the platform's secret store.</summary>
public sealed class EmptyEncryptor : IEncryptor
{
    public string Encrypt(string text) => text;

    public string Decrypt(string text) => text;
}
