using Tessaven.LocalServer.Accounts;

namespace Tessaven.LocalServer.Storage;

/// <summary>What stood in the way of using the data folder as it was.</summary>
[Flags]
public enum DataProblems
{
    None = 0,

    /// <summary>Damaged files were moved to a folder named "corrupt", and the server has started without accounts.</summary>
    SetAside = 1,

    /// <summary>The server works on a copy, which goes when it stops.</summary>
    ReadOnly = 2,

    /// <summary>
    /// A crash left the database's log damaged, so the changes made last are partly missing. A copy of the database and
    /// its log was kept in a folder named "corrupt".
    /// </summary>
    LogDamaged = 4,
}

/// <summary>Gets a server going whatever state its data folder is in, and deletes nothing in it.</summary>
internal sealed class DataRecovery(LocalServerOptions options) : IDisposable
{
    private const string LogName = Database.FileName + "-wal";

    private static readonly string[] DatabaseFiles = [Database.FileName, LogName, Database.FileName + "-shm"];

    private DirectoryInfo? _copy;

    /// <summary>The options with the folder that is really used.</summary>
    public LocalServerOptions Options { get; private set; } = options;

    public DataProblems Problems { get; private set; }

    /// <summary>The folder that holds the damaged files, or the copies of them, that were found last.</summary>
    public string? SetAsideIn { get; private set; }

    public void Recover()
    {
        if (!TryFileWork(ProbeWriting))
            SwitchToCopy();
        KeepDamagedLog();

        // The database knows its accounts only by fingerprints made with the key, so the two go together.
        SetAsideIfDamaged(() => _ = new ServerKey(Options), [ServerKey.FileName, .. DatabaseFiles]);
        SetAsideIfDamaged(() => new Database(Options).Dispose(), DatabaseFiles);
    }

    /// <summary>Must come before the database is opened, which replays the log and later empties it.</summary>
    public void KeepDamagedLog()
    {
        if (!WriteAheadLog.LosesCommits(PathOf(LogName)))
            return;
        var aside = NewAsideFolder();
        foreach (var name in new[] { Database.FileName, LogName }.Where(name => File.Exists(PathOf(name))))
            PrivateFiles.Create(Path.Combine(aside, name), File.ReadAllBytes(PathOf(name)));
        Problems |= DataProblems.LogDamaged;
    }

    public void Dispose() => _copy?.Delete(recursive: true);

    private static bool TryFileWork(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string PathOf(string name) => Path.Combine(Options.DataDirectory, name);

    private void ProbeWriting()
    {
        PrivateFiles.CreateDirectory(Options.DataDirectory);
        using (var probe = File.Create(PathOf($"{Guid.NewGuid():N}.tmp"), bufferSize: 0, FileOptions.DeleteOnClose))
            probe.WriteByte(0);
        foreach (var path in DatabaseFiles.Select(PathOf).Where(File.Exists))
            File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
    }

    private void SwitchToCopy()
    {
        _copy = Directory.CreateTempSubdirectory("tessaven-server-");
        foreach (var name in new[] { ServerKey.FileName, Database.FileName, LogName })
            TryFileWork(() => PrivateFiles.Create(Path.Combine(_copy.FullName, name), File.ReadAllBytes(PathOf(name))));
        Options = Options with { DataDirectory = _copy.FullName };
        Problems |= DataProblems.ReadOnly;
    }

    private void SetAsideIfDamaged(Action open, string[] names)
    {
        try
        {
            open();
        }
        catch (InvalidDataException)
        {
            var aside = NewAsideFolder();
            foreach (var name in names.Where(name => File.Exists(PathOf(name))))
                File.Move(PathOf(name), Path.Combine(aside, name));
            Problems |= DataProblems.SetAside;
        }
    }

    private string NewAsideFolder()
    {
        var aside = PathOf("corrupt");
        for (var number = 2; Path.Exists(aside); number++)
            aside = PathOf($"corrupt{number}");
        PrivateFiles.CreateDirectory(aside);
        return SetAsideIn = aside;
    }
}
