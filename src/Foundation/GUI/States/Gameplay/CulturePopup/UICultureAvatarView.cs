using Foundation.GUI.Core.Avatar;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public sealed class UICultureAvatarView() : UIAvatarView(Diameter)
{
    public const float Diameter = 48;

    /// <summary>The shadow sets a portrait off from the one that it overlaps.</summary>
    public void SetShadowActive(bool isActive) => Portrait.Skin = isActive ? PopupTheme.PortraitShadow : null;
}
