/*
 * Pairs a card picture with a counter floated at its bottom edge; Setup overwrites both the face
 * and the amount, so a pooled instance can be reused for another resource.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

public sealed class UIResourceLogMessageCardView : Node
{
    private readonly UICardView _card = new(width: 68);
    private readonly InfoCounterView _counter = new();

    public UIResourceLogMessageCardView() => Add([_card, _counter.Floating(Anchor.Bottom, y: -Gap.Tiny)]);

    public void Setup(Sprite icon, Sprite cover, int amount)
    {
        _card.SetFace(icon, cover);
        _counter.SetCounter(amount);
    }
}
