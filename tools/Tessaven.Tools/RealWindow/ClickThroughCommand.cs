using System.CommandLine;
using System.Diagnostics;
using Tessaven.Platform.Headless;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Clicks controls by name in a game that runs in another process, knowing no more of it than its pixels. A headless game
/// goes the same way first, to learn where each control is and what it looks like.
/// </summary>
internal static class ClickThroughCommand
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan TimeToReact = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(100);

    public static Command Create()
    {
        var screen = new Option<FileInfo>("--screen")
        {
            Description = "The file in which Xvfb keeps its screen (see its -fbdir). The game's window must fill that screen.",
            Required = true,
        }.AcceptExistingOnly();
        var controls = new Argument<string[]>("controls")
        {
            Description = "The names of the controls to click, from the login screen on. A * stands for the number of " +
                "a row of a list drawn anew at each opening, such as My games: any row whose control takes the click, " +
                "the list being closed and opened again by the control before while none does.",
            Arity = ArgumentArity.OneOrMore,
        };

        var command = new Command("click-through", "Click through the real game on a virtual display.") { screen, controls };
        command.SetAction((result, _) =>
            Run(new VirtualDisplay(result.GetRequiredValue(screen).FullName), result.GetRequiredValue(controls)));
        return command;
    }

    private static async Task<int> Run(VirtualDisplay display, string[] controls)
    {
        var route = await Survey(display, controls);
        if (await Follow(display, route))
            return 0;

        Console.Error.WriteLine($"The window did not get as far as {controls[^1]}, or not past it.");
        return 1;
    }

    private static async Task<List<Landmark>> Survey(VirtualDisplay display, string[] controls)
    {
        using var screen = display.Capture();
        using var host = new HeadlessHost(screen.Width, screen.Height);
        await using var game = await HeadlessGame.Start(new GameSetup { Host = host });
        var route = new List<Landmark>();
        for (var step = 0; step < controls.Length; step++)
        {
            var name = controls[step];
            if (name.Contains('*'))
            {
                route.AddRange(await AnyRow(game, host, name, reopener: controls[step - 1]));
                continue;
            }

            await game.Until(() => host.CanClick(name));
            await game.Pass(2);
            route.Add(new Landmark(host, name));
            await game.Click(name);
        }

        return route;
    }

    // The rows that take the click are drawn at random, and the real game draws its own. So the route learns how each
    // row looks when it does, and the Close that leads back to the opener while no row does on the real screen.
    private static async Task<List<Landmark>> AnyRow(HeadlessGame game, HeadlessHost host, string pattern, string reopener)
    {
        const int Rows = 9, Openings = 40;
        var rows = Enumerable.Range(1, Rows).Select(row => pattern.Replace("*", $"{row}")).ToList();
        var looks = new Dictionary<string, Landmark>();
        Landmark? close = null;
        for (var opening = 0; opening < Openings; opening++)
        {
            await game.Until(() => host.CanClick("Close"));
            await game.Pass(2);
            close ??= new Landmark(host, "Close");
            foreach (var row in rows.Where(host.CanClick))
                looks.TryAdd(row, new Landmark(host, row));

            var shown = rows.Count(host.IsShown);
            if (looks.Count == shown && rows.FirstOrDefault(host.CanClick) is { } open)
            {
                await game.Click(open);
                return [close, .. looks.Values];
            }

            await game.Click("Close", reopener);
        }

        throw new InvalidOperationException($"No row of {pattern} took the click in {Openings} openings.");
    }

    // A view takes no clicks while it opens, so a control that stays is clicked again.
    private static async Task<bool> Follow(VirtualDisplay display, List<Landmark> route)
    {
        Landmark? clicked = null;
        var sinceClick = new Stopwatch();
        for (var spent = Stopwatch.StartNew(); spent.Elapsed < Patience; await Task.Delay(BetweenLooks))
        {
            using var screen = display.Capture();
            var furthest = route.FindLast(landmark => landmark.IsOn(screen));
            if (clicked == route[^1] && furthest != clicked)
                return true;
            if (furthest is null || (furthest == clicked && sinceClick.Elapsed < TimeToReact))
                continue;

            Console.WriteLine($"Clicking {furthest.Name} at {furthest.Centre.X}, {furthest.Centre.Y}");
            await display.Click(furthest.Centre);
            clicked = furthest;
            sinceClick.Restart();
        }

        return false;
    }
}
