/*
 * Connects the buttons of the how-to-play popup to their targets: four open a web address, and the
 * rules button opens the rules popup on top. The view is told when it is covered, through the
 * focus callbacks, and gets the version text whenever its data is set up.
 */
using Essentials.Utils;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.MainMenu.Rules;
using Tessaven.Platform;

namespace Foundation.GUI.States.MainMenu.HowToPlay;

public interface IUIHowToPlayPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIHowToPlayPopupMediator : UIFullScreenPopupMediator<IUIHowToPlayPopupView>, IUIHowToPlayPopupMediator
{
    // The game has no web pages yet; a link without an address opens nothing.
    public const string RulesUrl = "";
    public const string VideoTutorialUrl = "";
    public const string DiscordUrl = "";
    public const string PrivacyPolicyUrl = "";
    public const string TermsOfServiceUrl = "";

    protected override bool IsBlurredBackgroundRequired => false;

    public override void Focused() => View.SetCovered(false);

    public override void UnFocused() => View.SetCovered(true);

    /// <summary>
    /// The link handlers are lambdas that nothing here can detach, so running this twice on one
    /// view would open each link twice per press.
    /// </summary>
    protected override void Initialize()
    {
        base.Initialize();
        View.RulesPressed += OnRulesPressed;
        View.VideoTutorialPressed += () => OpenLinkUtility.OpenURL(VideoTutorialUrl);
        View.DiscordPressed += () => OpenLinkUtility.OpenURL(DiscordUrl);
        View.PrivacyPolicyPressed += () => OpenLinkUtility.OpenURL(PrivacyPolicyUrl);
        View.TermsOfServicePressed += () => OpenLinkUtility.OpenURL(TermsOfServiceUrl);
    }

    protected override void SetupData(object?[] payload)
    {
        // Clears a covered state that could remain from an earlier showing.
        View.SetCovered(false);
        View.SetupVersion(PlatformServices.Version);
    }

    private void OnRulesPressed()
    {
        PlayConfirmSound();
        ViewManager.ShowView<IUIRulesPopupMediator>();
    }
}
