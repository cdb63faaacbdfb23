/*
 * Gives the auto-trade popup's mediator a type of its own, without adding members to the
 * full-screen popup contract.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.AutoTradePopup;

public interface IUIAutoTradePopupMediator : IUIFullScreenPopupMediator;
