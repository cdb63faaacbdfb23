using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Screens;

/// <summary>
/// The sea on which the menus stand. It fills the screen, and its children hang from their anchors in front of it.
/// </summary>
public sealed class MenuBackdrop : Image
{
    public MenuBackdrop() : base("backdrops/sea") => (Anchor, Fit, BlocksPointer) = (Anchor.Fill, SpriteFit.Cover, true);
}
