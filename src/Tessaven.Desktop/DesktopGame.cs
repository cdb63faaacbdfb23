/*
 * Takes the game from its options to the exit code of the process. Run chooses the environment,
 * creates the data folder and makes the client, then gives RunWindow a callback that starts the
 * client in the new window. RunWindow owns the host and blocks until the window has quit, and only
 * then is the client disposed. The failures caught here print their message and give 1; an
 * unusable data folder is also shown in a window.
 */
using System.Runtime.InteropServices;
using Foundation.BuildSetup.Environment;
using Foundation.Logo;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;

namespace Tessaven.Desktop;

/// <summary>Puts the game together and runs it until it quits.</summary>
public static class DesktopGame
{
    public static WindowOptions Window { get; } = new("Tessaven", "brand/icon");

    /// <param name="watch">Lets a tool look on.</param>
    internal static async Task<int> Run(GameOptions options, Action<SdlHost>? watch = null)
    {
        BuildEnvironment environment;
        string dataPath;
        try
        {
            environment = ChooseEnvironment(options);
            // FullName makes the path absolute, so it no longer depends on the current directory.
            dataPath = Directory.CreateDirectory(environment.GetDataPath()).FullName;
        }
        catch (InvalidDataException exception)
        {
            return Fail(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return FailOnScreen(options, $"The data folder cannot be used: {exception.Message} Choose another with --data-dir.");
        }

        // Disposed after RunWindow has returned, so a server beside the game outlives the window.
        // Nothing is awaited before that call, which keeps the window on the thread that called
        // Run.
        await using var client = new DesktopClient(environment);
        return RunWindow(Window with { Size = options.Size, Drawing = options.Drawing, ChecksDamage = options.ChecksDamage }, dataPath, host =>
        {
            client.Start(host.Stage, host.DrawingNote);
            watch?.Invoke(host);
        });
    }

    /// <summary>Opens the window, starts a client in it and gives the process's exit code once that has quit.</summary>
    public static int RunWindow(WindowOptions window, string dataPath, Action<SdlHost> start)
    {
        try
        {
            using var host = new SdlHost(window, dataPath, ConsoleLog.Warnings);
            // Disposal runs in reverse order, so both signal handlers are gone before the host
            // whose loop they post to.
            using var interrupt = QuitOn(PosixSignal.SIGINT, host.Loop);
            using var terminate = QuitOn(PosixSignal.SIGTERM, host.Loop);
            host.Loop.Run(() => start(host));
            host.Run();
            return 0;
        }
        catch (SdlException exception)
        {
            return Fail(exception.Message);
        }
    }

    private static BuildEnvironment ChooseEnvironment(GameOptions options)
    {
        var setup = BuildEnvironmentSetup.Load(new AssetStore(), options.DataPath);
        var environment = options.Environment is { } type
            ? setup.GetBuildEnvironment(type) ?? throw new InvalidDataException($"There is no environment {type}.")
            : setup.GetBuildEnvironment();
        // An address from the command line wins in every environment, so the check below does not
        // apply to it.
        if (options.Server is { } server)
            return environment.WithServer(server);

        // These two may lack an address, because DesktopClient then starts a server of its own.
        // Stage, with neither an address nor --server, ends in the exception.
        var bringsItsOwnServer = environment.Type is BuildEnvironmentType.Local or BuildEnvironmentType.Development;
        return bringsItsOwnServer || environment.ServerConfiguration.HasAddresses
            ? environment
            : throw new InvalidDataException(
                $"The {environment.Type} environment has no server address. Give one with --server URL.");
    }

    // Only the first signal is caught, so a second one still ends a game that hangs.
    private static PosixSignalRegistration QuitOn(PosixSignal signal, FrameLoop loop)
    {
        var isFirst = true;
        return PosixSignalRegistration.Create(signal, context =>
        {
            (context.Cancel, isFirst) = (isFirst, false);
            // The handler does not run on the window's thread, so it posts Quit to the loop
            // instead of calling it.
            loop.Post(loop.Quit);
        });
    }

    // This can meet a player who started the game from an icon, and has no console.
    private static int FailOnScreen(GameOptions options, string reason)
    {
        var exitCode = Fail(reason);
        // The result is dropped because this window normally closes with 0, while the process must
        // still report the failure with 1.
        RunWindow(
            Window with { Size = options.Size, Drawing = options.Drawing }, options.DataPath, host => new LogoController(host.Stage).ShowFailure(reason));
        return exitCode;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
