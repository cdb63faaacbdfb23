/*
 * Leads the player through the pages of an account's deletion inside one dialog. The pages are
 * built in the constructor and lie in the dialog together, and ShowPage makes one active at a
 * time. The view itself moves from the warning to the phrase, but the mediator must call SetupView
 * to begin and ShowDeletionScheduledView to end. The confirm button can be pressed only while the
 * typed text matches the phrase, and its press raises Delete without turning the page.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIAccountDeletionPopupView : IUIFullScreenPopupView
{
    event Action? Delete;
    event Action? GoHome;

    void ShowDeletionScheduledView();

    /// <summary>Starts again at the warning.</summary>
    void SetupView();
}

/// <summary>A warning, a confirmation by a typed phrase, and the notice that the deletion is scheduled.</summary>
public sealed class UIAccountDeletionPopupView : UIFullScreenPopupView, IUIAccountDeletionPopupView
{
    /// <summary>
    /// Both shown to the player and compared with what is typed. The match is exact, so the same
    /// words in small letters don't pass.
    /// </summary>
    public const string DeleteConfirmationText = "DELETE MY ACCOUNT";

    private readonly TextField _deleteConfirmInputField;
    private readonly Button _deleteConfirmButton;
    private readonly Node _warningView;
    private readonly Node _deleteConfirmView;
    private readonly Node _deletionScheduledView;

    public UIAccountDeletionPopupView()
    {
        // The callback uses the confirm button, which is made on the next line, so the field must
        // not report a change during its construction.
        _deleteConfirmInputField = new TextField("Phrase", onChanged: CheckDeleteConfirmationText) { IsCentered = true };
        _deleteConfirmButton = new Button("ConfirmDeletion", Text("confirm"), OnDelete, ButtonStyles.Danger, "icons/trash");
        _warningView = new Column(Gap.Large)
        {
            Message("icons/warning", Tints.Warning, "warning"),
            new Footer { new Spacer(), new Button("ContinueDeletion", Text("continue"), OnWarningDelete, ButtonStyles.Danger) },
        };
        _deleteConfirmView = new Column(Gap.Large)
        {
            new Label(Text("type_phrase"), align: TextAlign.Center),
            new Label(DeleteConfirmationText, TextStyles.Accent, TextAlign.Center),
            _deleteConfirmInputField,
            new Footer { new Spacer(), _deleteConfirmButton },
        };
        _deletionScheduledView = new Column(Gap.Large)
        {
            Message("icons/calendar", Tints.Accent, "scheduled"),
            new Footer { new Button("GoHome", LocalizationProvider.GetMainMenuString("go_home"), OnGoHome, ButtonStyles.Primary) },
        };
    }

    public event Action? Delete;
    public event Action? GoHome;

    public void SetupView()
    {
        ClearPhrase();
        ShowPage(_warningView);
    }

    public void ShowDeletionScheduledView() => ShowPage(_deletionScheduledView);

    public void OnWarningDelete() => ShowPage(_deleteConfirmView);

    public void OnDelete()
    {
        // The field and the button are reset before the event goes out, so subscribers find them
        // as SetupView leaves them.
        ClearPhrase();
        Delete?.Invoke();
    }

    public void OnGoHome() => GoHome?.Invoke();

    public void CheckDeleteConfirmationText(string text) => _deleteConfirmButton.IsInteractable = text == DeleteConfirmationText;

    public void HideAllViews() => _warningView.Active = _deleteConfirmView.Active = _deletionScheduledView.Active = false;

    protected override Node Build() => new Dialog(Text("title"), OnBackButtonPressed)
    {
        _warningView,
        _deleteConfirmView,
        _deletionScheduledView,
    }.WithEmblem("icons/trash");

    private static LocalizedText Text(string key) => LocalizationProvider.GetMainMenuString($"deletion_{key}");

    /// <summary>
    /// The key gives two texts: warning becomes deletion_warning_title and deletion_warning_text.
    /// </summary>
    private static Row Message(Sprite icon, Color color, string key) => new(Gap.Huge)
    {
        new Icon(icon, 112, color),
        new Column(Gap.Small) { new Label(Text($"{key}_title"), TextStyles.Heading), new Label(Text($"{key}_text")) }.Growing(),
    };

    /// <summary>
    /// Hiding the pages first leaves just the given one visible; a new page must be added to
    /// HideAllViews too, or it would stay on screen.
    /// </summary>
    private void ShowPage(Node page)
    {
        HideAllViews();
        page.Active = true;
    }

    /// <summary>
    /// The assigned text is also passed straight to the check, so the button is updated whether or
    /// not setting Text calls onChanged.
    /// </summary>
    private void ClearPhrase() => CheckDeleteConfirmationText(_deleteConfirmInputField.Text = "");
}
