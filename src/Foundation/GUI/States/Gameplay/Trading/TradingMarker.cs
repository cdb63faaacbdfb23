using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.Trading;

/// <summary>
/// The picture of a port, a merchant or the bank beneath the cards it trades two for one: lit while the player owns it,
/// greyed while not. It takes no presses.
/// </summary>
public sealed class TradingMarker : Button
{
    /// <summary>The height that a marker needs beneath a card.</summary>
    public const float Room = 44;

    public TradingMarker(string name, Sprite picture)
        : base(name, style: ButtonStyles.Bare with { IconSize = 26 }, icon: picture)
    {
        Height = Room - Gap.Small;
        IsInteractable = false;
    }
}
