/*
 * Provides the clickable previews for raiding a hex or lifting a raid, and the markers that stand
 * for the result. A preview wires its pointer events once in its constructor, and Setup then
 * supplies the hex id, position and callback that a click uses. A marker is a picture that Setup
 * moves beneath a root node.
 */
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Outlines a hex that the player may pick, and shows under the pointer what would happen to it.</summary>
public abstract class HexPreview : Node
{
    private Guid _hexId;
    private Action<Guid>? _onClick;

    protected HexPreview(string name, Color color, Sprite emblem)
    {
        (Name, Size, HitShape) = (name, new(BoardTheme.HexSize), HitShape.Hexagon);
        var sign = new Node { new Image("terrain/token", 50), new Image(emblem, 38) }.With(it => it.Position = new(0, 32));
        var outline = new Image("terrain/highlight", BoardTheme.OutlineSize) { Color = color };
        Add([outline, sign.Hidden()]);
        // Only the outline is scaled, up to 1.08 under the pointer, while the whole hexagon is
        // what senses the pointer.
        new Pulse(outline, hoverScale: 1.08f).AttachTo(this);
        Pointer.Entered += _ => (sign.Active, outline.Color) = (true, BoardTheme.Chosen);
        Pointer.Exited += _ => (sign.Active, outline.Color) = (false, color);
        Pointer.Clicked += _ => OnClick();
    }

    public void Setup(Guid hexId, Vector2 position, Action<Guid> onClick) =>
        (_hexId, Position, _onClick) = (hexId, position, onClick);

    public void OnClick() => _onClick?.Invoke(_hexId);
}

public sealed class RaidPreview() : HexPreview("RaidPreview", BoardTheme.Offer, "hud/raid");

public sealed class UnRaidPreview() : HexPreview("UnraidPreview", BoardTheme.Relief, "hud/unraid");

public abstract class HexMarker(Sprite picture, float side) : Image(picture, side)
{
    public void Setup(Node root)
    {
        // Position and scale are reset along with the move, so a marker used before does not carry
        // its old offset to the new root.
        SetParent(root);
        (Position, Scale) = (Vector2.Zero, 1);
    }
}

public sealed class RaidView() : HexMarker("pieces/raid", 52)
{
    public void Setup(Color color, Node root)
    {
        Sprite = Sprite!.InColor(color);
        Setup(root);
    }
}

public sealed class UnraidView() : HexMarker("pieces/immunity", 44);
