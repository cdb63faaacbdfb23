using System.Diagnostics;
using System.Text.Json;
using Tessaven.Desktop;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;
using Tessaven.Platform.Storage;

namespace Tessaven.Tools.Frames;

/// <summary>Runs one measurement in the real window, prints its figures as a line of JSON and closes the window.</summary>
internal sealed class WindowTool(Func<SdlHost, Task<object>> measure)
{
    private static readonly PixelSize DefaultSize = new(1280, 720);

    private string? _figures;

    public static int MillisecondsSinceProcessStart
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (int)(DateTime.Now - process.StartTime).TotalMilliseconds;
        }
    }

    public static long PeakRssMb
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.PeakWorkingSet64 >> 20;
        }
    }

    public static SizeOption CreateSizeOption() => new("The size of the window.") { DefaultValueFactory = _ => DefaultSize };

    public static DrawingOption CreateDrawingOption() =>
        new("What draws the window: as for a player, OpenGL whatever it draws with, the processor drawing only what changes, " +
            "or the processor drawing every frame whole.");

    /// <summary>Measures in a window of its own, which shows frames as fast as it can unless it is paced.</summary>
    public int Run(PixelSize? size, WindowDrawing drawing, bool isPaced = false)
    {
        using var data = new TemporaryFolder();
        DesktopGame.RunWindow(DesktopGame.Window with { Size = size, Drawing = drawing, IsPaced = isPaced }, data.Path, Start);
        return Report();
    }

    public void Start(SdlHost host) => MeasureAndQuit(host).Forget();

    /// <summary>Gives the exit code.</summary>
    public int Report()
    {
        Console.WriteLine(_figures ?? "The measurement did not finish.");
        return _figures is null ? 1 : 0;
    }

    private async Task MeasureAndQuit(SdlHost host)
    {
        try
        {
            _figures = JsonSerializer.Serialize(await measure(host), JsonSerializerOptions.Web);
        }
        finally
        {
            host.Loop.Quit();
        }
    }
}
