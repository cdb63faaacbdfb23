using Foundation.GUI.Core.Cards;

namespace Foundation.GUI.States.Gameplay.CardDiscards;

public sealed class UICardDiscardModel : UICardModel
{
    public bool IsDiscardedCard { get; private init; }

    public bool IsPlayerCard => !IsDiscardedCard;

    /// <summary>The same card as it lies on the pile.</summary>
    public UICardDiscardModel Discarded() => new()
    {
        Id = Id,
        InternalName = InternalName,
        CardSprite = CardSprite,
        CoverSprite = CoverSprite,
        IsDiscardedCard = true,
    };
}

public sealed record UICardDiscardsModel(List<UICardDiscardModel> Resources, List<UICardDiscardModel> Commodities);
