/*
 * Lets the view manager address the join-games popup by type.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.SelectGame;

public interface IUIJoinGamesPopupMediator : IUIFullScreenPopupMediator;
