/*
 * Follows one pointer, fed by the mouse or by one finger at a time, and raises hover, press, drag,
 * click and wheel events on nodes. Handle sorts the input; MoveTo then updates the position,
 * carries on any drag and refreshes Hit, so it has to run before anything that looks up a target
 * from Hit. A press remembers its targets in fields that the later moves and the release work
 * from. RefreshHover can also run without input, when the scene changes beneath a resting pointer.
 */
using System.Numerics;
using Tessaven.Platform.Input;

namespace Tessaven.Platform.Scene;

/// <summary>Turns the mouse and the first finger into the pointer events of nodes.</summary>
internal sealed class PointerRouter(Stage stage)
{
    /// <summary>
    /// In canvas units, since positions are converted first: at 0.5 pixels per unit a drag starts
    /// beyond 5 pixels.
    /// </summary>
    private const float DragThreshold = 10;

    /// <summary>
    /// Nodes that have been sent Enter but not yet Exit.
    /// </summary>
    private readonly List<Node> _hovered = [];
    private PointerEvent _press;
    private long? _finger;
    private bool _isInside;
    private bool _isDown;
    private Node? _pressed;
    /// <summary>
    /// Chosen at the press, but only a candidate until _isDragging is set.
    /// </summary>
    private Node? _dragged;
    private bool _isDragging;

    public Vector2 Position { get; private set; }

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hit { get; private set; }

    public CursorShape Cursor =>
        Nearest(_isDragging ? _dragged : Hit, static events => events.Cursor is not null)?.Pointer.Cursor ?? CursorShape.Arrow;

    public Node? TooltipOwner => _isDown ? null : Nearest(Hit, static events => !events.Tooltip.IsEmpty);

    public void Handle(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove:
            // The condition guards this label alone; a mouse move is taken whatever _finger holds.
            case InputEventKind.TouchMove when input.FingerId == _finger:
                MoveTo(input.Position);
                break;
            case InputEventKind.MouseDown when input.Button == MouseButton.Left:
                Press(input);
                break;
            case InputEventKind.TouchDown when _finger is null:
                _finger = input.FingerId;
                Press(input);
                break;
            case InputEventKind.MouseUp when input.Button == MouseButton.Left:
                MoveTo(input.Position);
                Release(mayClick: true);
                break;
            case InputEventKind.TouchUp or InputEventKind.TouchCancel when input.FingerId == _finger:
                _finger = null;
                MoveTo(input.Position);
                Release(mayClick: input.Kind == InputEventKind.TouchUp);
                // A lifted finger hovers over nothing, but Release needs Hit to decide on the
                // click, so leaving comes last.
                Leave();
                break;
            case InputEventKind.MouseLeave:
                // A held press or drag outlives this and ends with the release.
                Leave();
                break;
            case InputEventKind.Wheel:
                MoveTo(input.Position);
                Nearest(Hit, static events => events.TakesWheel)?.Pointer.Scroll(new(Position, input.Scroll));
                break;
        }
    }

    public void RefreshHover()
    {
        Hit = _isInside ? stage.NodeAt(Position) : null;
        // During a drag the hover stays with the dragged node, even when the pointer is elsewhere.
        var hovered = _isDragging ? _dragged : Hit;
        for (var index = _hovered.Count - 1; index >= 0; index--)
        {
            var node = _hovered[index];
            if (hovered?.IsWithin(node) == true)
                continue;

            _hovered.RemoveAt(index);
            node.Pointer.Exit(new(Position));
        }

        for (var node = hovered; node is not null; node = node.Parent)
        {
            if (node.Events is null || _hovered.Contains(node))
                continue;

            _hovered.Add(node);
            node.Events.Enter(new(Position));
        }
    }

    private static Node? Nearest(Node? node, Func<PointerEvents, bool> listens)
    {
        while (node is not null && !(node.Events is { } events && listens(events)))
            node = node.Parent;
        return node;
    }

    private void Leave()
    {
        _isInside = false;
        RefreshHover();
    }

    private void MoveTo(Vector2 pixel)
    {
        var before = Position;
        Position = stage.PixelToWorld(pixel);
        _isInside = true;
        if (_dragged is { } dragged && Position != before)
        {
            if (_isDragging)
                dragged.Pointer.Drag(new(Position, Position - before));
            else if (Vector2.Distance(Position, _press.Position) > DragThreshold)
                StartDrag(dragged);
        }

        RefreshHover();
    }

    private void StartDrag(Node dragged)
    {
        _isDragging = true;
        // A button inside a dragged list gets its Up here, while a node that is both pressed and
        // dragged gets it on release.
        if (_pressed != dragged)
            EndPress();
        dragged.Pointer.StartDrag(_press);
        // The first step counts from the press, so no movement is lost: pressed at x 100 and now
        // at 112, it is 12.
        dragged.Pointer.Drag(new(Position, Position - _press.Position));
    }

    private void Press(in InputEvent input)
    {
        // Ends a press still held, without a click, and clears _dragged so that the jump to the
        // new position drags nothing.
        Release(mayClick: false);
        MoveTo(input.Position);
        _isDown = true;
        _press = new(Position, Clicks: Math.Max(input.Clicks, 1));
        _pressed = Nearest(Hit, static events => events.TakesPress);
        _dragged = Nearest(Hit, static events => events.TakesDrag);
        stage.Focus = Hit?.FindAbove<IKeyboardTarget>();
        _pressed?.Pointer.Press(_press);
    }

    private void Release(bool mayClick)
    {
        var (pressed, dragged) = (_pressed, _isDragging ? _dragged : null);
        // A drag rules out a click, and the pointer must still be on the pressed node or something
        // in it.
        var isClick = mayClick && dragged is null && pressed is not null && Hit?.IsWithin(pressed) == true;
        (_isDown, _isDragging, _dragged) = (false, false, null);
        EndPress();
        dragged?.Pointer.EndDrag(new(Position));
        if (isClick)
            pressed!.Pointer.Click(_press with { Position = Position });
    }

    /// <summary>
    /// Clears the field before raising Up, so a second call does not repeat it.
    /// </summary>
    private void EndPress()
    {
        (var pressed, _pressed) = (_pressed, null);
        pressed?.Pointer.Release(_press with { Position = Position });
    }
}
