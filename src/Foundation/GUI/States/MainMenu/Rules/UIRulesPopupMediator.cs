/*
 * Gives one popup mediator a distinct interface type, adding nothing to
 * IUIFullScreenPopupMediator.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.MainMenu.Rules;

public interface IUIRulesPopupMediator : IUIFullScreenPopupMediator;
