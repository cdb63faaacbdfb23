using System.Globalization;

namespace Tessaven.Tools.Frames;

/// <summary>What the process holds in memory, by kind, read from the kernel's list of its mappings.</summary>
internal static class ResidentMemory
{
    private const string Mappings = "/proc/self/smaps";

    /// <summary>Megabytes by kind, largest first; empty where the system lists no mappings.</summary>
    public static Dictionary<string, long> ByKind()
    {
        if (!File.Exists(Mappings))
            return [];

        var kilobytes = new Dictionary<string, long>();
        var kind = "other";
        foreach (var line in File.ReadLines(Mappings))
        {
            if (IsMapping(line))
                kind = KindOf(line);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                kilobytes[kind] = kilobytes.GetValueOrDefault(kind) + KilobytesIn(line);
        }

        // The collector's heap lies in anonymous memory beside what native code asks for.
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes >> 10;
        kilobytes["managedHeap"] = managed;
        kilobytes["nativeHeap"] = kilobytes.GetValueOrDefault("nativeHeap") - managed;
        return kilobytes.OrderByDescending(entry => entry.Value).ToDictionary(entry => entry.Key, entry => entry.Value >> 10);
    }

    // "Rss:                 132 kB"
    private static long KilobytesIn(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    // "55cb679f5000-55cb67a00000 rw-p 00000000 00:00 0   [heap]"; the lines that describe a mapping have a colon.
    private static bool IsMapping(string line) => line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-') &&
        !line.Split(' ', 2)[0].Contains(':');

    private static string KindOf(string mapping)
    {
        var fields = mapping.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var path = fields.Length > 5 ? fields[5].Trim() : "";
        return path switch
        {
            "" or "[heap]" => "nativeHeap",
            _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
            // The runtime keeps what it knows of the loaded types and methods in the same shared memory as the code that
            // it compiles, and only the code is mapped executable.
            _ when path.Contains("doublemapper", StringComparison.Ordinal) =>
                fields[1].Contains('x', StringComparison.Ordinal) ? "compiledCode" : "typeData",
            _ when path.Contains("/dri/", StringComparison.Ordinal) || path.Contains("libLLVM", StringComparison.Ordinal) ||
                path.Contains("libgallium", StringComparison.Ordinal) => "glDriver",
            _ when path.Contains("coreclr", StringComparison.Ordinal) || path.Contains("clrjit", StringComparison.Ordinal) ||
                path.Contains("libSystem.", StringComparison.Ordinal) || path.Contains("hostfxr", StringComparison.Ordinal) ||
                path.Contains("hostpolicy", StringComparison.Ordinal) => "runtime",
            _ when path.Contains(".so", StringComparison.Ordinal) => "otherLibraries",
            _ => "other",
        };
    }
}
