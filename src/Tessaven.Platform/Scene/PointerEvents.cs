using System.Numerics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Localization;

namespace Tessaven.Platform.Scene;

/// <summary>
/// A pointer at a world <paramref name="Position"/>. <paramref name="Delta"/> is its movement during a drag, or the notches of
/// the wheel; <paramref name="Clicks"/> is 2 on the second press of a double click.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, int Clicks = 1);

/// <summary>
/// What the pointer does to a node. A press, a drag and the wheel each go to the nearest node at or above the one under the
/// pointer that listens for them.
/// </summary>
public sealed class PointerEvents
{
    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? Down;

    /// <summary>Ends every <see cref="Down"/>: on release, or as soon as an ancestor starts to be dragged.</summary>
    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? Wheel;

    public CursorShape? Cursor { get; set; }

    public LocalizedText Tooltip { get; set; }

    /// <summary>Puts the tooltip to a side of the node, for a control in a column whose neighbours it must not cover.</summary>
    public bool IsTooltipAside { get; set; }

    /// <summary>Puts the tooltip beneath the node where there is room, for a control below what the tooltip must not cover.</summary>
    public bool IsTooltipBelow { get; set; }

    /// <summary>While false, drags and the wheel pass on to the ancestors.</summary>
    public bool AcceptsScrolling { get; set; } = true;

    internal bool TakesPress => Down is not null || Up is not null || Clicked is not null;

    internal bool TakesDrag => AcceptsScrolling && Dragged is not null;

    internal bool TakesWheel => AcceptsScrolling && Wheel is not null;

    internal void Enter(PointerEvent pointer) => Entered?.Invoke(pointer);

    internal void Exit(PointerEvent pointer) => Exited?.Invoke(pointer);

    internal void Press(PointerEvent pointer) => Down?.Invoke(pointer);

    internal void Release(PointerEvent pointer) => Up?.Invoke(pointer);

    internal void Click(PointerEvent pointer) => Clicked?.Invoke(pointer);

    internal void StartDrag(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    internal void Drag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    internal void EndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    internal void Scroll(PointerEvent pointer) => Wheel?.Invoke(pointer);
}
