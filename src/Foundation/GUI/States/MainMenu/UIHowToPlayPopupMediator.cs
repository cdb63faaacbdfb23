/*
 * Handles the help popup: it shows the platform version and answers the buttons of its view.
 * SetupData fills in the version, and the button handlers are attached once activation has
 * completed and detached as deactivation starts. The rules button opens another popup through
 * ViewManager, while the video, chat and legal buttons pass a constant address to OpenLinkUtility.
 */
using Essentials.Utils;
using Foundation.GUI.Core.FullScreenPopup;
using Tessaven.Platform;

namespace Foundation.GUI.States.MainMenu;

public interface IUIHowToPlayPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIHowToPlayPopupMediator : UIFullScreenPopupMediator<IUIHowToPlayPopupView>, IUIHowToPlayPopupMediator
{
    // The game has no web pages yet; a link without an address opens nothing.
    public const string RulesUrl = "";
    /// <summary>
    /// The compiler copies a public const into the assemblies that use it, so those must be rebuilt
    /// after a change of value.
    /// </summary>
    public const string VideoTutorialUrl = "";
    public const string DiscordUrl = "";
    public const string PrivacyPolicyUrl = "";
    public const string TermsOfServiceUrl = "";

    protected override bool IsBlurredBackgroundRequired => false;

    /// <summary>
    /// The payload is not read; the version comes from the platform itself.
    /// </summary>
    protected override void SetupData(object?[] payload) => View.SetupVersion(PlatformServices.Version);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Each subscription here needs its counterpart in OnDeactivationStarted, or reopening the
        // popup with the same view would run a handler twice per press.
        View.RulesPressed += OnRulesPressed;
        View.VideoTutorialPressed += OnVideoTutorialPressed;
        View.DiscordPressed += OnDiscordPressed;
        View.PrivacyPolicyPressed += OnPrivacyPolicyPressed;
        View.TermsOfServicePressed += OnTermsOfServicePressed;
        View.PlayTutorialPressed += OnPlayTutorialPressed;
        View.PrivacyAndGdrpPressed += OnPrivacyAndGdrpPressed;
        View.FeedbackPressed += OnFeedbackPressed;
    }

    protected override void OnDeactivationStarted()
    {
        // Detached before the base class begins its own deactivation, so presses no longer arrive
        // during it.
        View.RulesPressed -= OnRulesPressed;
        View.VideoTutorialPressed -= OnVideoTutorialPressed;
        View.DiscordPressed -= OnDiscordPressed;
        View.PrivacyPolicyPressed -= OnPrivacyPolicyPressed;
        View.TermsOfServicePressed -= OnTermsOfServicePressed;
        View.PlayTutorialPressed -= OnPlayTutorialPressed;
        View.PrivacyAndGdrpPressed -= OnPrivacyAndGdrpPressed;
        View.FeedbackPressed -= OnFeedbackPressed;
        base.OnDeactivationStarted();
    }

    private void OnRulesPressed()
    {
        PlayConfirmSound();
        // The name resolves to the interface in this namespace, not to the one of the same name in
        // the nested Rules namespace.
        ViewManager.ShowView<IUIRulesPopupMediator>();
    }

    private static void OnVideoTutorialPressed() => OpenLinkUtility.OpenURL(VideoTutorialUrl);

    private static void OnDiscordPressed() => OpenLinkUtility.OpenURL(DiscordUrl);

    private static void OnPrivacyPolicyPressed() => OpenLinkUtility.OpenURL(PrivacyPolicyUrl);

    private static void OnTermsOfServicePressed() => OpenLinkUtility.OpenURL(TermsOfServiceUrl);

    private static void OnPlayTutorialPressed()
    {
    }

    private static void OnPrivacyAndGdrpPressed()
    {
    }

    private static void OnFeedbackPressed()
    {
    }
}
