/*
 * Reads the command line into LocalServerOptions and runs one server with them. Main declares the
 * options and leaves parsing, help and the handling of an interrupt to System.CommandLine, which
 * calls RunAsync with a token that is cancelled when the process is told to stop. The exit code is
 * 0 after such a stop and 1 when a listed exception ends the run.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
using Tessaven.LocalServer.Storage;
using TessavenGameplay.Content;

namespace Tessaven.LocalServer;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal static class ServerCommand
{
    private static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen. Only this machine can reach the default.",
            DefaultValueFactory = _ => "http://127.0.0.1:5180",
        };
        // Create makes the folder on a machine that has none yet; without it GetFolderPath would
        // return an empty path and the data would land under the working directory.
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for accounts, maps, history and the e-mail outbox.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create),
                "Tessaven", "standalone-server"),
        };
        // Nullable, so that leaving it out differs from a seed of 0.
        var seed = new Option<long?>("--seed") { Description = "Makes boards and dice repeatable." };
        var cheats = new Option<bool>("--cheats") { Description = "Lets every player use the debug panel's cheats." };
        var unlimited = new Option<bool>("--no-requester-limits")
        {
            Description = "Lets one address or account take all it asks for, as a load test from one machine must.",
        };

        var command = new RootCommand("Tessaven's local server") { urls, dataDirectory, seed, cheats, unlimited };
        // The host's own log category is silenced, so a failed start is told by RunAsync's single
        // line.
        command.SetAction((arguments, stop) => RunAsync(
            new LocalServerOptions
            {
                Urls = arguments.GetRequiredValue(urls),
                DataDirectory = arguments.GetRequiredValue(dataDirectory),
                Seed = arguments.GetValue(seed),
                AllowCheats = arguments.GetValue(cheats),
                Limits = arguments.GetValue(unlimited) ? RequesterLimits.None : new(),
                ConfigureLogging = logging => logging
                    .AddSimpleConsole(console => console.SingleLine = true)
                    .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None),
            },
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> RunAsync(LocalServerOptions options, CancellationToken stop)
    {
        try
        {
            // Disposed on leaving the try block, whether after a stop or because a later line
            // threw.
            await using var server = await LocalServerHost.StartAsync(options);
            // A warning and no more: the server goes on running. The folder must be set whenever
            // this flag is.
            if (server.DataProblems.HasFlag(DataProblems.LogDamaged))
                await Console.Error.WriteLineAsync(
                    "The database's log was damaged by a crash, so the changes made last may be missing. A copy of the " +
                    $"database and its log is kept in {Path.GetFullPath(server.DamagedFilesKeptIn!)}.");
            Console.WriteLine($"Listening on {server.Url}. E-mail is delivered to {Path.GetFullPath(options.OutboxDirectory)}.");
            // The wait ends by cancellation alone. Suppressing its exception lets the method go on
            // to return 0; otherwise it would escape, as the filter below does not list it.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException
            or InvalidOperationException or InvalidDataException or SqliteException or ContentException)
        {
            // These types cover trouble with the machine, settings or data, such as a port already
            // in use, where the message is enough; others pass the filter by.
            await Console.Error.WriteLineAsync($"The server could not start: {error.Message}");
            return 1;
        }
    }
}
