using System.CommandLine;
using System.Runtime;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.StateMachine.App.States;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Sdl;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Frames;

/// <summary>
/// Plays matches in a row against three computer players, with the server in the same process as in the real game.
/// </summary>
internal static class MemoryCommand
{
    private const int Matches = 10;

    // Drawing every frame of ten matches would take hours. A prime, so that every phase of an animation has its turn.
    private const int FramesPerDrawing = 97;

    private const double SecondsToComeToRest = 5;

    private static readonly string[] Answers = [MatchEvent.CloseButton, "ThrowDice", "EndTurn"];
    private static readonly string[] Popups = ["Build", "Trade", "Culture", "Army", "Cards", "Chart", "Menu"];

    public static Command Create()
    {
        var size = WindowTool.CreateSizeOption();
        var drawing = WindowTool.CreateDrawingOption();
        var turns = new Option<int?>("--turns") { Description = "End each match after so many of the player's turns." };
        var command = new Command("memory", "Play ten matches of four in the real window and print its memory.") { size, turns, drawing };
        command.SetAction(result => new WindowTool(host => Measure(host, result.GetValue(turns))).Run(result.GetValue(size), result.GetValue(drawing)));
        return command;
    }

    private static async Task<object> Measure(SdlHost window, int? turns)
    {
        using var screen = new GuestScreen(window) { Stride = FramesPerDrawing };
        await using var game = await HeadlessGame.StartAtMainMenu(new GameSetup { Host = screen.Client, KeepsLog = false });
        var (rssMbByMatch, heapMbByMatch) = (new List<long>(), new List<long>());
        var residentByKindMb = new Dictionary<string, long>();
        while (rssMbByMatch.Count < Matches)
        {
            await game.EnterServerMatch(computerPlayers: 3);
            await game.FinishSetup();
            rssMbByMatch.Add(await PlayOn(game, screen, turns));
            residentByKindMb = ResidentMemory.ByKind();
            await ClickWhenStill(game, "MainMenu");
            await game.Until(() => game.State is IMainMenuState && game.Host.CanClick("NewGame"));

            // What a match leaves behind in the menu, apart from what the runtime keeps for later.
            heapMbByMatch.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
            Console.WriteLine($"Match {rssMbByMatch.Count}: {rssMbByMatch[^1]} MB, then {heapMbByMatch[^1]} MB of objects");
        }

        return new
        {
            renderer = window.Renderer,
            rssMbByMatch,
            growthPercent = Math.Round(100.0 * rssMbByMatch[^1] / rssMbByMatch[1] - 100, 1),
            heapMbByMatch,
            residentByKindMb,
            // Each method that the runtime had to compile, and each that it compiled again once it ran often.
            compiledMethods = JitInfo.GetCompiledMethodCount(),
            peakRssMb = WindowTool.PeakRssMb,
        };
    }

    /// <summary>
    /// Gives the most that was resident. What is asked beyond throwing and passing is left to the turn's timer.
    /// </summary>
    private static async Task<long> PlayOn(HeadlessGame game, GuestScreen screen, int? turns)
    {
        var (resident, played, looked) = (0L, 0, false);
        while (!game.IsShown<IUIGameCompletedPopupMediator>())
        {
            resident = Math.Max(resident, Environment.WorkingSet);
            var answer = Array.Find(Answers, game.Host.CanClick);
            if (answer == "EndTurn" && !looked)
            {
                // A popup that a press left unopened would pass its Escape on to the HUD, which opens the menu for it.
                looked = await IsMoveOpenOnceStill(game);
                if (looked)
                    await LookAtPopups(game, screen);
                continue;
            }

            if (answer == "EndTurn")
                played++;
            if (played >= turns)
                await game.EndMatch(isWon: true);
            else
                await (answer is null ? game.Pass(1) : game.Click(answer));
        }

        return resident >> 20;
    }

    // The turn may be ended as soon as its dice are thrown, but the HUD opens its popups only once they are at rest. A
    // popup that the throw brings, such as a discard after a seven, opens a frame later and leaves the look to a later turn.
    private static async Task<bool> IsMoveOpenOnceStill(HeadlessGame game)
    {
        if (await game.Eventually(() => game.IsMoveOpen, SecondsToComeToRest))
            await game.Settle();
        return game.IsMoveOpen;
    }

    // The podium grows into place, and a press on a button that has moved away by its release is no click.
    private static async Task ClickWhenStill(HeadlessGame game, string name)
    {
        Rect? last = null;
        await game.Until(() =>
        {
            var now = game.Host.CanClick(name) ? game.Host.Find(name).WorldRect : (Rect?)null;
            (var before, last) = (last, now);
            return now is not null && now == before;
        });
        await game.Click(name);
    }

    private static async Task LookAtPopups(HeadlessGame game, GuestScreen screen)
    {
        screen.Stride = 5;
        var views = game.Get<IUIViewManager>();
        foreach (var popup in Popups)
        {
            await game.Click(popup);
            if (!views.HasStackedViews)
                throw new InvalidOperationException($"\"{popup}\" opened nothing.");
            await game.PressEscape();
            if (views.HasStackedViews)
                throw new InvalidOperationException($"Escape left a popup open over \"{popup}\".");
        }

        screen.Stride = FramesPerDrawing;
    }
}
