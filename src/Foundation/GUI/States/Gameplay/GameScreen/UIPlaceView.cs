using System.Numerics;
using Foundation.Domain.Map.Models;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>
/// A free place, which shows itself under the pointer. Only a quick press that stays where it is counts as a tap.
/// </summary>
public abstract class UIPlaceView : Node
{
    public const float ClickTimeDelay = 0.3f;

    // A hand moves the pointer a little while it taps, and by more pixels on a denser screen.
    private const float TolerancePerDpi = 2f / 160;

    private float _moveThrashHold = 2;
    private Vector2 _pointerDownPosition;
    private double _clickTime;
    private bool _isClickCanceled;

    protected UIPlaceView(Node hoverMark)
    {
        Add(hoverMark.Hidden().PassingPointer());
        Pointer.Cursor = CursorShape.Hand;
        Pointer.Entered += _ => hoverMark.Active = true;
        Pointer.Exited += _ => hoverMark.Active = false;
        Pointer.Down += OnPointerDown;
        Pointer.Clicked += OnPointerUp;
    }

    public virtual void OnPointerDown(PointerEvent pointer) =>
        (_clickTime, _isClickCanceled, _pointerDownPosition) = (Stage!.Loop.RealTime, false, pointer.Position);

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isClickCanceled = Vector2.Distance(_pointerDownPosition, pointer.Position) > _moveThrashHold;
        if ((float)(Stage!.Loop.RealTime - _clickTime) > ClickTimeDelay || _isClickCanceled)
            return;

        OnClick();
    }

    public abstract void OnClick();

    // The pointer's positions are in the units of the stage, not in pixels.
    protected override void OnEnable()
    {
        base.OnEnable();
        _moveThrashHold = Stage!.Platform.Window.Dpi * TolerancePerDpi / Stage.PixelsPerUnit;
    }
}

public sealed class NodeView : UIPlaceView
{
    private Action<NodeCoordinateModel>? _onNodeClicked;

    public NodeView() : base(new Image("pieces/place", 34)) => (Name, Size, HitShape) = ("Corner", new(36), HitShape.Ellipse);

    public NodeModel NodeModel { get; private set; } = null!;

    public void Setup(NodeModel nodeModel, Action<NodeCoordinateModel>? onNodeClicked)
    {
        (NodeModel, _onNodeClicked) = (nodeModel, onNodeClicked);
        SetActive(true);
    }

    /// <summary>Whether the corner takes taps.</summary>
    public void SetActive(bool isActive) => IgnoresPointer = !isActive;

    public void UpdateWeight(int weight) => NodeModel = NodeModel with { Weight = weight };

    public override void OnClick()
    {
        if (!IgnoresPointer)
            _onNodeClicked?.Invoke(NodeModel.NodeCoordinate);
    }
}

public sealed class RoadPlaceView : UIPlaceView
{
    private const float Reach = 24;

    private Action<RoadCoordinateModel>? _onClicked;

    public RoadPlaceView() : base(new Image("pieces/road-outline", 48)) => Name = "Edge";

    public RoadCoordinateModel Coordinate { get; private set; } = null!;

    public void Setup(RoadCoordinateModel coordinate, Action<RoadCoordinateModel>? onClicked) =>
        (Coordinate, _onClicked) = (coordinate, onClicked);

    /// <summary>Lays the place from its first corner to its second, for the display that owns it.</summary>
    public void Place(Vector2 start, Vector2 end) => this.Span(start, end, Reach);

    public override void OnClick() => _onClicked?.Invoke(Coordinate);
}
