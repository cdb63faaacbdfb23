/*
 * Times a real start of the game, from the start of the process to a main menu that can be
 * clicked, and then the processor use of that menu at rest. Create runs DesktopGame with a
 * WindowTool, whose Start calls Measure once there is a host and quits the loop when Measure ends
 * or fails. Measure polls the stage frame by frame through PlaceOf and feeds the guest click into
 * the input queue as a mouse would. The exit code comes from Report, so it may be asked for only
 * after the run has ended.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Foundation.Domain.Application.Tasks;
using Tessaven.Desktop;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Sdl;
using Tessaven.Platform.Storage;

namespace Tessaven.Tools.Frames;

/// <summary>Starts the game as its own program does, plays as a guest if it asks, and then leaves the main menu alone.</summary>
internal static class StartUpCommand
{
    /// <summary>
    /// Compared with the loop's real time, not with the time since the process started.
    /// </summary>
    private const double PatienceSeconds = 60;
    private const double SecondsToComeToRest = 3;
    private const double StillSeconds = 5;

    public static Command Create()
    {
        var size = WindowTool.CreateSizeOption();
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "A data folder to keep, so that a second start finds the login; by default a fresh one.",
            HelpName = "DIR",
        };
        var command = new Command("start-up", "Time the real game up to its main menu, and its load there.") { size, dataFolder };
        command.SetAction(async result =>
        {
            // Made even when a folder is given, but then left unused. It is disposed after the
            // game has run, so the game has its data throughout.
            using var fresh = new TemporaryFolder();
            var tool = new WindowTool(Measure);
            var dataPath = result.GetValue(dataFolder)?.FullName ?? fresh.Path;
            await DesktopGame.Run(new GameOptions(dataPath, result.GetValue(size), default, Environment: null, Server: null), tool.Start);
            return tool.Report();
        });
        return command;
    }

    private static async Task<object> Measure(SdlHost host)
    {
        int? firstFrameMs = null, loginScreenMs = null;
        // The ??= keeps the first frame's time and ignores all later frames.
        host.FrameShown += () => firstFrameMs ??= WindowTool.MillisecondsSinceProcessStart;
        while (PlaceOf(host.Stage, "NewGame") is null)
        {
            // The exception leaves WindowTool without figures, so Report prints that the
            // measurement did not finish and gives exit code 1.
            if (host.Loop.RealTime > PatienceSeconds)
                throw new TimeoutException("The main menu never came.");
            // loginScreenMs also serves as the mark that Guest has been clicked, so the click is
            // sent once. It stays null when the main menu comes without the login screen, as with
            // a stored login.
            if (loginScreenMs is null && PlaceOf(host.Stage, "Guest") is { } guest)
            {
                loginScreenMs = WindowTool.MillisecondsSinceProcessStart;
                host.Platform.Input.Enqueue(InputEvent.MouseDown(guest));
                host.Platform.Input.Enqueue(InputEvent.MouseUp(guest));
            }

            await host.Loop.NextFrame();
        }

        await host.Loop.NextFrame();
        // Taken before the still screen is measured, whose waits of 3 and 5 seconds would
        // otherwise be counted in.
        var mainMenuMs = WindowTool.MillisecondsSinceProcessStart;
        return new
        {
            renderer = host.Renderer,
            firstFrameMs,
            loginScreenMs,
            mainMenuMs,
            beyondLoadingStepsMs = mainMenuMs - (int)LoadApplicationTask.StepsTime.TotalMilliseconds,
            stillCpuPercent = await MeasureStillScreen(host),
            peakRssMb = WindowTool.PeakRssMb,
        };
    }

    /// <summary>The share of one core that all threads use together.</summary>
    private static async Task<double> MeasureStillScreen(SdlHost host)
    {
        await host.Loop.DelayRealTime(SecondsToComeToRest);
        // Processor time of the whole process, so several busy threads can bring the result above
        // 100.
        var (used, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        await host.Loop.DelayRealTime(StillSeconds);
        // Divides by the time that really passed, as the delay may overrun: 0.25 s of processor
        // time in 5.0 s gives 5.0 percent.
        return Math.Round(100 * ((Environment.CpuUsage.TotalTime - used) / watch.Elapsed), 1);
    }

    /// <summary>The pixel at which a click reaches the control, if there is one.</summary>
    private static Vector2? PlaceOf(Stage stage, string name) =>
        stage.Root.Descendants().FirstOrDefault(node => node.Name == name && node.IsActiveInHierarchy)
            is { } control and not Selectable { IsInteractable: false }
        && stage.NodeAt(control.WorldRect.Center)?.IsWithin(control) == true
            ? stage.WorldToPixel(control.WorldRect.Center)
            : null;
}
