/*
 * Puts three pages, options, information and report, under a row of tabs and keeps one of them
 * active. The option controls are built once, in the constructor, whereas the information is read
 * from the panel again whenever its page is shown, by its tab or by the window being enabled. On
 * each frame the window takes the keyboard if nothing else holds it, and Escape then runs the
 * panel's close callback.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Debugging;

/// <summary>The debug panel on screen. The game beside it stays bright and playable, so that a cheat can be watched.</summary>
internal sealed class DebugWindow : SidePanel, IKeyboardTarget, IFrameListener
{
    private const float PanelWidth = 720;

    private readonly DebugPanel _panel;
    private readonly Action _onClose;
    private readonly ScrollView _info = new(Gap.Medium);
    private readonly Node[] _pages;
    private readonly Tabs _tabs;

    public DebugWindow(DebugPanel panel, IEnumerable<object> optionContainers, Action onClose)
        : base(ControlTexts.Debug("title"), onClose, PanelWidth)
    {
        (_panel, _onClose, Name, IsModal) = (panel, onClose, nameof(DebugPanel), false);
        WithEmblem("icons/bug");
        _pages = [new ScrollView(Gap.Medium) { OptionCards.Of(optionContainers) }, _info, new ReportForm(panel)];
        // The report handler is looked at once, here, so it must be set and usable before the
        // first opening for the report tab to respond.
        _tabs = new Tabs(ShowPage)
        {
            new Tab("OptionsTab", ControlTexts.Debug("options")),
            new Tab("InfoTab", ControlTexts.Debug("info")),
            new Tab("ReportTab", ControlTexts.Debug("report")) { IsInteractable = panel.ReportHandler is { IsUsable: true } },
        };
        Body.Add([_tabs, .. _pages.Select(page => page.Growing())]);
    }

    // Holding the keyboard keeps Escape from the screen underneath.
    public void OnFrame(float deltaTime) => Stage!.Focus ??= this;

    public bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
            _onClose();
        return key == Key.Escape;
    }

    protected override void OnEnable() => ShowPage(_tabs.SelectedIndex);

    private static Node InfoLine(KeyValuePair<string, object?> entry) => new Column(Gap.None)
    {
        new Label(entry.Key, TextStyles.Caption),
        new Label($"{entry.Value}".Trim()) { Name = entry.Key }.UserText(maxLines: int.MaxValue),
    };

    private void ShowPage(int shown)
    {
        // The tab's index picks the page, so _pages and the tabs must stay in the same order.
        foreach (var (index, page) in _pages.Index())
            page.Active = index == shown;
        if (!_info.Active)
            return;

        // Cards are appended, so without this the old readings would pile up above the new ones.
        _info.Content.DestroyChildren();
        foreach (var (category, entries) in _panel.ReadInfo())
            _info.Add(new Card { new Label(category, TextStyles.Accent), entries.Select(InfoLine) });
    }
}
