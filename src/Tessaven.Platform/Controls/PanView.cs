using System.Numerics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>
/// A viewport whose centred content the player drags about in both directions. The content glides on after a fling, and is
/// held so that its scaled edges never come inside the viewport. The wheel is left to a camera.
/// </summary>
public sealed class PanView : Node, IFrameListener
{
    private const float Friction = 6;
    private const float RestSpeed = 12;
    private const float VelocityBlend = 0.4f;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private bool _isDragging;

    public PanView(Node content)
    {
        Content = content;
        Add(content);
        Pointer.DragStarted += _ => SetDragging(true);
        Pointer.DragEnded += _ => SetDragging(false);
        Pointer.Dragged += Drag;
    }

    public Node Content { get; }

    /// <summary>While false, the player cannot drag the content and the view does not move it either.</summary>
    public bool IsEnabled { get; set; } = true;

    void IFrameListener.OnFrame(float deltaTime)
    {
        if (!IsEnabled)
            _velocity = Vector2.Zero;
        else if (!_isDragging)
            Glide(deltaTime);
        else if (deltaTime > 0)
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / deltaTime, VelocityBlend);
        _draggedThisFrame = Vector2.Zero;
    }

    private void SetDragging(bool isDragging)
    {
        _isDragging = isDragging;
        Pointer.Cursor = isDragging ? CursorShape.Move : null;
    }

    private void Drag(PointerEvent drag)
    {
        if (!IsEnabled)
            return;

        var distance = ToLocal(drag.Position) - ToLocal(drag.Position - drag.Delta);
        _draggedThisFrame += distance;
        MoveBy(distance);
    }

    private void Glide(float deltaTime)
    {
        _velocity = _velocity.Length() < RestSpeed ? Vector2.Zero : _velocity * MathF.Exp(-Friction * deltaTime);
        MoveBy(_velocity * deltaTime);
    }

    private void MoveBy(Vector2 distance)
    {
        var reach = Vector2.Max((Content.Size * Content.ScaleXY - Size) / 2, Vector2.Zero);
        Content.Position = Vector2.Clamp(Content.Position + distance, -reach, reach);
    }
}
