using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.Trading;

public interface IUITradingView : IUIFullScreenPopupView
{
    event Action<UITradeModel>? Trade;

    event Action? OnCardSelected;

    event Action? OnCardRemoved;

    void Initialize(UITradingModel model);

    /// <summary>Shows this hand beside an empty table.</summary>
    void SetGameResources(GamePlayerModel player);

    void SetDevCards(List<UITradingResourceModel> devCards);

    void TradeSuccess();
}

public sealed class UITradingView : UIFullScreenPopupView, IUITradingView
{
    private const int TradeSuccessDelayMilliseconds = 1000;
    private const float CardGap = 12;

    private readonly Row _receiveFirstLine = new(CardGap);
    private readonly Row _receiveSecondLine = new(CardGap);
    private readonly Row _giveFirstLine = new(CardGap);
    private readonly Row _giveSecondLine = new(CardGap);
    private readonly ScrollView _devCardsLine = new(CardGap, Axis.Horizontal);
    private readonly TradingMarker _bankMark = new("Bank", "hud/bank");
    private readonly UITableTradingCardHolder _receiveTableCardHolder = new("Receive");
    private readonly UITableTradingCardHolder[] _giveTableCardHolders = [new("Give1"), new("Give2"), new("Give3")];
    private readonly CardArrows _arrows = new(Axis.Horizontal);
    private readonly Node _tradeSuccess = new Badge(LocalizationProvider.GetGameString("trade_done"), Tone.Good).Named("TradeSuccess").Hidden();
    private readonly List<UITradingCardHolder> _receiveHolders = [];
    private readonly List<UIHandTradingCardHolder> _handHolders = [];
    private readonly List<UITradingCardHolder> _handDevCardHolders = [];
    private readonly UIButtonWithStates _tradeButton;
    private UITradingModel _model = null!;
    private TradingTable _table = null!;

    public UITradingView() =>
        _tradeButton = new("MakeTrade", LocalizationProvider.GetGameString("trade_confirm"), OnTrade, ButtonStyles.Primary);

    public event Action<UITradeModel>? Trade;

    public event Action? OnCardSelected;

    public event Action? OnCardRemoved;

    public void Initialize(UITradingModel model)
    {
        _model = model;
        Fill(_receiveFirstLine, model.ReceiveFirstLineResources, _receiveHolders, name => new UITradingCardHolder(name));
        Fill(_receiveSecondLine, model.ReceiveSecondLineResources, _receiveHolders, name => new UITradingCardHolder(name));
        Fill(_giveFirstLine, model.GiveFirstLineResources, _handHolders, name => new UIPortTradingCardHolder(name));
        Fill(_giveSecondLine, model.GiveSecondLineResources, _handHolders, name => new UIHandTradingCardHolder(name));

        // The bank takes every commodity, so its marker stands beneath them all.
        _bankMark.Width = model.GiveSecondLineResources.Count * (UICardView.DefaultWidth + CardGap) - CardGap;
        _giveSecondLine.Add(_bankMark.Floating(Anchor.Bottom, y: -TradingMarker.Room));
        foreach (var place in _giveTableCardHolders.Append(_receiveTableCardHolder))
            place.SetupClickHandler(_ => TakeBack(place));
    }

    public void SetGameResources(GamePlayerModel player)
    {
        _table = new TradingTable(_model, player);
        _bankMark.IsInteractable = player.HasBank();
        foreach (var holder in _handHolders)
        {
            var id = holder.CardModel!.Id;
            holder.SetupGameResource(new PlayerGameResourceModel
            {
                Id = id,
                Count = player.AmountOf(id),
                HasPort = player.HasPortForResource(id),
                HasMerchant = player.HasMerchantForResource(id),
            });
        }

        UpdateTable();
    }

    public void SetDevCards(List<UITradingResourceModel> devCards)
    {
        _handDevCardHolders.Clear();
        _devCardsLine.Content.DestroyChildren();
        Fill(_devCardsLine, devCards, _handDevCardHolders, name => new UITradingCardHolder(name));
    }

    public void TradeSuccess()
    {
        if (!_tradeSuccess.Active)
            ShowSuccess().Forget();
    }

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("trade_title"), OnBackButtonPressed, DialogWidth.Huge)
    {
        new Row(Gap.Huge)
        {
            new Section(LocalizationProvider.GetGameString("trade_you_give")) { new Row(Gap.Large) { _giveTableCardHolders } },
            _arrows,
            new Section(LocalizationProvider.GetGameString("trade_you_receive")) { _receiveTableCardHolder }.Aligned(Align.Center),
            new Node { _tradeButton.AtLeast(240, 80), _tradeSuccess.Floating(Anchor.Top, y: 48) },
        }.Centered().Named("Table").Skinned(PopupTheme.TradingTable).Padded(Gap.Medium),
        new Row(Gap.Large)
        {
            new Card
            {
                new Section(LocalizationProvider.GetGameString("trade_your_hand"))
                {
                    new Row(Gap.Large) { _giveFirstLine, _giveSecondLine }.Padded(new Insets(0, 0, 0, TradingMarker.Room)),
                },
                new Section(LocalizationProvider.GetGameString("trade_your_dev_cards")) { _devCardsLine }.AtLeast(0, 176),
            }.Named("Hand").Growing(),
            new Card
            {
                new Section(LocalizationProvider.GetGameString("trade_resources")) { _receiveFirstLine },
                new Spacer(),
                new Section(LocalizationProvider.GetGameString("trade_commodities")) { _receiveSecondLine },
            }.Named("Supply"),
        }.Aligned(Align.Stretch),
    }.WithEmblem("hud/trade");

    private void Fill<T>(Node line, List<UITradingResourceModel> cards, List<T> holders, Func<string, T> template)
        where T : UITradingCardHolder
    {
        foreach (var card in cards)
        {
            var holder = template(CardNames.Of(card.Id));
            holder.AddCard(card);
            holder.SetupClickHandler(_ => Lay(card));
            UIAnimationProvider.SetupButton(holder.AnimationRoot);
            line.Add(holder);
            holders.Add(holder);
        }
    }

    private void Lay(UITradingResourceModel card)
    {
        if (card.IsReceive)
            _table.Wanted = card;
        else if (!_table.TryGive(card))
            return;

        OnCardSelected?.Invoke();
        UpdateTable();
    }

    private void TakeBack(UITableTradingCardHolder place)
    {
        if (place == _receiveTableCardHolder)
            _table.Wanted = null;
        else
            _table.TakeBack();

        OnCardRemoved?.Invoke();
        UpdateTable();
    }

    private void OnTrade()
    {
        var offer = _table.Offer();
        Trade?.Invoke(offer);
        _table.Reset();
        UpdateTable();
    }

    private void UpdateTable()
    {
        foreach (var (index, place) in _giveTableCardHolders.Index())
        {
            Show(place, _table.Given.ElementAtOrDefault(index));
            place.SetActive(index == _table.RemovablePlace);
            if (place.IsEmpty)
                place.SetupBackground(_table.HintFor(index)?.HolderCardSprite);
        }

        Show(_receiveTableCardHolder, _table.Wanted);
        _handHolders.ForEach(holder => holder.SetCounter(_table.LeftInHand(holder.CardModel!.Id)));
        _handDevCardHolders.ForEach(holder => holder.Active = _table.LeftInHand(holder.CardModel!.Id) > 0);
        CheckReadyToTrade();
    }

    private void CheckReadyToTrade()
    {
        _tradeButton.IsInteractable = _table.IsReady;
        _arrows.UpdateView(_table.IsReady);
    }

    private static void Show(UITableTradingCardHolder place, UITradingResourceModel? card)
    {
        if (card is null)
            place.RemoveCard();
        else
            place.AddCard(card);
    }

    private async Task ShowSuccess()
    {
        _tradeSuccess.Active = true;
        await FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(TradeSuccessDelayMilliseconds));
        _tradeSuccess.Active = false;
    }
}
