/*
 * Declares the discard popup's mediator contract, adding no members of its own.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.CardDiscards;

public interface IUICardDiscardsPopupMediator : IUIFullScreenPopupMediator;
