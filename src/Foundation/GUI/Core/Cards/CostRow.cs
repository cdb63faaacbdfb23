/*
 * Lays out a price as single cards taken from a pool, marking for each whether the player holds
 * it. Show first returns the cards of the previous price, so it can be called repeatedly on one
 * row.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.Core.Cards;

/// <summary>A price laid out card by card, grey where the player lacks the card.</summary>
public sealed class CostRow : Row
{
    private readonly PooledList<UICardView> _cards;

    public CostRow(float cardWidth) : base(Gap.Small)
    {
        (Name, Justify) = ("Cost", Align.Center);
        _cards = new(() => new UICardView(cardWidth), this);
    }

    public void Show(IEnumerable<UICardModelWithAmount> cost, GamePlayerModel player)
    {
        Clear();
        foreach (var price in cost)
        {
            // With a price of 3 and 2 held, indexes 0 and 1 are lit and index 2 is grey.
            for (var index = 0; index < price.Amount; index++)
                Lay(price, isHeld: index < player.AmountOf(price.Id));
        }
    }

    public void Clear() => _cards.ReleaseAll();

    private void Lay(UICardModel model, bool isHeld)
    {
        var name = CardNames.Of(model.Id);
        // Named on each take, since a pooled card may carry the name of its last use; a lacking
        // "Wood" becomes "MissingWood".
        var card = _cards.Take().Named(isHeld ? name : $"Missing{name}");
        card.SetFace(model.CardSprite, model.CoverSprite);
        card.SetActive(isHeld);
    }
}
