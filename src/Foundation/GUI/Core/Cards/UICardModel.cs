using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;

namespace Foundation.GUI.Core.Cards;

public class UICardModel
{
    /// <summary>The kind of card: a resource, a commodity or another.</summary>
    public Guid Id { get; set; }

    public Sprite? CardSprite { get; set; }
    public Sprite? CoverSprite { get; set; }
}

public class UICardModelWithAmount : UICardModel, IResourceWithAmount
{
    public Guid ResourceId => Id;
    public int Amount { get; set; }
}

/// <summary>Lets the rules count a row of cards.</summary>
public sealed class CardsWithAmountEnumerable(IEnumerable<UICardModelWithAmount> cards) : ResourceWithAmountEnumerable
{
    private readonly IEnumerable<UICardModelWithAmount> _cards = cards;

    public override IEnumerator<IResourceWithAmount> GetEnumerator() => _cards.GetEnumerator();
}
