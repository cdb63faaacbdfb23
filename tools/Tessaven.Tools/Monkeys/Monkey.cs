using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Tools.Monkeys;

/// <summary>Uses mouse, keyboard and window at random. Most clicks go to live controls, so that it gets somewhere.</summary>
internal sealed class Monkey
{
    private const int TriesPerKind = 3;

    private static readonly char[] Digits = [.. "0123456789_"];

    private static readonly (int Width, int Height)[] Windows =
        [(1024, 640), (1280, 720), (1366, 768), (1920, 1080), (2560, 1080), (1024, 1280)];

    private static readonly string[] Texts =
    [
        "a", "7", "0", "-1", "123456", "99999999999", "Åsa Ørn", "ada@example.org", " ", "../../map", "<color=#ff0000>", "{0} {",
        "\"';--", "🐒", "名前", "\t\n", new('W', 300),
    ];

    private static readonly Key[] Keys =
        [Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End];

    private static readonly Key[] Shortcuts = [Key.A, Key.C, Key.V, Key.X, Key.Left, Key.Backspace];

    /// <summary>
    /// How much likelier than the rest a control is clicked: those that complete a step, and those that throw it all away.
    /// </summary>
    private static readonly (double Weight, string[] Names)[] Appeal =
    [
        (8, [
            "ConfirmPlace", "MakeTrade", "Discard", "PlayCard", "PlayChoice", "SelectTarget", "ThrowDice", "Ready", "Start",
            "Create", "SelectMap", "Choice", "RaidPreview", "UnraidPreview", "BuildingPreview", "RoadPreview", "BridgePreview",
            "HeatPoint",
        ]),
        (3, ["Trade", "Culture", "Army", "Cards", "Unraid", "Upgrade", "Save", "Seat2", "AddBot"]),
        (0.5, ["Close", "Hex", "Corner", "Edge"]),
        (0.1, ["Menu", "Chart", "Chat", "PlacedVillage", "PlacedCity", "PlacedRoad", "PlacedBridge"]),
        (0.04, ["Surrender", "Leave", "Back"]),
    ];

    /// <summary>
    /// Controls left alone. Free building deals a thousand cards of each kind, and a seven then asks for thousands of taps.
    /// </summary>
    public static readonly string[] Shunned = ["IsFreeBuildModeAllowed"];

    private readonly HeadlessHost _host;
    private readonly Random _random;
    private readonly (double Weight, Func<string> Perform)[] _habits;

    /// <param name="hasCheats">Whether F12 opens the debug panel, which it then opens and closes now and then.</param>
    public Monkey(HeadlessHost host, Random random, bool hasCheats = false)
    {
        (_host, _random) = (host, random);
        _habits =
        [
            (62, () => Click(times: 1)), (8, () => Click(times: 2)), (6, ClickAnywhere), (5, Drag), (4, Wheel), (4, Escape),
            (3, Type), (3, PressKey), (2, Hover), (1, HoldThroughEscape), (1, ClickOtherButton), (0.3, Resize),
            .. hasCheats ? [(1, ToggleDebugPanel)] : Array.Empty<(double, Func<string>)>(),
        ];
    }

    /// <summary>Gives one input, and describes it.</summary>
    public string Act() => _habits.MinBy(habit => Lot(habit.Weight)).Perform();

    private string Click(int times)
    {
        var (point, name) = Target();
        for (var click = 1; click <= times; click++)
            _host.Click(point, click);
        return $"click {name}{(times > 1 ? " twice" : "")}";
    }

    private string ClickAnywhere()
    {
        var (point, name) = Anywhere();
        _host.Click(point);
        return $"click {name}";
    }

    private string ClickOtherButton()
    {
        var (point, name) = Target();
        var (pixel, button) = (_host.Stage.WorldToPixel(point), Any([MouseButton.Right, MouseButton.Middle]));
        _host.Platform.Input.Enqueue(InputEvent.MouseDown(pixel, button));
        _host.Platform.Input.Enqueue(InputEvent.MouseUp(pixel, button));
        _host.Step(2);
        return $"{button} click {name}";
    }

    private string Drag()
    {
        var (from, to) = (_random.Next(2) == 0 ? Target() : Anywhere(), Anywhere());
        _host.Drag(from.Point, to.Point, frames: _random.Next(1, 8));
        return $"drag {from.Name} to {to.Name}";
    }

    private string Wheel()
    {
        var ((point, name), notches) = (Anywhere(), _random.Next(-8, 9));
        _host.Wheel(point, notches);
        return $"wheel {notches} over {name}";
    }

    private string Hover()
    {
        var (point, name) = Target();
        _host.MovePointer(point);
        return $"hover over {name}";
    }

    private string Escape()
    {
        _host.PressKey(Key.Escape);
        return "Escape";
    }

    private string HoldThroughEscape()
    {
        var (point, name) = Target();
        _host.Press(point);
        Escape();
        _host.Release(point);
        return $"Escape while holding {name}";
    }

    private string ToggleDebugPanel()
    {
        _host.PressKey(Key.F12);
        return "F12";
    }

    private string Type()
    {
        if (_host.Stage.Focus is null && _host.Shown<TextField>().Where(_host.CanClick).ToArray() is [_, ..] fields)
            _host.Click(Any(fields));
        var text = Any(Texts);
        _host.Type(text);
        return $"type \"{text[..Math.Min(text.Length, 20)]}\"";
    }

    private string PressKey()
    {
        var modifiers = Any([KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control]);
        var key = Any(modifiers == KeyModifiers.Control ? Shortcuts : Keys);
        _host.PressKey(key, modifiers);
        return $"press {modifiers} {key}";
    }

    private string Resize()
    {
        var (width, height) = Any(Windows);
        _host.Resize(width, height);
        return $"resize to {width}x{height}";
    }

    // The kind is drawn first, or a board's hundreds of corners would crowd out its few buttons.
    private (Vector2 Point, string Name) Target()
    {
        var kinds = _host.Pressables().Where(node => !Shunned.Contains(node.Name))
            .GroupBy(node => (Holder: KindOf(node.Parent!), Name: KindOf(node)))
            .OrderBy(kind => Lot(WeightOf(kind.Key.Name)));
        var target = kinds.SelectMany(kind => _random.GetItems(kind.ToArray(), Math.Min(kind.Count(), TriesPerKind)))
            .FirstOrDefault(_host.CanClick);
        return target is null ? Anywhere() : (_host.Run(() => target.WorldRect.Center), Describe(target));
    }

    private (Vector2 Point, string Name) Anywhere()
    {
        while (true)
        {
            var point = _host.Stage.Size * new Vector2(_random.NextSingle(), _random.NextSingle());
            var node = _host.Run(() => _host.Stage.NodeAt(point));
            if (!IsShunned(node))
                return (point, $"{point:0} ({Describe(node)})");
        }
    }

    private static bool IsShunned(Node? node) => node is not null && (Shunned.Contains(node.Name) || IsShunned(node.Parent));

    /// <summary>The node's name without the number that tells it from its siblings.</summary>
    public static string KindOf(Node node) => node.ToString().TrimEnd(Digits);

    private static string Describe(Node? node) => node is null ? "nothing" : $"{node.Parent}/{node}";

    /// <summary>How likely a control of this name is clicked, against 1 for most.</summary>
    public static double WeightOf(string name) =>
        Appeal.Where(group => group.Names.Contains(name)).Select(group => group.Weight).FirstOrDefault(1);

    /// <summary>The lowest of several lots falls to each holder in proportion to its weight.</summary>
    private double Lot(double weight) => -Math.Log(1 - _random.NextDouble()) / weight;

    private T Any<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
