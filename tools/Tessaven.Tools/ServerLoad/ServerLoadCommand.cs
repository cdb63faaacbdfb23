/*
 * Starts the standalone server on a temporary data folder, loads it and prints the figures as one
 * JSON object. Create defines the options and hands them to Measure, which runs its phases in a
 * fixed order: idle figures, the flood, the busy matches and, if asked, a restart on a database
 * with many more accounts. The phases add to one dictionary, and progress goes to standard error.
 * Memory and load figures come from /proc, so this needs Linux.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SharedModule.Commands.Config.Responses;
using SharedModule.Enums.Authorization;
using SharedModule.Enums.Game;
using SharedModule.Multiplayer.Events;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;
using Game = SharedModule.Multiplayer.HubContracts.Game.Operations;
using Lobby = SharedModule.Multiplayer.HubContracts.Lobby.Operations;

namespace Tessaven.Tools.ServerLoad;

/// <summary>
/// Measures the standalone server on this machine under clients that never read, many accounts and busy matches.
/// Every loop is bounded by a count as well as by time.
/// </summary>
internal static class ServerLoadCommand
{
    private const int OpenLobbies = 20;
    private const int AuthenticatedCalls = 400;
    private const long MaxFloodOperations = 20_000_000;
    /// <summary>
    /// Keeps the list of times bounded. If it is reached early, the player stops asking while the
    /// flooders and the memory sampling go on to the deadline.
    /// </summary>
    private const int MaxRoundTrips = 200_000;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    /// <summary>
    /// The result key residentMbTenSecondsAfterClosing spells this number out, as
    /// floodRoundTripP99MsInTheFirstThreeSeconds does for EarlyFlood, so keys and values have to
    /// change together.
    /// </summary>
    private static readonly TimeSpan AfterClosing = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan EarlyFlood = TimeSpan.FromSeconds(3);

    public static Command Create()
    {
        var floods = NumberOption.Create("--floods", "Connections that send and never read.", 30, 0, 1000);
        var floodSeconds = NumberOption.Create("--flood-seconds", "How long they go on.", 20, 1, 600);
        var accounts = NumberOption.Create(
            "--accounts", "Accounts to add before the second count of authenticated calls.", 300_000, 0, 5_000_000);
        var matches = new Option<int[]>("--matches")
        {
            Description = "Numbers of busy matches to play, one after another.",
            DefaultValueFactory = _ => [1, 5, 25, 50],
            AllowMultipleArgumentsPerToken = true,
        };
        var matchSeconds = NumberOption.Create("--match-seconds", "How long each number of matches plays.", 10, 1, 600);
        var serverDll = new Option<string?>("--server-dll") { Description = "Another build of the server to measure." };
        var command = new Command("server-load", "Load the standalone server and print its memory and answer times.")
        {
            floods, floodSeconds, accounts, matches, matchSeconds, serverDll,
        };
        command.SetAction(async result =>
        {
            var figures = await Measure(
                result.GetValue(floods), result.GetValue(floodSeconds), result.GetValue(accounts),
                result.GetValue(matches) ?? [], result.GetValue(matchSeconds), result.GetValue(serverDll));
            // Standard output carries just this object, because progress goes to standard error,
            // so it can be piped into a JSON reader.
            Console.WriteLine(JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
        });
        return command;
    }

    /// <summary>
    /// Owns the folder and the server process. The nested finally blocks stop the server before the
    /// folder is deleted, since the server keeps its database there.
    /// </summary>
    private static async Task<Dictionary<string, object>> Measure(
        int floods, int floodSeconds, int extraAccounts, int[] matchCounts, int matchSeconds, string? serverDll)
    {
        var folder = Directory.CreateTempSubdirectory("tessaven-server-load-");
        var figures = new Dictionary<string, object> { ["loadAverage"] = File.ReadAllText("/proc/loadavg").Trim() };
        try
        {
            var server = await ServerProcess.StartAsync(folder.FullName, serverDll: serverDll);
            try
            {
                await using (var player = await Online(server.Url, "normal player"))
                {
                    // The lobbies close when their owners go, so the owners stay until the flood is over.
                    var hosts = await Task.WhenAll(Enumerable.Range(0, OpenLobbies).Select(async number =>
                    {
                        var host = await Online(server.Url, $"host {number}");
                        await host.Do(
                            Lobby.Create, new LobbyCreateOperation { Options = BusyMatch.Options(GameVisibility.Public) });
                        return host;
                    }));
                    await Task.Delay(Settling);
                    // Idle means without traffic, not empty: the 20 lobbies, their owners and the
                    // player are connected.
                    figures["idleResidentMb"] = server.ResidentMb;
                    figures["authenticatedMedianMs"] = await MedianAuthenticatedCall(player);
                    Print("Idle", figures);

                    foreach (var (key, value) in await Flood(server, player, floods, TimeSpan.FromSeconds(floodSeconds)))
                        figures[key] = value;
                    Print("Flood", figures);
                    foreach (var host in hosts)
                        await host.DisposeAsync();

                    figures["busyMatches"] = await BusyMatches(server.Url, matchCounts, TimeSpan.FromSeconds(matchSeconds));
                    Print("Matches", figures);
                }

                if (extraAccounts > 0)
                {
                    // The server has to be gone before its database is written to from here, and
                    // DisposeAsync waits for the process to exit. The restart uses the same folder
                    // and therefore finds the new rows.
                    await server.DisposeAsync();
                    AddAccounts(folder.FullName, extraAccounts);
                    server = await ServerProcess.StartAsync(folder.FullName, serverDll: serverDll);
                    await using var player = await Online(server.Url, "normal player");
                    figures[$"authenticatedMedianMsAfter{extraAccounts}MoreAccounts"] = await MedianAuthenticatedCall(player);
                }
            }
            finally
            {
                await server.DisposeAsync();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        figures["loadAverageAtEnd"] = File.ReadAllText("/proc/loadavg").Trim();
        return figures;
    }

    private static void Print(string phase, Dictionary<string, object> figures) =>
        Console.Error.WriteLine($"{phase} done: {JsonSerializer.Serialize(figures)}");

    /// <summary>
    /// Logs in before connecting. The caller owns the client and has to dispose it, which for a
    /// lobby's owner also closes the lobby.
    /// </summary>
    private static async Task<LoadClient> Online(string url, string device)
    {
        var client = new LoadClient(url, device);
        await client.LogIn();
        await client.Connect();
        return client;
    }

    private static async Task<double> MedianAuthenticatedCall(LoadClient player)
    {
        var times = new List<double>();
        for (var call = 0; call < AuthenticatedCalls; call++)
        {
            var clock = Stopwatch.StartNew();
            await player.Call<GetGameConfigResponse>(HttpMethod.Get, "Config/GetGameConfig");
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return Percentile(times, 0.5);
    }

    /// <summary>
    /// Half the flooders ask for the lobby list, half to rejoin their match; meanwhile the player asks for the list and
    /// waits for each answer.
    /// </summary>
    private static async Task<Dictionary<string, object>> Flood(
        ServerProcess server, LoadClient player, int count, TimeSpan duration)
    {
        // A full client prepares each flooder and is disposed once the Flood has been given its
        // address, token and operation. Numbers start at 0 and even ones ask for the list, so 5
        // flooders make 3 list askers and 2 rejoiners. With 0 flooders the player is still timed,
        // without load.
        var floods = (await Task.WhenAll(Enumerable.Range(0, count).Select(async number =>
        {
            await using var flooder = new LoadClient(server.Url, $"flooder {number}");
            await flooder.LogIn();
            if (number % 2 == 0)
                return new Flood(
                    server.Url, flooder.AccessToken!, Lobby.GetLobbiesList, new LobbyGetListOperation { Limit = 50 });

            await flooder.Connect();
            await flooder.Do(Lobby.Create, new LobbyCreateOperation { Options = BusyMatch.Options(GameVisibility.Private) });
            await flooder.Do(Lobby.AddBot, new LobbyAddBotOperation { Difficulty = BotDifficulty.Easy });
            await flooder.Do(Lobby.StartGame, new LobbyStartGameOperation());
            await flooder.Until(() => flooder.Last<PlayerRoundEvent>() is not null);
            // A new connection is told which match waits for it, as the game's own client is.
            await flooder.Drop();
            await flooder.Connect();
            // A session event without a game id does not end this wait, because the rejoin below
            // needs that id.
            await flooder.Until(() => flooder.Last<PlayerSessionInfoEvent>() is { LiveGameId: not null });
            var rejoin = new GameConnectOperation { GameId = flooder.Last<PlayerSessionInfoEvent>()!.LiveGameId!.Value };
            await flooder.Do(Game.Connect, rejoin);
            return new Flood(server.Url, flooder.AccessToken!, Game.Connect, rejoin);
        }))).ToList();

        // Taken after the flooders' logins and matches are set up, so the growth does not count
        // them.
        var before = server.ResidentMb;
        // One deadline for the flooders, the sampler and the player, so that they stop at about
        // the same time.
        var until = DateTime.UtcNow + duration;
        var running = floods.Select(flood => Task.Run(() => flood.RunAsync(until, MaxFloodOperations))).ToList();
        // The peak starts from the first reading, so the growth cannot be negative.
        var (peak, times) = (before, new List<double>());
        var sampling = Task.Run(async () =>
        {
            // Reads the memory about ten times a second, so a shorter spike can go unseen.
            while (DateTime.UtcNow < until)
            {
                peak = Math.Max(peak, server.ResidentMb);
                await Task.Delay(100);
            }
        });
        var (sinceStart, early) = (Stopwatch.StartNew(), new List<double>());
        while (DateTime.UtcNow < until && times.Count < MaxRoundTrips)
        {
            var clock = Stopwatch.StartNew();
            await player.Do(Lobby.GetLobbiesList, new LobbyGetListOperation { Limit = 10 });
            times.Add(clock.Elapsed.TotalMilliseconds);
            // Judged when the answer arrives: a request sent at 2.9 s and answered at 3.2 s counts
            // in the whole list but not in the early one.
            if (sinceStart.Elapsed < EarlyFlood)
                early.Add(times[^1]);
        }

        await Task.WhenAll(running);
        await sampling;
        Console.Error.WriteLine($"The flooders have closed their sockets; waiting {AfterClosing.TotalSeconds} s.");
        var atEnd = server.ResidentMb;
        await Task.Delay(AfterClosing);
        var after = new List<double>();
        // The same request as under load, for comparison. With 100 trips the index for P99 is 99,
        // the last one, so that figure is the slowest trip.
        for (var trip = 0; trip < 100; trip++)
        {
            var clock = Stopwatch.StartNew();
            await player.Do(Lobby.GetLobbiesList, new LobbyGetListOperation { Limit = 10 });
            after.Add(clock.Elapsed.TotalMilliseconds);
        }

        return new()
        {
            ["floodResidentMbBefore"] = before,
            ["floodResidentMbPeak"] = peak,
            ["floodResidentMbGrowth"] = peak - before,
            ["floodResidentMbAtEnd"] = atEnd,
            ["residentMbTenSecondsAfterClosing"] = server.ResidentMb,
            ["floodRoundTrips"] = times.Count,
            ["floodRoundTripP50Ms"] = Percentile(times, 0.5),
            ["floodRoundTripP99Ms"] = Percentile(times, 0.99),
            ["floodRoundTripMaxMs"] = Math.Round(times.Max(), 2),
            ["floodRoundTripP99MsInTheFirstThreeSeconds"] = Percentile(early, 0.99),
            ["roundTripP99MsAfterClosing"] = Percentile(after, 0.99),
            ["floodOperationsSent"] = floods.Sum(flood => flood.Sent),
            ["floodConnectionsClosedByServer"] = floods.Sum(flood => flood.Closures),
            ["serverThreadsAfterFlood"] = server.Threads,
        };
    }

    private static async Task<List<object>> BusyMatches(string url, int[] counts, TimeSpan duration)
    {
        var rows = new List<object>();
        // Runs on across the counts, so client names do not repeat within a run: after 1 match,
        // the next 5 use the numbers 1 to 5.
        var launched = 0;
        foreach (var count in counts.Where(count => count > 0))
        {
            // Filled as the clients come online, so that the finally block can close them before
            // the next count is measured.
            var clients = new List<LoadClient>();
            try
            {
                var matches = new List<BusyMatch>();
                for (var number = 0; number < count; number++, launched++)
                {
                    var (owner, guest) = (await Online(url, $"owner {launched}"), await Online(url, $"guest {launched}"));
                    clients.AddRange([owner, guest]);
                    matches.Add(new BusyMatch(owner, guest));
                }

                // The matches are launched before the clock starts, so logging in and setting up
                // do not lower the rate.
                await Task.WhenAll(matches.Select(match => match.LaunchAsync()));
                var clock = Stopwatch.StartNew();
                var until = DateTime.UtcNow + duration;
                await Task.WhenAll(matches.Select(match => Task.Run(() => match.PlayAsync(until))));
                // The time really taken, because a match may finish its last step after the
                // deadline. 5000 answers in 10.2 s give 490 a second.
                var seconds = clock.Elapsed.TotalSeconds;
                rows.Add(new
                {
                    matches = count,
                    operationsPerSecond = Math.Round(matches.Sum(match => match.Answered) / seconds),
                    refused = matches.Sum(match => match.Refused),
                });
                Console.Error.WriteLine($"{count} matches: {JsonSerializer.Serialize(rows[^1])}");
            }
            finally
            {
                foreach (var client in clients)
                    await client.DisposeAsync();
            }
        }

        return rows;
    }

    /// <summary>Guests that have come once, written while the server is stopped, as its own inserts would write them.</summary>
    private static void AddAccounts(string folder, int count)
    {
        // Without pooling, disposing the connection really closes the file, so nothing here holds
        // it when the server starts again.
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "server.db"),
            Pooling = false,
        }.ToString());
        database.Open();
        using var insert = database.CreateCommand();
        // Counts from 1 to $count inside SQLite and inserts the rows in one statement, hence in
        // one transaction instead of one for each row. The first row comes before the test on
        // $count, so the count has to be at least 1; the caller skips 0.
        insert.CommandText = """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO accounts (global_id, login, type)
            SELECT upper(hex(randomblob(16))), 'load ' || i, $type FROM n
            """;
        insert.Parameters.AddWithValue("$count", count);
        insert.Parameters.AddWithValue("$type", (int)AccountType.Guest);
        insert.ExecuteNonQuery();
    }

    /// <summary>
    /// Takes the value at a rank, without interpolating, from a sorted copy, so the caller's list
    /// keeps its order.
    /// </summary>
    private static double Percentile(List<double> times, double share)
    {
        if (times.Count == 0)
            return double.NaN;
        var sorted = times.Order().ToList();
        // The cast rounds down: 4 times at a share of 0.5 give index 2, the third smallest. The
        // minimum keeps a share of 1 inside the list.
        return Math.Round(sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))], 2);
    }
}
