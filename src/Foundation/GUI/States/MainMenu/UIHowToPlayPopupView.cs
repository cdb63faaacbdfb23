/*
 * Lays out the help popup: a large rules card on one side, grouped buttons for learning, community
 * and legal topics on the other, and the version below. Build passes the On...Pressed methods to
 * the buttons, and each of them raises the matching event for the mediator. The view itself
 * decides nothing about what a press does.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

public interface IUIHowToPlayPopupView : IUIFullScreenPopupView
{
    /// <summary>
    /// A new button needs an event here, a method in the view that raises it, an entry in Build,
    /// and a pair of subscribe and unsubscribe lines in the mediator.
    /// </summary>
    event Action? RulesPressed;
    event Action? VideoTutorialPressed;
    event Action? PlayTutorialPressed;
    event Action? DiscordPressed;
    event Action? PrivacyPolicyPressed;
    event Action? TermsOfServicePressed;
    event Action? PrivacyAndGdrpPressed;
    event Action? FeedbackPressed;

    void SetupVersion(string version);
}

public sealed class UIHowToPlayPopupView : UIFullScreenPopupView, IUIHowToPlayPopupView
{
    /// <summary>
    /// Exists from construction on, so SetupVersion works before Build as well as after it.
    /// </summary>
    private readonly Label _versionText = new(style: TextStyles.Caption, align: TextAlign.Center) { Name = "Version" };

    public event Action? RulesPressed;
    public event Action? VideoTutorialPressed;
    public event Action? PlayTutorialPressed;
    public event Action? DiscordPressed;
    public event Action? PrivacyPolicyPressed;
    public event Action? TermsOfServicePressed;
    public event Action? PrivacyAndGdrpPressed;
    public event Action? FeedbackPressed;

    public void SetupVersion(string version) => _versionText.Text = version;

    /// <summary>
    /// The event is null while nobody listens, so a press before activation or after deactivation
    /// has no effect.
    /// </summary>
    public void OnRulesPressed() => RulesPressed?.Invoke();

    public void OnVideoTutorialPressed() => VideoTutorialPressed?.Invoke();

    public void OnPlayTutorialPressed() => PlayTutorialPressed?.Invoke();

    public void OnDiscordPressed() => DiscordPressed?.Invoke();

    public void OnPrivacyPolicyPressed() => PrivacyPolicyPressed?.Invoke();

    public void OnTermsOfServicePressed() => TermsOfServicePressed?.Invoke();

    public void OnPrivacyAndGdrpPressed() => PrivacyAndGdrpPressed?.Invoke();

    public void OnFeedbackPressed() => FeedbackPressed?.Invoke();

    /// <summary>
    /// The texts are looked up when this runs. The first argument of Entry names the button and the
    /// second is the key of its text, so the two may differ, as with "Discord" and "help_chat".
    /// </summary>
    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetMainMenuString("help_title"), OnBackButtonPressed, DialogWidth.Large)
    {
        new Row(Gap.Huge)
        {
            // The card has a fixed width of 520 and the column beside it is the one marked as
            // growing.
            new Card(Gap.Large)
            {
                new Image("scenes/island", 480, 240),
                new Spacer(),
                new Button("Rules", LocalizationProvider.GetMainMenuString("help_rules"), OnRulesPressed, ButtonStyles.Primary, "icons/book").High(80),
            }.Wide(520),
            new Column(Gap.Large)
            {
                Group("help_learn",
                    Entry("VideoTutorial", "help_video", "icons/video", OnVideoTutorialPressed),
                    Entry("PlayTutorial", "help_play_tutorial", "icons/play", OnPlayTutorialPressed)),
                Group("help_community",
                    Entry("Discord", "help_chat", "icons/chat", OnDiscordPressed),
                    Entry("Feedback", "help_feedback", "icons/mail", OnFeedbackPressed)),
                Group("help_legal",
                    Entry("PrivacyPolicy", "help_privacy", "icons/shield", OnPrivacyPolicyPressed),
                    Entry("TermsOfService", "help_terms", "icons/info", OnTermsOfServicePressed),
                    Entry("PrivacyAndGdrp", "help_gdpr", "icons/lock", OnPrivacyAndGdrpPressed)),
            }.Growing(),
        }.Aligned(Align.Stretch),
        _versionText,
    }.WithEmblem("menu/rules");

    /// <summary>
    /// The heading is given as a text key, whereas the buttons arrive finished. For example,
    /// "help_learn" gets a section whose grid holds the two tutorial buttons.
    /// </summary>
    private static Section Group(string headingKey, params Node[] buttons) =>
        new(LocalizationProvider.GetMainMenuString(headingKey)) { new Grid(2, Gap.Small) { buttons } };

    /// <summary>
    /// The icon is passed by name because the style parameter before it is left at its default.
    /// </summary>
    private static Button Entry(string name, string textKey, Sprite icon, Action onClick) =>
        new(name, LocalizationProvider.GetMainMenuString(textKey), onClick, icon: icon);
}
