using Foundation.GUI.Core.Cards;

namespace Foundation.GUI.States.Gameplay.CardDiscards;

/// <summary>A card of the hand rows, or of the discard pile.</summary>
public sealed class UICardDiscardModel : UICardModel
{
    public bool IsDiscardedCard { get; set; }

    public bool IsPlayerCard { get; set; }
}

public sealed class UICardDiscardsModel
{
    public List<UICardDiscardModel> Resources { get; set; } = [];

    public List<UICardDiscardModel> Commodities { get; set; } = [];
}
