using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Core.Avatar;

/// <summary>The looks of a player's portrait.</summary>
internal static class AvatarTheme
{
    public static readonly Skin Online = Skins.Disc(Palette.Good) with { Border = Palette.Panel, BorderWidth = 3 };
    public static readonly Skin Offline = Online with { Fill = Palette.Edge, FillBottom = null };

    /// <summary>The ground of a portrait before it knows its player.</summary>
    public static readonly Skin Unknown = Skins.Disc(Palette.Edge);
}
