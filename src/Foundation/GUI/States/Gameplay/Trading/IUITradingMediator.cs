/*
 * Gives the trading popup's mediator its own type, with no members added.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.Trading;

public interface IUITradingMediator : IUIFullScreenPopupMediator;
