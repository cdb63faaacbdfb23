using System.CommandLine;
using SkiaSharp;
using Tessaven.Desktop;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Starts the real game with its check of frames drawn in parts, tours it through the real window and reports how many
/// frames differed from the whole.
/// </summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var gameOptions = new Argument<string[]>("game-options")
        {
            Description = "Options for the game after --, such as -- --size 1024x640. It runs in the Development environment, "
                + "in a fresh data folder, with --check-parts.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(
            "tour",
            "Open and close every dialog and popup of the menu, a lobby and a match in the real window, with the check of "
            + "frames drawn in parts. Exits with 0 when all went well, 1 when frames differed and 2 when the tour failed.")
        {
            gameOptions,
        };
        command.SetAction(result => Run(result.GetValue(gameOptions) ?? []));
        return command;
    }

    private static async Task<int> Run(string[] gameOptions)
    {
        var data = gameOptions.Contains("--data-dir") ? null : Directory.CreateTempSubdirectory("tessaven-tour-").FullName;
        string[] arguments =
        [
            .. data is null ? [] : new[] { "--data-dir", data },
            .. gameOptions.Contains("--environment") ? [] : new[] { "--environment", "Development" },
            .. gameOptions,
        ];

        var report = new TourReport();
        var gameStatus = await GameOptions.CreateCommand(options => DesktopGame.Run(
                options with { ChecksParts = true }, host => Play(host, report).Forget()))
            .Parse(arguments)
            .InvokeAsync();
        report.GameStatus = gameStatus;

        Console.WriteLine(report);
        if (data is not null && report.ExitCode == 0)
            Directory.Delete(data, recursive: true);
        else if (data is not null)
            Console.WriteLine($"The pictures are kept under {data}.");
        return report.ExitCode;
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

    private static async Task Play(SdlHost host, TourReport report)
    {
        var tour = (Tour?)null;
        try
        {
            if (host.PartsCheck is null)
                throw new TourFailure("The window cannot check its frames here.");

            tour = new Tour(new WindowHand(host, await WindowHand.FindWindow(host)));
            await tour.Play();
            report.HasFinished = true;
        }
        catch (Exception exception)
        {
            report.Failure = $"The tour failed at {tour?.Step ?? "the start"}: {exception.Message}";
            SavePicture(host, Path.Combine(host.Platform.DataPath, "tour-failed.png"));
        }
        finally
        {
            if (host.PartsCheck is { } check)
                report.Take(check);
            host.Loop.Quit();
        }
    }
}
