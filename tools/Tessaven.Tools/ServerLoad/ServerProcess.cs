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

    public static async Task<ServerProcess> StartAsync(string dataDirectory)
    {
        var url = $"http://127.0.0.1:{FreePort()}";
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Tessaven.LocalServer.dll"), "--urls", url, "--data-dir", dataDirectory,

                // The load comes from one address, far beyond what one machine's players may take.
                "--no-requester-limits",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        var server = new ServerProcess(process, url);
        process.ErrorDataReceived += (_, line) => Report(line.Data);
        process.OutputDataReceived += (_, line) => Report(line.Data);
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

    // Warnings and failures only; the listening line is of no interest here.
    private static void Report(string? line)
    {
        if (line is not null && !line.StartsWith("Listening on", StringComparison.Ordinal))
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
