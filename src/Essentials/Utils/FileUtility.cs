/*
 * Passes file work straight to the .NET file classes, so their exceptions reach the caller.
 */
namespace Essentials.Utils;

public static class FileUtility
{
    /// <summary>
    /// A rooted second path replaces the first one entirely.
    /// </summary>
    public static string CombinePath(string path1, string path2) => Path.Combine(path1, path2);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    public static bool FileExists(string path) => File.Exists(path);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static DateTime GetLastFileWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    public static StreamReader OpenTextFile(string path) => File.OpenText(path);

    public static FileStream OpenFile(string path) => File.OpenRead(path);

    /// <summary>
    /// A missing file is no error, but a missing folder throws.
    /// </summary>
    public static void DeleteFile(string path) => File.Delete(path);

    /// <summary>
    /// Empties an existing file on opening, before anything new is written.
    /// </summary>
    public static FileStream CreateOrRewriteFile(string path) => File.Open(path, FileMode.Create, FileAccess.Write);
}
