/*
 * Marks a place that a card may be aimed at and passes on clicks on it. The factories of
 * BoardTarget fix the outline, size and hit shape for a hex, a corner or an edge, and
 * ChoiceMarker.Setup copies them onto the marker along with the callback. The tick's Active flag
 * is the only record of whether the marker is chosen.
 */
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Where a card may be aimed, and the outline that marks it.</summary>
public sealed record BoardTarget(Vector2 Position, Sprite Outline, float Size, HitShape Shape)
{
    public static BoardTarget Hex(Vector2 centre) => new(centre, "terrain/highlight", BoardTheme.OutlineSize, HitShape.Hexagon);

    public static BoardTarget Corner(Vector2 corner) => new(corner + new Vector2(0, 4), "pieces/ring", 84, HitShape.Ellipse);

    public static BoardTarget Edge(Vector2 middle) => new(middle, "pieces/ring", 52, HitShape.Ellipse);
}

public sealed class ChoiceMarker : Node
{
    private readonly Image _outline = new Image().Filling();
    private readonly Node _tick =
        new Node { new Icon("icons/check", 24, Tints.OnBright) }.Sized(32).Skinned(Skins.Disc(BoardTheme.Chosen));
    private Action? _onClick;

    public ChoiceMarker()
    {
        Name = "Choice";
        Add([_outline, _tick.Floating(Anchor.Top, y: -10)]);
        new Pulse(_outline, hoverScale: 1.1f).AttachTo(this);
        // Subscribed once and reads the field at each click, so Setup can swap the callback
        // without adding a second handler.
        Pointer.Clicked += _ => _onClick?.Invoke();
    }

    public bool IsChosen
    {
        get => _tick.Active;
        set => (_tick.Active, _outline.Color) = (value, value ? BoardTheme.Chosen : BoardTheme.Offer);
    }

    public void Setup(BoardTarget target, Action? onClick)
    {
        (Position, Size, HitShape, _outline.Sprite) = (target.Position, new(target.Size), target.Shape, target.Outline);
        (_onClick, IsChosen) = (onClick, false);
    }
}
