using Foundation.GUI.Core;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.GameHud;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Models.Trading;

namespace Foundation.GUI.States.Gameplay.AutoTradePopup;

/// <summary>A number of cards of one kind.</summary>
public sealed class AutoTradeCard : UICardView
{
    private const float CardWidth = 80;

    private readonly CardCounter _counter = new();

    public AutoTradeCard() : base(CardWidth) => Add(_counter);

    public void Setup(Sprite icon, Sprite cover, int count)
    {
        SetFace(icon, cover);
        _counter.SetCounter(count);
    }
}

public sealed class AutoTradeCardRow : Row
{
    private readonly PooledList<AutoTradeCard> _cards;

    public AutoTradeCardRow() : base(Gap.Small) => _cards = new(() => new AutoTradeCard(), this);

    public void Setup(List<ResourceWithAmountModel> resources, IReadOnlyDictionary<Guid, UIGameHudResourceModel> looks)
    {
        Release();
        foreach (var resource in resources)
        {
            var (card, look) = (_cards.Take(), looks[resource.ResourceId]);
            card.Setup(look.CardSprite, look.CardCover, resource.Amount);
        }
    }

    public void Release() => _cards.ReleaseAll();
}

/// <summary>One way to pay: the cards to give, and the cards they bring.</summary>
public sealed class AutoTradeOptionView : ListRow
{
    private readonly AutoTradeCardRow _given = new();
    private readonly AutoTradeCardRow _received = new();
    private List<ResourceWithAmountModel> _tradedResources = [];

    public AutoTradeOptionView() : base("Option")
    {
        Clicked += OnAutoTrade;
        Add([_given, new Spacer(), new Icon("icons/arrow-right", 48, Tints.Accent), _received]);
    }

    /// <summary>The cards to give.</summary>
    public event Action<List<ResourceWithAmountModel>>? AutoTraded;

    public void OnAutoTrade() => AutoTraded?.Invoke(_tradedResources);

    public void Setup(
        AutoTradeOption option, List<ResourceWithAmountModel> missing, IReadOnlyDictionary<Guid, UIGameHudResourceModel> looks)
    {
        _tradedResources = option.TradedResources;
        _given.Setup(option.TradedResources, looks);
        _received.Setup(missing, looks);
    }

    public void Release()
    {
        _given.Release();
        _received.Release();
    }
}
