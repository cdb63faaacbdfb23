using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tessaven.Tools.ServerLoad;

/// <summary>The standalone server in a process of its own, so that its memory is its own.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private ServerProcess(Process process, string url)
    {
        _process = process;
        Url = url;
    }

    public string Url { get; }

    public long ResidentMb => ReadStatus("VmRSS:") >> 10;

    public int Threads => (int)ReadStatus("Threads:");

    /// <summary>The processor time that the server has used so far, user and system together.</summary>
    public double CpuSeconds
    {
        get
        {
            var fields = File.ReadAllText($"/proc/{_process.Id}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return Math.Round((long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0, 2);
        }
    }

    public int OpenFiles => Directory.GetFiles($"/proc/{_process.Id}/fd").Length;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <param name="openFiles">The process's open-files limit, set through prlimit; the machine's own without it.</param>
    /// <param name="limitsRequesters">Whether one address gets only its share, as the server gives it by default.</param>
    /// <param name="serverDll">Another build of the server; the one beside this tool without it.</param>
    public static async Task<ServerProcess> StartAsync(
        string dataDirectory, int? openFiles = null, bool limitsRequesters = false, string? serverDll = null)
    {
        var url = $"http://127.0.0.1:{FreePort()}";
        var start = new ProcessStartInfo(openFiles is null ? "dotnet" : "prlimit")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (openFiles is { } limit)
        {
            start.ArgumentList.Add($"--nofile={limit}:{limit}");
            start.ArgumentList.Add("dotnet");
        }
        foreach (var argument in (string[])
            [serverDll ?? Path.Combine(AppContext.BaseDirectory, "Tessaven.LocalServer.dll"), "--urls", url, "--data-dir", dataDirectory])
            start.ArgumentList.Add(argument);
        // The load comes from one address, far beyond what one machine's players may take.
        if (!limitsRequesters)
            start.ArgumentList.Add("--no-requester-limits");
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        var server = new ServerProcess(process, url);
        process.ErrorDataReceived += (_, line) => server.Report(line.Data);
        process.OutputDataReceived += (_, line) => server.Report(line.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var deadline = DateTime.UtcNow + StartPatience;
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            try
            {
                (await http.GetAsync($"{url}/api/Server/Ping")).EnsureSuccessStatusCode();
                return server;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(100);
            }
        }

        await server.DisposeAsync();
        throw new InvalidOperationException("The server did not answer.");
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
            _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }

    /// <summary>What the server has written, the listening line aside.</summary>
    public ConcurrentQueue<string> Lines { get; } = [];

    private void Report(string? line)
    {
        if (line is null || line.StartsWith("Listening on", StringComparison.Ordinal))
            return;
        Lines.Enqueue(line);
        // Its own reports of comings and goings would bury the tool's.
        if (!line.StartsWith("info:", StringComparison.Ordinal))
            Console.Error.WriteLine($"server: {line}");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private long ReadStatus(string field) => File.ReadLines($"/proc/{_process.Id}/status")
        .Where(line => line.StartsWith(field, StringComparison.Ordinal))
        .Select(line => long.Parse(line[field.Length..].Trim().Split(' ')[0]))
        .FirstOrDefault();
}
