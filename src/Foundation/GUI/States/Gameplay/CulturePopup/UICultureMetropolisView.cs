using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>
/// The place of a track's metropolis, drawn in the player's own colour: pale while it is vacant, and with its holder's
/// portrait when it is not.
/// </summary>
public sealed class UICultureMetropolisView : Node
{
    private const float VacantAlpha = 0.35f;

    private readonly Image _building = new() { Anchor = Anchor.Fill };
    private readonly UIAvatarView _holder = new(36) { Name = "Holder" };

    public UICultureMetropolisView()
    {
        Size = new(60);
        Add([_building, _holder.Floating(Anchor.BottomRight, Gap.Small, -Gap.Medium)]);
    }

    public void ShowVacant(Sprite sprite)
    {
        (Active, _building.Sprite, _building.Alpha, _holder.Active) = (true, sprite, VacantAlpha, false);
    }

    public void ShowHeld(UIAvatarModel holder)
    {
        (_building.Alpha, _holder.Active) = (1, true);
        _holder.Setup(holder);
    }
}
