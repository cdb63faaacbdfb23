using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using TessavenGameplay.Models;

namespace Foundation.GUI.Core.Cards;

public class UICardModel
{
    /// <summary>The kind of card: a resource, a commodity or another.</summary>
    public Guid Id { get; set; }

    public Sprite? CardSprite { get; set; }
    public Sprite? CoverSprite { get; set; }

    /// <summary>The picture alone, for where a whole card would be too small to read.</summary>
    public Sprite? IconSprite { get; set; }

    /// <summary>What the player calls the card.</summary>
    public LocalizedText Name { get; set; }

    /// <summary>The authored name, which names the control that holds the card.</summary>
    public string InternalName { get; set; } = "";
}

public class UICardModelWithAmount : UICardModel, IResourceWithAmount
{
    public Guid ResourceId => Id;
    public int Amount { get; set; }
}

/// <summary>Lets the rules count a row of cards.</summary>
public sealed class CardsWithAmountEnumerable(IEnumerable<UICardModelWithAmount> cards) : ResourceWithAmountEnumerable
{
    public override IEnumerator<IResourceWithAmount> GetEnumerator() => cards.GetEnumerator();
}
