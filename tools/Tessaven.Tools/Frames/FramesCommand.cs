using System.CommandLine;
using Tessaven.Desktop;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;
using Tessaven.Platform.Storage;

namespace Tessaven.Tools.Frames;

internal static class FramesCommand
{
    private const int Frames = 600;

    private static readonly PixelSize DefaultSize = new(1280, 720);

    public static Command Create()
    {
        // The first scene is the default.
        IFrameScene[] scenes = [new LateBoard(throwsDice: false), new LateBoard(throwsDice: true), new SpriteSwarm()];

        var scene = new Option<string>("--scene") { Description = "What to measure.", DefaultValueFactory = _ => scenes[0].Name }
            .AcceptOnlyFromAmong([.. scenes.Select(candidate => candidate.Name)]);
        var size = new SizeOption("The size of the window.") { DefaultValueFactory = _ => DefaultSize };
        var raster = new Option<bool>("--raster") { Description = "Draw without OpenGL." };
        var command = new Command("frames", "Open the real window and print its frame times as JSON.") { scene, size, raster };
        command.SetAction(result => Run(
            scenes.Single(candidate => candidate.Name == result.GetValue(scene)),
            DesktopGame.Window with { Size = result.GetValue(size), UseGl = !result.GetValue(raster), IsPaced = false }));
        return command;
    }

    private static int Run(IFrameScene scene, WindowOptions window)
    {
        using var data = new TemporaryFolder();
        string? report = null;
        DesktopGame.RunWindow(window, data.Path, host => MeasureAndQuit(host).Forget());
        if (report is null)
            return 1;

        Console.WriteLine(report);
        return 0;

        async Task MeasureAndQuit(SdlHost host)
        {
            try
            {
                await using (scene)
                    report = await new FrameRecorder(host, Frames).Measure(scene);
            }
            finally
            {
                host.Loop.Quit();
            }
        }
    }
}
