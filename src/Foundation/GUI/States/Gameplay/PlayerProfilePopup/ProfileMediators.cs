/*
 * Gives each page of the profile an interface of its own that adds no members, so that callers
 * such as ProfileNavigation can name the page to show or hide by type alone.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIGuestPlayerProfilePopupMediator : IUIFullScreenPopupMediator;

public interface IUIMyPlayerProfilePopupMediator : IUIFullScreenPopupMediator;

/// <summary>Its payload is the record of the player to show.</summary>
public interface IUIOtherPlayerProfilePopupMediator : IUIFullScreenPopupMediator;

public interface IUIPlayerProfileMapsPopupMediator : IUIFullScreenPopupMediator;

public interface IUIPlayerProfileHistoryPopupMediator : IUIFullScreenPopupMediator;

public interface IUIAccountDeletionPopupMediator : IUIFullScreenPopupMediator;
