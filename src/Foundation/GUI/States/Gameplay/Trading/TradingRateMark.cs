using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Logics.Implementations;

namespace Foundation.GUI.States.Gameplay.Trading;

/// <summary>
/// The rate at which cards trade, lit and pictured with what lowers it when the player owns that. The standard rate is no gift
/// of a port, a merchant or a bank, so it goes without their picture.
/// </summary>
public sealed class TradingRateMark : Row
{
    /// <summary>The height that a mark needs beneath a card.</summary>
    public const float Room = 44;

    private readonly Image _picture;
    private readonly Label _rate = new(style: TextStyles.Small) { Name = "Rate" };
    private readonly string _hintKey;

    public TradingRateMark(string name, Sprite picture, string hintKey) : base(Gap.Tiny)
    {
        (Name, Padding, Height, Justify, _hintKey) = (name, new(Gap.Small, 0), Room - Gap.Small, Align.Center, hintKey);
        Add([_picture = new Image(picture, 26) { Name = "Picture" }, _rate]);
        IsOwned = false;
    }

    public bool IsOwned
    {
        get;
        set
        {
            field = value;
            (Skin, _rate.Color, _picture.Active) = value ? (PopupTheme.OwnedRate, Tints.Accent, true) : (Skins.Pill, Tints.Quiet, false);
            _rate.Text = $"{(value ? TradeValue.FavouredRatio : TradeValue.StandardRatio)}:1";
            Pointer.Tooltip = Strings.Game(value ? $"{_hintKey}_owned" : $"{_hintKey}_lacking");
        }
    }
}
