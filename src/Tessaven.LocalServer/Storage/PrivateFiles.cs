namespace Tessaven.LocalServer.Storage;

/// <summary>Files that only their owner can read. On Windows they inherit that from the user's folder.</summary>
internal static class PrivateFiles
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void CreateDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>The file appears whole or not at all. One that exists already is left as it is.</summary>
    public static void Create(string path, ReadOnlySpan<byte> content)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        var draft = Path.ChangeExtension(path, $"{Guid.NewGuid():N}.tmp");
        var file = new FileStream(draft, options);
        try
        {
            using (file)
                file.Write(content);
            File.Move(draft, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Whoever made it first has the say.
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
