/*
 * Places a small trade button at the right end of a stateful button, hidden until SetTradingEnable
 * shows it. SetTrade stores what to call and with which resources, and a click on the small button
 * reaches OnTrade, which uses both.
 */
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.Core.Widgets;

/// <summary>A button with a small one at its end that offers to trade for what its action lacks.</summary>
public class UITradingButton : UIButtonWithStates
{
    private Action<List<ResourceWithAmountModel>>? _tradedAction;
    private List<ResourceWithAmountModel>? _requiredResources;

    public UITradingButton(string name, LocalizedText text = default, Action? onClick = null,
        ButtonStyle? style = null, Sprite? icon = null)
        : base(name, text, onClick, style, icon)
    {
        TradeButton = new IconButton("TradeFor", "icons/swap", Strings.Game("trade_for_missing_cards"), OnTrade);
        Add(TradeButton.Floating(Anchor.Right, -Gap.Medium + Gap.Tiny).Hidden());
    }

    private Button TradeButton { get; }

    public void SetTradingEnable(bool isActive) => TradeButton.Active = isActive;

    /// <summary>
    /// Both values are replaced together, so a new callback never gets the previous list. A null
    /// callback leaves only the click handling in OnTrade.
    /// </summary>
    public void SetTrade(Action<List<ResourceWithAmountModel>>? tradeAction, List<ResourceWithAmountModel>? requiredResources) =>
        (_tradedAction, _requiredResources) = (tradeAction, requiredResources);

    public void OnTrade()
    {
        // The main button's click handling runs before the trade callback, which gets an empty
        // list in place of null.
        OnClicked();
        _tradedAction?.Invoke(_requiredResources ?? []);
    }
}
