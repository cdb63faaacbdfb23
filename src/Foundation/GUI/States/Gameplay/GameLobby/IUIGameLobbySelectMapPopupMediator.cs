/*
 * Adds no members; it is the type by which pages request the map page.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.GameLobby;

public interface IUIGameLobbySelectMapPopupMediator : IUIFullScreenPopupMediator;
