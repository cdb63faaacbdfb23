/*
 * Provides the frame that the profile's pages share: a dialog with a title, a row of three tabs
 * and, below it, the content of the page. A page supplies only its content, through BuildPage, and
 * the tab that stands for it, through PageButton. The constructor makes the tabs, Build places
 * them and Initialize marks the page's own. Clicks are passed on as events, and the view itself
 * never turns a page.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIPlayerProfilePopupView : IUIFullScreenPopupView
{
    event Action? GeneralSelected;
    event Action? MapsSelected;
    event Action? HistorySelected;
}

/// <summary>One page of the profile. All pages have one size and fade, so that they seem to be tabs of one window.</summary>
public abstract class UIPlayerProfilePopupView : UIFullScreenPopupView, IUIPlayerProfilePopupView
{
    /// <summary>
    /// One fixed height for every page, whatever its content; otherwise the window would change
    /// size when a tab is clicked.
    /// </summary>
    private const float PageHeight = 840;

    /// <summary>
    /// The tabs as a group, so that they can be unselected together. Empty until Initialize.
    /// </summary>
    private readonly List<UIButtonWithStates> _buttons = [];

    protected UIPlayerProfilePopupView()
    {
        GeneralButton = new("GeneralPage", LocalizationProvider.GetMainMenuString("profile_general"), OnGeneralClicked, ButtonStyles.Tab, "icons/user");
        MapsButton = new("MapsPage", LocalizationProvider.GetMainMenuString("profile_maps"), OnMapsClicked, ButtonStyles.Tab, "icons/map");
        HistoryButton =
            new("HistoryPage", LocalizationProvider.GetMainMenuString("profile_history"), OnHistoryClicked, ButtonStyles.Tab, "icons/history");
        AnimationType = UIViewAnimationType.Window;
    }

    public event Action? GeneralSelected;
    public event Action? MapsSelected;
    public event Action? HistorySelected;

    protected UIButtonWithStates GeneralButton { get; }

    protected UIButtonWithStates MapsButton { get; }

    protected UIButtonWithStates HistoryButton { get; }

    /// <summary>The button of this very page.</summary>
    protected abstract UIButtonWithStates PageButton { get; }

    /// <summary>
    /// The list is cleared first, so a repeated call does not hold each button twice. All tabs are
    /// unselected before the page's own is selected, which leaves exactly one marked.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _buttons.Clear();
        _buttons.AddRange([GeneralButton, MapsButton, HistoryButton]);
        UnselectButtons();
        PageButton.SetSelected(true);
    }

    /// <summary>
    /// Leaves no tab marked; the caller has to select one afterwards, as Initialize does.
    /// </summary>
    public void UnselectButtons() => _buttons.ForEach(button => button.SetSelected(false));

    /// <summary>
    /// Without a subscriber the click has no effect, as happens on a page whose mediator does not
    /// listen for its own tab.
    /// </summary>
    public void OnGeneralClicked() => GeneralSelected?.Invoke();

    public void OnMapsClicked() => MapsSelected?.Invoke();

    public void OnHistoryClicked() => HistorySelected?.Invoke();

    /// <summary>
    /// Called while the dialog is being built; the nodes it returns are placed below the tabs.
    /// </summary>
    protected abstract IEnumerable<Node> BuildPage();

    /// <summary>
    /// Sealed, so that a page cannot alter the common frame and fall out of step with the other
    /// tabs.
    /// </summary>
    protected sealed override Node Build() => new Dialog(
        LocalizationProvider.GetMainMenuString("profile_title"), OnBackButtonPressed, DialogWidth.Large)
    {
        new Row(Gap.Tiny) { GeneralButton.Growing(), MapsButton.Growing(), HistoryButton.Growing() }.Skinned(Skins.Well).Padded(Gap.Tiny),
        BuildPage(),
    }.WithEmblem("icons/user").WithHeight(PageHeight);
}
