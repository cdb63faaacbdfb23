/*
 * Shows a node's tooltip once Follow has been given the same node for 0.4 seconds in total.
 * PlaceBeside then measures the text and finds room for it on the screen.
 */
using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>The stage's one tooltip, shown beside the node on which the pointer has come to rest.</summary>
internal sealed class Tooltip : Label
{
    private const float Delay = 0.4f;
    private const float MaxWidth = 520;

    private Node? _owner;
    private float _rested;

    public Tooltip() : base(style: TextStyles.OnPaper) =>
        (Name, Skin, Padding, Anchor, IgnoresPointer, Active) =
            ("Tooltip", Skins.Paper, new(16, 8), Anchor.BottomLeft, true, false);

    public void Follow(Node? owner, float deltaTime)
    {
        // A new owner or none starts again from 0, so a due tooltip is sure to have an owner.
        _rested = owner is not null && owner == _owner ? _rested + deltaTime : 0;
        _owner = owner;
        var isDue = _rested >= Delay;
        // Placed only on appearing or when its text changes, not on each call.
        if (isDue && (!Active || Text != owner!.Pointer.Tooltip))
            PlaceBeside(owner!);
        Active = isDue;
    }

    private void PlaceBeside(Node owner)
    {
        (Text, Width) = (owner.Pointer.Tooltip, null);
        // The width was cleared above so that the text is measured afresh, up to 520, and is then
        // fixed to the result.
        var size = Measure(MaxWidth);
        var (target, screen) = (owner.WorldRect, Stage!.Size);
        var (above, below) = (target.Max.Y + Gap.Small, target.Min.Y - Gap.Small - size.Y);
        var left = target.Min.X - Gap.Small - size.X;
        // Aside prefers the left, otherwise above unless below is asked for; each gives way to the
        // opposite side when short of room.
        var corner = owner.Pointer.IsTooltipAside
            ? new Vector2(left >= Gap.Small ? left : target.Max.X + Gap.Small, target.Center.Y - size.Y / 2)
            : new Vector2(target.Center.X - size.X / 2, owner.Pointer.IsTooltipBelow && below >= Gap.Small ? below
                : above + size.Y < screen.Y ? above : below);
        Width = size.X;
        Position = Vector2.Clamp(corner, new(Gap.Small), screen - size - new Vector2(Gap.Small));
    }
}
