using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Tessaven.Tools.ServerLoad;

/// <summary>
/// Holds the standalone server's sockets open from many loopback addresses, as machines that say nothing would, while
/// another address asks the server whether it is alive, each time over a new connection.
/// </summary>
internal static class ConnectionFloodCommand
{
    private const int ConnectingAtOnce = 200;
    private static readonly TimeSpan PingEvery = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan PingPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan AfterClosing = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var openFiles = NumberOption.Create("--open-files", "The server's open-files limit.", 4096, 64, 1_000_000);
        var sockets = NumberOption.Create("--sockets", "Idle sockets in each round.", 4600, 1, 60_000);
        var addresses = NumberOption.Create(
            "--addresses", "Loopback addresses that the first round's sockets come from.", 23, 1, 60_000);
        var seconds = NumberOption.Create("--hold-seconds", "How long each round holds its sockets.", 45, 1, 600);
        var serverDll = new Option<string?>("--server-dll") { Description = "Another build of the server to measure." };
        var command = new Command(
            "server-connections", "Hold idle sockets against the standalone server and time another address's pings.")
        {
            openFiles, sockets, addresses, seconds, serverDll,
        };
        command.SetAction(async result =>
        {
            var figures = await Measure(
                result.GetValue(openFiles), result.GetValue(sockets), result.GetValue(addresses), result.GetValue(seconds),
                result.GetValue(serverDll));
            Console.WriteLine(JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
        });
        return command;
    }

    private static async Task<Dictionary<string, object>> Measure(
        int openFiles, int sockets, int addresses, int seconds, string? serverDll)
    {
        var folder = Directory.CreateTempSubdirectory("tessaven-server-connections-");
        var figures = new Dictionary<string, object> { ["loadAverage"] = File.ReadAllText("/proc/loadavg").Trim() };
        try
        {
            await using var server = await ServerProcess.StartAsync(
                folder.FullName, openFiles, limitsRequesters: true, serverDll);
            var hold = TimeSpan.FromSeconds(seconds);
            figures["fewAddresses"] = await Round(server, sockets, addresses, hold);
            Console.Error.WriteLine($"Few addresses done: {JsonSerializer.Serialize(figures["fewAddresses"])}");
            figures["manyAddresses"] = await Round(server, sockets, sockets, hold);
            figures["serverLines"] = server.Lines.Where(line => !line.Contains("connected from")).TakeLast(12).ToList();
            figures["serverAlive"] = !server.HasExited;
            if (server.HasExited)
                figures["serverExitCode"] = server.ExitCode;
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        figures["loadAverageAtEnd"] = File.ReadAllText("/proc/loadavg").Trim();
        return figures;
    }

    private static async Task<Dictionary<string, object>> Round(ServerProcess server, int count, int addresses, TimeSpan hold)
    {
        var port = new Uri(server.Url).Port;
        var held = new List<Socket>();
        var failedToConnect = 0;
        using var stop = new CancellationTokenSource();
        var pinging = Ping(server.Url, stop.Token);
        var clock = Stopwatch.StartNew();
        for (var first = 0; first < count; first += ConnectingAtOnce)
        {
            var batch = await Task.WhenAll(Enumerable.Range(first, Math.Min(ConnectingAtOnce, count - first))
                .Select(number => Open(Loopback(number % addresses), port)));
            held.AddRange(batch.OfType<Socket>());
            failedToConnect += batch.Count(socket => socket is null);
        }
        var connectSeconds = clock.Elapsed.TotalSeconds;
        var peakOpenFiles = 0;
        while (clock.Elapsed < hold && !server.HasExited)
        {
            peakOpenFiles = Math.Max(peakOpenFiles, server.HasExited ? 0 : server.OpenFiles);
            await Task.Delay(500);
        }

        var stillOpen = held.Count(IsOpen);
        await stop.CancelAsync();
        var during = await pinging;
        foreach (var socket in held)
            socket.Dispose();
        await Task.Delay(AfterClosing);
        using var after = new CancellationTokenSource(AfterClosing);
        var afterClosing = await Ping(server.Url, after.Token);

        return new()
        {
            ["sockets"] = count,
            ["addresses"] = addresses,
            ["connected"] = held.Count,
            ["failedToConnect"] = failedToConnect,
            ["connectSeconds"] = Math.Round(connectSeconds, 1),
            ["stillOpenAtEnd"] = stillOpen,
            ["serverPeakOpenFiles"] = peakOpenFiles,
            ["serverResidentMb"] = server.HasExited ? 0 : server.ResidentMb,
            ["pings"] = during.Times.Count + during.Failures,
            ["pingFailures"] = during.Failures,
            ["pingP50Ms"] = Percentile(during.Times, 0.5),
            ["pingP99Ms"] = Percentile(during.Times, 0.99),
            ["pingMaxMs"] = during.Times.Count == 0 ? -1 : Math.Round(during.Times.Max(), 1),
            ["pingsAfterClosing"] = afterClosing.Times.Count + afterClosing.Failures,
            ["pingFailuresAfterClosing"] = afterClosing.Failures,
            ["serverAlive"] = !server.HasExited,
        };
    }

    // 127.0.0.1 is the pinging address, so the sockets come from 127.0.0.2 on.
    private static IPAddress Loopback(int number) =>
        new([127, (byte)((number + 2) >> 16), (byte)((number + 2) >> 8), (byte)(number + 2)]);

    private static async Task<Socket?> Open(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            using var patience = new CancellationTokenSource(PingPatience);
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), patience.Token);
            return socket;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    // A socket that the server has closed reads as ended, or fails.
    private static bool IsOpen(Socket socket)
    {
        try
        {
            return !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static async Task<(List<double> Times, int Failures)> Ping(string url, CancellationToken stop)
    {
        var (times, failures) = (new List<double>(), 0);
        while (!stop.IsCancellationRequested)
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = PingPatience };
            var clock = Stopwatch.StartNew();
            try
            {
                (await http.GetAsync($"{url}/api/Server/Ping", CancellationToken.None)).EnsureSuccessStatusCode();
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                failures++;
            }

            try
            {
                await Task.Delay(PingEvery, stop);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }

        return (times, failures);
    }

    private static double Percentile(List<double> times, double share)
    {
        if (times.Count == 0)
            return -1;
        var sorted = times.Order().ToList();
        return Math.Round(sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))], 1);
    }
}
