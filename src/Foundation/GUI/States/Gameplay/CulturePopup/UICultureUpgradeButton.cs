/*
 * Derives the whole state of the upgrade button from one prediction: label, price, whether it can
 * be pressed, and whether trading is offered. Setup sets each of these on every call, so nothing
 * lingers from the previous prediction.
 */
using Foundation.GUI.Core;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>Raises a track, and shows the price of doing so.</summary>
public sealed class UICultureUpgradeButton : UITradingButton
{
    private const float TradeButtonRoom = 64;

    private readonly InfoCounterView _price = new() { Name = "Price", IgnoresPointer = true };

    public UICultureUpgradeButton(Action onUpgrade) : base("Upgrade", onClick: onUpgrade, style: ButtonStyles.Primary)
    {
        Height = 72;
        Add(_price);
    }

    public void Setup(UICultureUpgradePredictionModel prediction)
    {
        Text = LocalizationProvider.GetGameString(prediction.IsMaximumLevel ? "culture_highest" : "culture_upgrade");
        IsInteractable = prediction.CanUpgrade;
        _price.Active = !prediction.IsMaximumLevel;
        _price.SetCounter(prediction.UpgradeResourcesAmount);
        // Trading is offered only below the highest level, when the upgrade is out of reach but a
        // trade is possible; the padding below then grows to TradeButtonRoom.
        var isTradeShown = prediction is { IsMaximumLevel: false, CanUpgrade: false, CanTrade: true };
        SetTradingEnable(isTradeShown);
        Padding = new(Gap.Small, 0, isTradeShown ? TradeButtonRoom : Gap.Small, 0);
    }
}
