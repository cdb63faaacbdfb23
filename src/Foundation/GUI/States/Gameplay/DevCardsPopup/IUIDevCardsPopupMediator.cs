/*
 * Names the popup of development cards, adding no members itself.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

public interface IUIDevCardsPopupMediator : IUIFullScreenPopupMediator;
