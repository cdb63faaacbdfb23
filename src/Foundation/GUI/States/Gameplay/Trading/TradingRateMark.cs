using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Logics.Implementations;

namespace Foundation.GUI.States.Gameplay.Trading;

/// <summary>The rate at which cards trade, lit when the player owns what lowers it.</summary>
public sealed class TradingRateMark : Row
{
    /// <summary>The height that a mark needs beneath a card.</summary>
    public const float Room = 44;

    private readonly Image _picture;
    private readonly Label _rate = new(style: TextStyles.Small);
    private readonly string _hintKey;

    public TradingRateMark(string name, Sprite picture, string hintKey) : base(Gap.Tiny)
    {
        (Name, Padding, Height, Justify, _hintKey) = (name, new(Gap.Small, 0), Room - Gap.Small, Align.Center, hintKey);
        Add([_picture = new Image(picture, 26), _rate]);
        IsOwned = false;
    }

    public bool IsOwned
    {
        get;
        set
        {
            field = value;
            (Skin, _rate.Color, _picture.IsGreyscale, _picture.Alpha) = value
                ? (PopupTheme.OwnedRate, Tints.Accent, false, 1)
                : (Skins.Pill, Tints.Quiet, true, 0.4f);
            _rate.Text = $"{(value ? TradeValue.FavouredRatio : TradeValue.StandardRatio)}:1";
            Pointer.Tooltip = Strings.Game(value ? $"{_hintKey}_owned" : $"{_hintKey}_lacking");
        }
    }
}
