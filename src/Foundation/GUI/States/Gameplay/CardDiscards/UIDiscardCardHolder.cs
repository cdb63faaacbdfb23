/*
 * Shows a pile of cards as a single card with a counter laid on it. AddCard names the node after
 * the card's id, and SetCounter sets the number and decides whether the card shows.
 */
using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.States.Gameplay.CardDiscards;

/// <summary>A pile of one kind, in the hand or among the discards.</summary>
public sealed class UIDiscardCardHolder : UIBaseCardHolder<UICardDiscardModel>
{
    private const float PileWidth = 128;

    private readonly CardCounter _counter = new();

    public UIDiscardCardHolder() : base("Pile", PileWidth) => _card.Add(_counter);

    public override void AddCard(UICardDiscardModel cardModel)
    {
        base.AddCard(cardModel);
        Name = CardNames.Of(cardModel.Id);
    }

    public void SetCounter(int count)
    {
        // A count of 0 turns the card off, while 1 or 3 turns it on.
        SetCardActive(count != 0);
        _counter.SetCounter(count);
    }
}

public sealed class UIDiscardCardArrowVisual() : CardArrows(Axis.Vertical);
