using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Cards;

/// <summary>The number on the foot of a pile of equal cards.</summary>
public sealed class CardCounter : InfoCounterView
{
    public CardCounter()
    {
        Style = TextStyles.SmallNumber;
        this.Named("Count").AtLeast(48).Floating(Anchor.Bottom, y: Gap.Tiny).PassingPointer();
    }
}
