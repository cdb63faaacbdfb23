using System.Runtime.InteropServices;

namespace Tessaven.LocalServer.Sockets;

/// <summary>How many files, sockets among them, this process may hold open at once.</summary>
internal static class OpenFiles
{
    // Where the system sets no limit that we can read, a number that any of them allows.
    private const long Assumed = 8192;

    /// <summary>The files open now: the runtime keeps each assembly it has loaded open, some hundreds of them.</summary>
    public static int Open()
    {
        foreach (var folder in (string[])["/proc/self/fd", "/dev/fd"])
        {
            try
            {
                return Directory.GetFiles(folder).Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }

        return 0;
    }

    public static long Limit()
    {
        var resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : -1;
        if (resource < 0)
            return Assumed;
        try
        {
            return getrlimit(resource, out var limit) == 0 ? (long)Math.Min(limit.Current, long.MaxValue) : Assumed;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Assumed;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
