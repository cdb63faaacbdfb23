using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Core.Cards;

/// <summary>Two opposite arrows between the sides of an exchange, lit when it is ready.</summary>
public class CardArrows : Stack
{
    private const float ArrowSize = 48;

    private readonly Icon[] _arrows;

    /// <param name="travel">The way the cards move.</param>
    public CardArrows(Axis travel) : base(travel == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal, Gap.None)
    {
        Sprite arrow = travel == Axis.Horizontal ? "icons/arrow-right" : "icons/arrow-down";
        _arrows = [new(arrow, ArrowSize), new(arrow, ArrowSize) { Rotation = 180 }];
        Add(_arrows);
        this.Centered().UpdateView(isActive: false);
    }

    public void UpdateView(bool isActive)
    {
        foreach (var arrow in _arrows)
            arrow.Color = isActive ? Tints.Good : Tints.Idle;
    }
}
