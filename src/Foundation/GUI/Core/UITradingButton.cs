using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.Core;

/// <summary>A button with a small one at its end that offers to trade for what its action lacks.</summary>
public class UITradingButton : UIButtonWithStates
{
    private const float TradeButtonInset = Gap.Medium - Gap.Tiny;

    private Action<List<ResourceWithAmountModel>>? _tradedAction;
    private List<ResourceWithAmountModel>? _requiredResources;

    public UITradingButton(string name, LocalizedText text = default, Action? onClick = null,
        ButtonStyle? style = null, Sprite? icon = null)
        : base(name, text, onClick, style, icon)
    {
        TradeButton = new IconButton("TradeFor", "icons/swap", default, OnTrade);
        Add(TradeButton.Floating(Anchor.Right, -TradeButtonInset).Hidden());
    }

    protected Button TradeButton { get; }

    /// <summary>Shows the small button, and keeps the label and the icon clear of it.</summary>
    public void SetTradingEnable(bool isActive)
    {
        TradeButton.Active = isActive;
        var padding = Style.Padding;
        var room = TradeButtonInset + TradeButton.MinSize.X + Gap.Small;
        Padding = isActive ? padding with { Right = Math.Max(padding.Right, room) } : padding;
    }

    public void SetTrade(Action<List<ResourceWithAmountModel>>? tradeAction, List<ResourceWithAmountModel>? requiredResources) =>
        (_tradedAction, _requiredResources) = (tradeAction, requiredResources);

    public void OnTrade()
    {
        OnClicked();
        _tradedAction?.Invoke(_requiredResources ?? []);
    }
}
