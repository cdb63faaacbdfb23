using Foundation.GUI.Core.Avatar;
using SharedModule.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public sealed class UICultureAvatarView() : UIAvatarView(Diameter)
{
    public const float Diameter = 48;

    /// <summary>The shadow sets a portrait off from the one that it overlaps.</summary>
    public void SetShadowActive(bool isActive) => Portrait.Skin = isActive ? PopupTheme.PortraitShadow : null;
}
