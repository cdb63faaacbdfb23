using System.Runtime.InteropServices;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;

namespace Tessaven.Desktop;

/// <summary>Puts the game together and runs it until it quits.</summary>
public static class DesktopGame
{
    public static WindowOptions Window { get; } = new("Tessaven", "brand/icon");

    internal static int Run(GameOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail($"The data folder cannot be used: {exception.Message}");
        }

        return RunWindow(Window with { Size = options.Size }, options.DataPath, Start);
    }

    /// <summary>Opens the window, starts a client in it and gives the process's exit code once that has quit.</summary>
    public static int RunWindow(WindowOptions window, string dataPath, Action<SdlHost> start)
    {
        try
        {
            using var host = new SdlHost(window, dataPath, ConsoleLog.Instance);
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

    private static void Start(SdlHost host) => host.Stage.Root.Add(new Image("brand/logo", 900, 500));

    // Only the first signal is caught, so a second one still ends a game that hangs.
    private static PosixSignalRegistration QuitOn(PosixSignal signal, FrameLoop loop)
    {
        var isFirst = true;
        return PosixSignalRegistration.Create(signal, context =>
        {
            (context.Cancel, isFirst) = (isFirst, false);
            loop.Post(loop.Quit);
        });
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
