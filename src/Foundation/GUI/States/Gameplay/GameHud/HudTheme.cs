using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The measures and looks that the panels of the HUD share.</summary>
internal static class HudTheme
{
    public const float PlayersWidth = 328;
    public const float ActionsWidth = 256;
    public const float ThrowHeight = 136;

    /// <summary>How far the pulse around the throw reaches out, which is less than the margin of the screen.</summary>
    public const float PulseReach = Gap.Large - Gap.Tiny;

    /// <summary>A panel that rises from the lower edge of the screen.</summary>
    public static readonly Skin Tray = Skins.Panel with { Radius = 24 };

    /// <summary>A note over the board, dark enough to read on any terrain.</summary>
    public static readonly Skin Note = Skins.Pill with { Fill = Palette.Ink.WithAlpha(0.88f), Elevation = 6 };
    public static readonly Skin Toast = Note with { Radius = 18, Border = Palette.Good.WithAlpha(0.6f) };

    public static readonly Skin Pulse = new(Color.Clear, 20) { Border = Palette.Brass, BorderWidth = 4 };

    public static readonly TextStyle PlayerName = TextStyles.Heading with { Size = 26 };
    public static readonly TextStyle Tally = TextStyles.Number with { Size = 32 };
    public static readonly TextStyle Strength = TextStyles.Number with { Size = 34 };
    public static readonly TextStyle TimeLeft = TextStyles.Strong with { Size = 22 };

    public static readonly ButtonStyle Action = ButtonStyles.Panel with
    {
        Disabled = Skins.Panel with
        {
            Fill = Palette.Panel.Darker(0.15f),
            FillBottom = null,
            Border = Palette.Edge.Darker(0.25f),
            Gloss = 0,
        },
        Padding = new(Gap.Medium, Gap.Small),
        IconSize = 56,
    };

    public static readonly ButtonStyle Tool = Action with { MinSize = new(64), IconSize = 36 };

    public static readonly ButtonStyle EndTurn = ButtonStyles.Primary with
    {
        Text = ButtonStyles.Primary.Text with { Size = 34 },
        Disabled = Action.Disabled,
        Padding = new(Gap.Medium, Gap.Small),
        MinSize = new(ActionsWidth, 104),
    };

    public static readonly ButtonStyle Throw = ButtonStyles.Primary with
    {
        Padding = Gap.Small,
        MinSize = new(ActionsWidth, ThrowHeight),
        IconSize = 76,
    };

    /// <summary>The panel of the player who has the turn.</summary>
    public static Skin TurnOf(Color player) => Skins.ActivePanel with { Fill = Color.Lerp(Palette.Panel, player, 0.28f) };

    public static Skin AnnouncementOf(Color player) => TurnOf(player) with { Radius = Skin.Round };
}
