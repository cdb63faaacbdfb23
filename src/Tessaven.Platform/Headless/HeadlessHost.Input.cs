using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Headless;

// Points are world positions. Everything is sent as the events that a real mouse and keyboard would cause.
public sealed partial class HeadlessHost
{
    /// <summary>Fails when the control is hidden, off the screen or covered.</summary>
    public void Click(string name) => Click(Find(name));

    public void Click(Node node) => Click(Reach(node));

    public void Click(Vector2 point, int clicks = 1)
    {
        Press(point, clicks);
        Release(point);
    }

    public void DoubleClick(Vector2 point)
    {
        Click(point);
        Click(point, clicks: 2);
    }

    public void Hover(string name) => MovePointer(Reach(Find(name)));

    public void MovePointer(Vector2 point) => Send(InputEvent.MouseMove(Stage.WorldToPixel(point)));

    public void Press(Vector2 point, int clicks = 1)
    {
        MovePointer(point);
        Send(InputEvent.MouseDown(Stage.WorldToPixel(point), clicks: clicks));
    }

    public void Release(Vector2 point) => Send(InputEvent.MouseUp(Stage.WorldToPixel(point)));

    public void Drag(string name, Vector2 distance)
    {
        var from = Reach(Find(name));
        Drag(from, from + distance);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    /// <summary>Notches are positive away from the player, which scrolls up.</summary>
    public void Wheel(string name, float notches) => Wheel(Reach(Find(name)), notches);

    public void Wheel(Vector2 point, float notches) => Send(InputEvent.Wheel(Stage.WorldToPixel(point), new(0, notches)));

    /// <summary>Scrolls the list that holds the control until it can be clicked.</summary>
    public void ScrollTo(string name)
    {
        var node = Find(name);
        Run(() => node.FindAbove<ScrollView>()?.ScrollTo(node));
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(InputEvent.KeyDown(key, modifiers));
        Send(InputEvent.KeyUp(key, modifiers));
    }

    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Clicks a text field and types over what is in it.</summary>
    public void Fill(string name, string text)
    {
        Click(name);
        PressKey(Key.A, KeyModifiers.Control);
        PressKey(Key.Delete);
        Type(text);
    }

    /// <summary>Opens a drop-down and picks one of its options.</summary>
    public void Choose(string name, int option)
    {
        Click(name);
        ScrollTo($"Option{option}");
        Click($"Option{option}");
    }

    private void Send(InputEvent input)
    {
        Platform.Input.Enqueue(input);
        Step();
    }

    private Vector2 Reach(Node node) => Run(() => ObstacleTo(node) is { } obstacle
        ? throw new InvalidOperationException($"\"{node}\" cannot be reached: {obstacle}.")
        : node.WorldRect.Center);

    private string? ObstacleTo(Node node) => SceneSearch.ObstacleTo(Stage, node);
}
