/*
 * Shows the missing cards, the ways to pay for them and the player's hand. Initialize must run
 * before SetupView, since it supplies the looks and builds the hand counters. SetupView then takes
 * rows and cards from pools, and ReleaseView returns them after closing. A click on a row comes
 * back through OnAutoTraded, which reports the pick and closes the popup.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.AutoTradePopup;

public interface IUIAutoTradePopupView : IUIFullScreenPopupView
{
    void Initialize(IReadOnlyDictionary<Guid, UIGameHudResourceModel> resources);

    void SetupView(
        AutoTradePossibilities possibilities, Action<List<ResourceWithAmountModel>> onPicked, List<ResourceWithAmountModel> hand);

    void ReleaseView();
}

public sealed class UIAutoTradePopupView : UIFullScreenPopupView, IUIAutoTradePopupView
{
    private const float HandCardWidth = 72;

    private readonly Row _hand = new(Gap.Small);
    private readonly Row _missing = new(Gap.Small);
    private readonly Label _information = new();
    private readonly ScrollView _options = new();
    private readonly Dictionary<Guid, UIGameHudResourceView> _counters = [];
    private readonly PooledList<AutoTradeOptionView> _rows;
    private readonly PooledList<AutoTradeCard> _missingCards;
    /// <summary>
    /// Null until Initialize sets it; SetupView passes it on to the rows and the missing cards.
    /// </summary>
    private IReadOnlyDictionary<Guid, UIGameHudResourceModel> _looks = null!;
    private Action<List<ResourceWithAmountModel>>? _onPicked;

    public UIAutoTradePopupView()
    {
        // The button pass in UIView leaves list rows out, so a row gets its pointer animation
        // here, when the pool makes it.
        _rows = new(() => new AutoTradeOptionView().With(UIAnimationProvider.SetupButton), _options);
        _missingCards = new(() => new AutoTradeCard(), _missing);
    }

    public void Initialize(IReadOnlyDictionary<Guid, UIGameHudResourceModel> resources)
    {
        _looks = resources;
        // Adds a counter for each kind, so a second call would put a second set in the hand.
        foreach (var (id, look) in resources)
            _hand.Add(_counters[id] = new UIGameHudResourceView(HandCardWidth).With(counter => counter.Setup(look)));
    }

    /// <summary>
    /// Takes rows without returning the old ones, so ReleaseView must come between two calls: three
    /// options followed by two would otherwise leave five rows.
    /// </summary>
    public void SetupView(
        AutoTradePossibilities possibilities, Action<List<ResourceWithAmountModel>> onPicked, List<ResourceWithAmountModel> hand)
    {
        _onPicked = onPicked;
        var missing = possibilities.MissingResources ?? [];
        foreach (var option in possibilities.TradeOptions)
        {
            var row = _rows.Take().Named($"Option{_rows.Count}");
            // The row gets this view's own handler, not onPicked, so that a pick passes the
            // transition check and also closes the popup.
            row.Setup(option, missing, OnAutoTraded, _looks);
        }

        AutoTradeOptionView.TakeCards(_missingCards, missing, _looks);
        _information.Text = LocalizationProvider.GetGameString("auto_trade_choose");
        // Goes through the counters and not the hand, so a kind that the player no longer holds
        // falls back to 0 instead of keeping its last amount.
        foreach (var (id, counter) in _counters)
            counter.UpdateAmount(hand.Find(held => held.ResourceId == id)?.Amount ?? 0);
    }

    public void ReleaseView()
    {
        // Rows give back their cards before they are returned themselves; a pooled row would
        // otherwise hold on to its cards until its next Setup.
        foreach (var row in _rows)
            row.Release();
        _rows.ReleaseAll();
        _missingCards.ReleaseAll();
    }

    /// <summary>
    /// The rows and the label are fields placed here once; later calls to SetupView change what
    /// they hold, not the dialog.
    /// </summary>
    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("auto_trade_title"), OnBackButtonPressed, DialogWidth.Medium)
    {
        new Row(Gap.Large) { _missing, _information.Growing() },
        _options,
        _hand.Centered().Skinned(Skins.Well).Padded(Gap.Small),
    }.WithEmblem("hud/trade");

    // The back button is dead while the popup opens, so a pick then would trade and leave the stale options up.
    private void OnAutoTraded(List<ResourceWithAmountModel> given)
    {
        if (IsShowingOrHiding)
            return;

        // The pick is reported before closing starts, while the mediator still has this popup's
        // data.
        _onPicked?.Invoke(given);
        OnBackButtonPressed();
    }
}
