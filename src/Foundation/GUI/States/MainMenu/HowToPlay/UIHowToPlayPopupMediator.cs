using Essentials.Utils;
using Foundation.BuildSetup;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.MainMenu.Rules;
using Tessaven.Platform;

namespace Foundation.GUI.States.MainMenu.HowToPlay;

public interface IUIHowToPlayPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIHowToPlayPopupMediator(LinksConfiguration links)
    : UIFullScreenPopupMediator<IUIHowToPlayPopupView>, IUIHowToPlayPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    public override void Focused() => View.SetCovered(false);

    public override void UnFocused() => View.SetCovered(true);

    protected override void Initialize()
    {
        base.Initialize();
        View.RulesPressed += OnRulesPressed;
        View.VideoTutorialPressed += () => OpenLinkUtility.OpenURL(links.VideoTutorialUrl);
        View.DiscordPressed += () => OpenLinkUtility.OpenURL(links.DiscordUrl);
        View.PrivacyPolicyPressed += () => OpenLinkUtility.OpenURL(links.PrivacyPolicyUrl);
        View.TermsOfServicePressed += () => OpenLinkUtility.OpenURL(links.TermsOfServiceUrl);
    }

    protected override void SetupData(object?[] payload)
    {
        View.SetCovered(false);
        View.SetupVersion(PlatformServices.Version);
    }

    private void OnRulesPressed()
    {
        PlayConfirmSound();
        ViewManager.ShowView<IUIRulesPopupMediator>();
    }
}
