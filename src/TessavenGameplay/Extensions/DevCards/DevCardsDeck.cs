namespace TessavenGameplay.Extensions.DevCards;

/// <summary>An endless deck: it deals its cards in order and is shuffled again when it has been through them.</summary>
public sealed class DevCardsDeck(IRandomLogic random)
{
    private readonly List<DevCardModel> _cards = [];
    private int _cardCounter;

    public void AddCard(DevCardModel card) => _cards.Add(card);

    /// <summary>The next card, under a fresh id of its own since it will come round again; none from a deck without cards.</summary>
    public DevCardModel? GetCard()
    {
        if (_cards.Count == 0)
            return null;
        if (_cardCounter >= _cards.Count)
            Shuffle();

        var dealt = (DevCardModel)_cards[_cardCounter++].Duplicate();
        dealt.Id = Guid.NewGuid();
        return dealt;
    }

    public void Shuffle()
    {
        _cardCounter = 0;
        for (var place = 0; place < _cards.Count; place++)
        {
            var other = random.Next(0, _cards.Count);
            (_cards[place], _cards[other]) = (_cards[other], _cards[place]);
        }
    }
}
