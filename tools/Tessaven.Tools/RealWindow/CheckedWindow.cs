using SkiaSharp;
using Tessaven.Desktop;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Runs the real game with its check of the damage it draws, in the Development environment and a fresh data folder
/// unless the game's options name others, and plays in its window.
/// </summary>
internal static class CheckedWindow
{
    /// <summary>Prints the report and gives the exit code. A data folder of its own is kept only when something was found.</summary>
    /// <param name="step">Says where the play has got to, for a failure.</param>
    public static async Task<int> Run(string[] gameOptions, Func<WindowHand, Task> play, Func<string> step)
    {
        var data = gameOptions.Contains("--data-dir") ? null : Directory.CreateTempSubdirectory("tessaven-check-").FullName;
        string[] arguments =
        [
            .. data is null ? [] : new[] { "--data-dir", data },
            .. gameOptions.Contains("--environment") ? [] : new[] { "--environment", "Development" },
            .. gameOptions,
        ];

        var report = new CheckReport();
        report.GameStatus = await GameOptions.CreateCommand(options => DesktopGame.Run(
                options with { ChecksDamage = true }, host => Play(host, report, play, step).Forget()))
            .Parse(arguments)
            .InvokeAsync();

        Console.WriteLine(report);
        if (data is not null && report.ExitCode == 0)
            Directory.Delete(data, recursive: true);
        else if (data is not null)
            Console.WriteLine($"The pictures are kept under {data}.");
        return report.ExitCode;
    }

    private static async Task Play(SdlHost host, CheckReport report, Func<WindowHand, Task> play, Func<string> step)
    {
        try
        {
            if (host.DamageCheck is null)
                throw new TourFailure("The window cannot check its frames here.");

            await play(new WindowHand(host, await WindowHand.FindWindow(host)));
            report.HasFinished = true;
        }
        catch (Exception exception)
        {
            report.Failure = $"It failed at {step()}: {exception.Message}";
            SavePicture(host, Path.Combine(host.Platform.DataPath, "failed.png"));
        }
        finally
        {
            if (host.DamageCheck is { } check)
                report.Take(check);
            host.Loop.Quit();
        }
    }

    private static void SavePicture(SdlHost host, string path)
    {
        var size = host.Platform.Window.Size;
        using var picture = new SKBitmap((int)size.X, (int)size.Y);
        using (var canvas = new SKCanvas(picture))
            host.Stage.DrawCheck(canvas);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
