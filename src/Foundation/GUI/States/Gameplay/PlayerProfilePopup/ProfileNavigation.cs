using Foundation.Domain.User;
using Foundation.GUI.Core;
using SharedModule.Enums.Authorization;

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

    /// <summary>Shows another page of the profile; the page that asked hides once that has appeared.</summary>
    public static void TurnPage<TPage, TOtherPage>(this IUIViewManager views, params object?[] payload)
        where TPage : IUIMediator where TOtherPage : IUIMediator =>
        views.ShowView<TOtherPage>(() => views.HideView<TPage>(), payload);

    /// <summary>The signed-in player's record, which every page of the profile shows a part of.</summary>
    public static PlayerModel SignedInPlayer(this IUserRepository users) =>
        users.GetUser() ?? throw new InvalidOperationException("There is no player record yet.");
}
