using Foundation.Domain.User;
using Foundation.GUI.Core;
using SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public static class ProfileNavigation
{
    /// <summary>Opens the profile's General page, of which a guest has a version of their own.</summary>
    public static void ShowProfile(this IUIViewManager views, PlayerModel? player, Action? onComplete = null)
    {
        if (player?.LoginType == AccountType.Guest)
            views.ShowView<IUIGuestPlayerProfilePopupMediator>(onComplete);
        else
            views.ShowView<IUIMyPlayerProfilePopupMediator>(onComplete);
    }
}
