using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;
using Tessaven.Tools.RealWindow;

namespace Tessaven.Tools.Monkeys;

/// <summary>
/// Uses mouse and keyboard at random in the real window, through the X server. Like the headless monkey, it clicks live
/// controls most, and those that complete a step most of all.
/// </summary>
internal sealed class WindowMonkey
{
    private const int TriesPerKind = 3;

    private static readonly string[] Keys = ["Return", "Tab", "space", "BackSpace", "Delete", "Left", "Right", "Home", "ctrl+a"];
    // xdotool would read a text that starts with a dash as an option.
    private static readonly string[] Texts = ["a", "7", "123456", "ada@example.org", " ", "{0} {", "Åsa"];

    // From the next frame, which catches a view in its transition, to long enough for the others to move.
    private static readonly double[] Pauses = [0, 0, 0, 0, 0.05, 0.1, 0.2, 0.5];

    private readonly WindowHand _hand;
    private readonly Stage _stage;
    private readonly Random _random;
    private readonly (double Weight, Func<Task<string>> Perform)[] _habits;

    public WindowMonkey(WindowHand hand, Stage stage, Random random)
    {
        (_hand, _stage, _random) = (hand, stage, random);
        _habits =
        [
            (62, () => Click(clicks: 1)), (8, () => Click(clicks: 2)), (6, ClickAnywhere), (5, Drag), (4, Wheel), (4, Escape),
            (3, Type), (3, PressKey), (2, Hover), (1, ClickOtherButton),
        ];
    }

    /// <summary>Gives one input, waits a moment at random, and describes the input.</summary>
    public async Task<string> Act()
    {
        var input = await _habits.MinBy(habit => Lot(habit.Weight)).Perform();
        await _hand.Rest(Pauses[_random.Next(Pauses.Length)]);
        return input;
    }

    private async Task<string> Click(int clicks)
    {
        var (point, name) = Target();
        await _hand.ClickAt(point, clicks: clicks);
        return $"click {name}{(clicks > 1 ? " twice" : "")}";
    }

    private async Task<string> ClickAnywhere()
    {
        var (point, name) = Anywhere();
        await _hand.ClickAt(point);
        return $"click {name}";
    }

    private async Task<string> ClickOtherButton()
    {
        var (point, name) = Target();
        var button = _random.Next(2) == 0 ? 2 : 3;
        await _hand.ClickAt(point, button);
        return $"button {button} on {name}";
    }

    private async Task<string> Drag()
    {
        var (from, to) = (_random.Next(2) == 0 ? Target() : Anywhere(), Anywhere());
        await _hand.Drag(from.Point, to.Point);
        return $"drag {from.Name} to {to.Name}";
    }

    private async Task<string> Wheel()
    {
        var ((point, name), notches) = (Anywhere(), _random.Next(-8, 9));
        await _hand.WheelAt(point, notches);
        return $"wheel {notches} over {name}";
    }

    private async Task<string> Hover()
    {
        var (point, name) = Target();
        await _hand.Hover(point);
        return $"hover over {name}";
    }

    private async Task<string> Escape()
    {
        await _hand.Key("Escape");
        return "Escape";
    }

    private async Task<string> Type()
    {
        if (_stage.Focus is null && SceneSearch.Shown<TextField>(_stage).Where(CanClick).ToArray() is [_, ..] fields)
            await _hand.ClickAt(fields[_random.Next(fields.Length)].WorldRect.Center);
        var text = Texts[_random.Next(Texts.Length)];
        await _hand.Type(text);
        return $"type \"{text}\"";
    }

    private async Task<string> PressKey()
    {
        var key = Keys[_random.Next(Keys.Length)];
        await _hand.Key(key);
        return $"press {key}";
    }

    // The kind is drawn first, or a board's hundreds of corners would crowd out its few buttons.
    private (Vector2 Point, string Name) Target()
    {
        var kinds = SceneSearch.Pressables(_stage).Where(node => !Monkey.Shunned.Contains(node.Name))
            .GroupBy(node => (Holder: Monkey.KindOf(node.Parent!), Name: Monkey.KindOf(node)))
            .OrderBy(kind => Lot(Monkey.WeightOf(kind.Key.Name)));
        var target = kinds.SelectMany(kind => _random.GetItems(kind.ToArray(), Math.Min(kind.Count(), TriesPerKind)))
            .FirstOrDefault(CanClick);
        return target is null ? Anywhere() : (target.WorldRect.Center, $"{target.Parent}/{target}");
    }

    private (Vector2 Point, string Name) Anywhere()
    {
        var point = _stage.Size * new Vector2(_random.NextSingle(), _random.NextSingle());
        return (point, $"{point:0} ({_stage.NodeAt(point)?.ToString() ?? "nothing"})");
    }

    private bool CanClick(Node node) => node is not Selectable { IsInteractable: false } && SceneSearch.ObstacleTo(_stage, node) is null;

    /// <summary>The lowest of several lots falls to each holder in proportion to its weight.</summary>
    private double Lot(double weight) => -Math.Log(1 - _random.NextDouble()) / weight;
}
