/*
 * Shows the rule book as a table of contents beside one open chapter, with buttons for turning
 * pages. Build creates one contents row per chapter and the page buttons, so it must run before
 * Open, which touches them. Rows, page buttons and the start of each showing all go through Open,
 * and it alone moves _current and brings the heading, page, selection and buttons into line with
 * it.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

public interface IUIRulesPopupView : IUIFullScreenPopupView;

/// <summary>The rule book, open at one chapter beside its table of contents. Each time it opens at the first.</summary>
public sealed class UIRulesPopupView(IGameMetaDataService content) : UIFullScreenPopupView, IUIRulesPopupView
{
    private readonly IReadOnlyList<RuleChapter> _chapters = new RuleBook(content).Chapters;
    /// <summary>
    /// Filled by ContentsRow in chapter order, so a row and its chapter share one index.
    /// </summary>
    private readonly List<ListRow> _contents = [];
    private readonly Label _heading = new(style: TextStyles.Title) { Name = "ChapterTitle" };
    private readonly Label _lead = new();
    private readonly Label _pageNumber = new(style: TextStyles.Muted, align: TextAlign.Center);
    private readonly ScrollView _page = new() { Name = "Page" };
    /// <summary>
    /// The three buttons are null until PageTurner has run as part of Build.
    /// </summary>
    private Button _previous = null!;
    private Button _next = null!;
    private Button _done = null!;
    private int _current;

    protected override void OnShowStarted()
    {
        // Resets the page before the base class starts showing, so the chapter left open last time
        // does not appear. The book must have at least one chapter.
        Open(0);
        base.OnShowStarted();
    }

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetMainMenuString("rules_title"), OnBackButtonPressed, DialogWidth.Huge)
    {
        new Row(Gap.Huge)
        {
            // Select is lazy, so the rows are created, and _contents is filled, as the column goes
            // through the chapters.
            new Column(Gap.None) { _chapters.Select(ContentsRow) }
                .Justified(Align.Stretch).Skinned(Skins.Well).Padded(Gap.Small).Wide(320),
            new Column(Gap.Large) { new Column(Gap.Tiny) { _heading, _lead }, _page.Growing(), PageTurner() }.Growing(),
        }.Aligned(Align.Stretch).Growing(),
    }.WithEmblem("menu/rules").WithHeight(1024);

    private ListRow ContentsRow(RuleChapter chapter, int index)
    {
        // The lambda captures this row's own index, so the row keeps opening its chapter whatever
        // page is current.
        var row = new ListRow(chapter.Name, () => Open(index));
        (row.Style, row.Icon, row.Text) = (ButtonStyles.Contents, chapter.Emblem, chapter.Title);
        _contents.Add(row);
        return row;
    }

    /// <summary>
    /// Next and Done sit side by side, but Open leaves exactly one of them active.
    /// </summary>
    private Row PageTurner() =>
    [
        _previous = new Button("Previous", LocalizationProvider.GetMainMenuString("rules_previous"), () =>
            Open(_current - 1)).Wide(240),
        _pageNumber.Growing(),
        _next = new Button("Next", LocalizationProvider.GetMainMenuString("rules_next"), () =>
            Open(_current + 1), ButtonStyles.Primary).Wide(240),
        _done = new Button("Done", LocalizationProvider.GetMainMenuString("rules_done"), OnBackButtonPressed, ButtonStyles.Primary).Wide(240),
    ];

    /// <summary>
    /// The index must lie between 0 and the chapter count minus 1. The page buttons do no check of
    /// their own and rely on the button states set below.
    /// </summary>
    private void Open(int index)
    {
        _current = index;
        var chapter = _chapters[index];
        (_heading.Text, _lead.Text) = (chapter.Title, chapter.Lead);
        // The old chapter is removed first, or the new one would be added below it. The content is
        // built anew for each opening.
        _page.Content.DestroyChildren();
        _page.Add(chapter.Build());
        _page.ScrollToStart();

        _contents.ForEach(row => row.IsSelected = row == _contents[index]);
        // Indexes start at 0 and page numbers at 1, so index 0 of 5 chapters reads "1 / 5".
        _pageNumber.Text = $"{index + 1} / {_chapters.Count}";
        _previous.IsInteractable = index > 0;
        // With 5 chapters, Next is active for indexes 0 to 3, and at 4 Done takes its place; a
        // single chapter shows Done at once.
        _next.Active = index < _chapters.Count - 1;
        _done.Active = !_next.Active;
    }
}
