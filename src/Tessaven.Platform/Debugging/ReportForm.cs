/*
 * Submit has the panel gather a report from the two text fields and passes it to the handler,
 * which answers through ShowOutcome in the label below the button.
 */
using Tessaven.Platform.Controls;

namespace Tessaven.Platform.Debugging;

/// <summary>Asks a tester what went wrong, and hands that to the panel's report handler with all that the panel knows.</summary>
internal sealed class ReportForm : Column
{
    private const int OutcomeLines = 8;

    private readonly DebugPanel _panel;
    private readonly TextField _email = new("ReportEmail");
    private readonly TextField _description = new("ReportDescription");
    private readonly Label _outcome = new Label { Name = "ReportOutcome" }.UserText(OutcomeLines);

    public ReportForm(DebugPanel panel) : base(Gap.Large)
    {
        _panel = panel;
        Add([
            new Label(ControlTexts.Debug("report_hint"), TextStyles.Muted),
            new Section(ControlTexts.Debug("email")) { _email },
            new Section(ControlTexts.Debug("description")) { _description },
            new Button("WriteReport", ControlTexts.Debug("write"), Submit, ButtonStyles.Primary),
            _outcome,
        ]);
    }

    /// <summary>
    /// This needs a handler and a started panel; the window lets the report tab respond only if it
    /// found a usable handler.
    /// </summary>
    private void Submit() =>
        _panel.ReportHandler!.Submit(_panel.GatherReport(_email.Text, _description.Text), ShowOutcome, progress: null);

    /// <summary>
    /// A result without an error message counts as written. Of an error only the first line is
    /// shown, and the style is set each time so that an earlier failure's look does not stay.
    /// </summary>
    private void ShowOutcome(BugReportResult result) => (_outcome.Text, _outcome.Style) = result.ErrorMessage is { } error
        ? (ControlTexts.Debug("failed", error.Split('\n')[0]), TextStyles.Error)
        : (ControlTexts.Debug("written", _panel.ReportHandler!.LastReportPath ?? ""), TextStyles.Body);
}
