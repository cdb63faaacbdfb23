/*
 * Runs the rules popup on the shared full-screen popup base, changing just the background: no blur
 * is requested.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.MainMenu;

public interface IUIRulesPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIRulesPopupMediator : UIFullScreenPopupMediator<IUIRulesPopupView>, IUIRulesPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;
}
