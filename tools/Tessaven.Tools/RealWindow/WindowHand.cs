using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Plays in the real window through the X server, as a player's mouse and keyboard would, and learns where the controls
/// are from the scene of the game that runs in this process. Its code runs on the game's loop, between frames.
/// </summary>
internal sealed class WindowHand(SdlHost host, string window)
{
    // A view takes no clicks while it opens, so a control must have stood still for a moment.
    private const double SecondsToStandStill = 0.5;
    private const double SecondsBetweenLooks = 0.05;
    private const double DefaultPatience = 30;
    private const double SecondsForAnAnswer = 5;
    private const int MostLightUps = 20;

    public SdlHost Host => host;

    /// <summary>The X id of the game's window.</summary>
    public string Window => window;

    public Stage Stage => host.Stage;

    /// <summary>The id of the window that the game shows, once it is on the screen.</summary>
    /// <remarks>The display may show another game's window too, which must be left alone.</remarks>
    public static async Task<string> FindWindow(SdlHost host, double patience = DefaultPatience)
    {
        var own = host.X11Window?.ToString(CultureInfo.InvariantCulture)
            ?? throw new TourFailure("The window is not on an X11 display.");
        for (var deadline = host.Loop.RealTime + patience; host.Loop.RealTime < deadline;)
        {
            var (status, output) = await Run("search", "--onlyvisible", "--name", "^Tessaven$");
            if (status == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Contains(own))
                return own;
            await host.Loop.DelayRealTime(SecondsBetweenLooks);
        }

        throw new TourFailure("The window never came onto the screen.");
    }

    public bool IsShown(string name) => SceneSearch.TryFind<Node>(Stage, name) is not null;

    public bool CanClick(string name) => SceneSearch.TryFind<Node>(Stage, name) is { } node && CanClick(node);

    /// <summary>Whether a click at the node's centre would reach it: it takes clicks, lies in the window and nothing covers it.</summary>
    public bool CanClick(Node node) =>
        node is not Selectable { IsInteractable: false } && SceneSearch.ObstacleTo(Stage, node) is null
        && new Rect(Vector2.Zero, host.Platform.Window.Size).Contains(Stage.WorldToPixel(node.WorldRect.Center));

    public string TextOf(string label) => SceneSearch.TryFind<Label>(Stage, label)?.Value ?? "";

    public IEnumerable<Node> Shown(string name) => SceneSearch.Shown<Node>(Stage).Where(node => node.Name == name);

    /// <summary>The view that stands over the screen, such as a dialog or a side panel, if one does.</summary>
    public Node? TopView =>
        Stage.Root.Children.Where(layer => layer.Name == "PopupLayer").SelectMany(layer => layer.Children).LastOrDefault(view => view.Active);

    /// <summary>Waits until the condition holds, and fails the tour after the patience, saying what was on the screen.</summary>
    public async Task Until(Func<bool> condition, string awaited, double patience = DefaultPatience)
    {
        for (var deadline = host.Loop.RealTime + patience; !condition();)
        {
            if (host.Loop.RealTime > deadline)
                throw new TourFailure($"{awaited} never came. On the screen: {string.Join(" | ", Texts())}");
            await host.Loop.DelayRealTime(SecondsBetweenLooks);
        }
    }

    public Task Rest(double seconds) => host.Loop.DelayRealTime(seconds);

    /// <summary>Clicks the control once a click can reach it and it has stood still, and leaves it a moment to answer.</summary>
    public async Task Click(string name, double patience = DefaultPatience)
    {
        await Steady(name, patience);
        await Click(SceneSearch.TryFind<Node>(Stage, name)!);
    }

    /// <summary>
    /// Clicks a control that opens another, such as a list's button, until the other can be clicked: on a loaded machine a
    /// click that lands as the control settles may be lost, and the tour would wait in vain.
    /// </summary>
    public Task Open(string name, string opened, int tries = 3) =>
        Retry(() => Click(name), patience => Steady(opened, patience), tries);

    /// <summary>
    /// Clicks the first of the nodes that a click can reach, once one has stood still, until the answer holds; a node on
    /// the board may be passed over by a panel or lie where the window ends.
    /// </summary>
    public Task ClickUntil(Func<IEnumerable<Node>> nodes, Func<bool> answered, string awaited, int tries = 3)
    {
        Node? Reachable() => nodes().FirstOrDefault(CanClick);

        return Retry(
            async () =>
            {
                await Steady(() => Reachable() is not null, $"Something to click for {awaited}", DefaultPatience);
                await Click(Reachable()!);
            },
            patience => Until(answered, awaited, patience),
            tries);
    }

    /// <summary>Clicks a control that opens a view over the screen until the view stands there, and gives the view.</summary>
    public async Task<Node> OpenView(string name, int tries = 3)
    {
        var before = TopView;
        await Retry(
            () => Click(name),
            patience => Until(() => TopView is { } view && view != before, $"A view that {name} opens", patience),
            tries);
        return TopView!;
    }

    /// <summary>Closes the view with Escape, as a player would, and waits until it no longer stands over the screen.</summary>
    public async Task CloseView(Node view)
    {
        await Press("Escape");
        await Until(() => TopView != view, $"The {view} closing");
    }

    /// <summary>Gives the window a new size in pixels, as a player dragging its edge would, and waits until the game has taken it.</summary>
    public async Task Resize(int width, int height)
    {
        await Xdotool("windowsize", window, Text(width), Text(height));
        await Until(() => host.Platform.Window.Size == new Vector2(width, height), $"The window at {width}x{height}");
    }

    /// <summary>Lights the control up and down again until a frame drawn over its damage has been checked since the call.</summary>
    public async Task CheckAFrameAt(string name)
    {
        var (check, tries) = (host.DamageCheck!, 0);
        var since = check.CheckedFrames;
        var centre = SceneSearch.TryFind<Node>(Stage, name)?.WorldRect.Center
            ?? throw new TourFailure($"There is no {name} to light up.");
        while (check.CheckedFrames == since)
        {
            if (++tries > MostLightUps)
                throw new TourFailure($"No frame drawn in parts was checked over {name} at {host.Platform.Window.Size}.");
            await Hover(centre);
            await Rest(SecondsToStandStill);
            await Xdotool("mousemove", "--window", window, "1", "1");
            await Rest(SecondsToStandStill);
        }
    }

    /// <summary>Clicks each control in turn.</summary>
    public async Task Click(params string[] names)
    {
        foreach (var name in names)
            await Click(name);
    }

    /// <summary>Clicks the node's centre, and then takes the pointer to the window's corner so that it lights up nothing.</summary>
    public async Task Click(Node node)
    {
        var centre = Stage.WorldToPixel(node.WorldRect.Center);
        var (x, y) = ((int)centre.X, (int)centre.Y);
        await Xdotool("mousemove", "--window", window, Text(x), Text(y), "click", "1");
        await Rest(SecondsToStandStill);
        await Xdotool("mousemove", "--window", window, "1", "1");
    }

    /// <summary>Clicks at a world position with a button (1 left, 2 middle, 3 right), at once and leaving the pointer there.</summary>
    public Task ClickAt(Vector2 point, int button = 1, int clicks = 1) =>
        Xdotool([.. MoveTo(point), "click", "--repeat", Text(clicks), "--delay", "40", Text(button)]);

    public Task Hover(Vector2 point) => Xdotool(MoveTo(point));

    public Task Drag(Vector2 from, Vector2 to) =>
        Xdotool([.. MoveTo(from), "mousedown", "1", .. MoveTo(Vector2.Lerp(from, to, 0.5f)), .. MoveTo(to), "mouseup", "1"]);

    /// <summary>Turns the wheel over a world position; positive notches scroll up.</summary>
    public Task WheelAt(Vector2 point, int notches) =>
        Xdotool([.. MoveTo(point), "click", "--repeat", Text(Math.Max(Math.Abs(notches), 1)), notches > 0 ? "4" : "5"]);

    /// <summary>Presses a key or a combination such as "ctrl+a", by X names, at once.</summary>
    public Task Key(string keys) => Xdotool("key", keys);

    public Task Type(string text) => Xdotool("type", "--delay", "5", text);

    /// <summary>Presses and lets go of a key, by its X name such as "Escape".</summary>
    public async Task Press(string key)
    {
        await Xdotool("key", key);
        await Rest(SecondsToStandStill);
    }

    /// <summary>Turns the wheel by notches over the window's centre; a positive count scrolls down.</summary>
    public async Task Wheel(int notches)
    {
        var centre = host.Platform.Window.Size / 2;
        await Xdotool("mousemove", "--window", window, Text((int)centre.X), Text((int)centre.Y));
        await Xdotool("click", "--repeat", Text(Math.Abs(notches)), "--delay", "30", notches > 0 ? "5" : "4");
        await Xdotool("mousemove", "--window", window, "1", "1");
    }

    private string[] MoveTo(Vector2 point)
    {
        var pixel = Stage.WorldToPixel(point);
        return ["mousemove", "--window", window, Text((int)pixel.X), Text((int)pixel.Y)];
    }

    // Gives the answer a moment after each click but the last, which has the whole patience.
    private async Task Retry(Func<Task> click, Func<double, Task> answer, int tries)
    {
        for (var tried = 1; ; tried++)
        {
            await click();
            try
            {
                await answer(tried < tries ? SecondsForAnAnswer : DefaultPatience);
                return;
            }
            catch (TourFailure) when (tried < tries)
            {
            }
        }
    }

    private IEnumerable<string> Texts() =>
        SceneSearch.Shown<Label>(Stage).Select(label => label.Value).Where(text => text.Length > 0).Take(40);

    private Task Steady(string name, double patience) =>
        Steady(() => CanClick(name), $"A control {name} that can be clicked", patience);

    // Waits until the condition has held for a moment without a break.
    private async Task Steady(Func<bool> canClick, string awaited, double patience)
    {
        var since = double.NaN;
        await Until(() =>
        {
            if (!canClick())
                since = double.NaN;
            else if (double.IsNaN(since))
                since = host.Loop.RealTime;
            return host.Loop.RealTime - since >= SecondsToStandStill;
        }, awaited, patience);
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static async Task Xdotool(params string[] arguments)
    {
        var (status, _) = await Run(arguments);
        if (status != 0)
            throw new TourFailure($"xdotool {string.Join(' ', arguments)} ended with status {status}.");
    }

    private static async Task<(int Status, string Output)> Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var xdotool = Process.Start(start) ?? throw new TourFailure("xdotool could not be started.");
        var output = await xdotool.StandardOutput.ReadToEndAsync();
        await xdotool.WaitForExitAsync();
        return (xdotool.ExitCode, output);
    }
}
