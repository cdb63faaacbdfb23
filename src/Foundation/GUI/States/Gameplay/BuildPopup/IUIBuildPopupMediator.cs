/*
 * Declares the build popup's mediator contract, adding no members of its own.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

public interface IUIBuildPopupMediator : IUIFullScreenPopupMediator;
