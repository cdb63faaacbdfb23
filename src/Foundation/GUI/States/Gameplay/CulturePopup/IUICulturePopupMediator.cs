/*
 * Declares a mediator contract that adds no members to IUIFullScreenPopupMediator.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public interface IUICulturePopupMediator : IUIFullScreenPopupMediator;
