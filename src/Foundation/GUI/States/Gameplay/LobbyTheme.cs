using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay;

/// <summary>The looks of the lists of games and of the lobby.</summary>
internal static class LobbyTheme
{
    public static readonly Skin FreeSeat = Skins.Well with { Radius = Skins.Card.Radius };
    public static readonly Skin LockedSeat = FreeSeat with { Fill = FreeSeat.Fill.WithAlpha(0.3f), BorderWidth = 0 };
    public static readonly Skin MenuTip = new(Palette.Brass);
    public static readonly Skin MyTurn =
        Skins.Well with { Fill = Palette.Good.WithAlpha(0.12f), Border = Palette.Good.WithAlpha(0.5f) };

    public static readonly ButtonStyle FreeSeatButton = ButtonStyles.Card with { Skin = FreeSeat };

    /// <summary>Opens and closes a group of options, and looks the same either way.</summary>
    public static readonly ButtonStyle Fold = ButtonStyles.Ghost with { Selected = ButtonStyles.Ghost.Skin };
}
