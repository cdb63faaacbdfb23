/*
 * Gives the military popup's mediator a type, adding no members.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.MilitaryPopup;

public interface IUIMilitaryPopupMediator : IUIFullScreenPopupMediator;
