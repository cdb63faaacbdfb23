using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.Core.Widgets;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>The pages of a lobby, in the order in which its owner goes through them.</summary>
public enum LobbyPage
{
    Map,
    Settings,
    Players,
}

public interface IUIGameLobbyPageView : IUIFullScreenPopupView
{
    event Action? GoToSelectMapPage;
    event Action? GoToGameSettingsPage;
    event Action? GoToPlayersPage;
}

/// <summary>The frame that the pages of a lobby share. Each fades in over the last, so only the content changes.</summary>
public abstract class UIGameLobbyPageView(LobbyPage currentPage, LocalizedText title)
    : UIFullScreenPopupView, IUIGameLobbyPageView
{
    private const float WindowHeight = 960;

    private Footer _footer = null!;

    public event Action? GoToSelectMapPage;
    public event Action? GoToGameSettingsPage;
    public event Action? GoToPlayersPage;

    public override Node AnimationRoot => this;

    public override UIViewAnimationType AnimationType => UIViewAnimationType.Window;

    protected Row PageButtons { get; } = new Row(Gap.Tiny).Skinned(Skins.Well).Padded(Gap.Tiny);

    /// <summary>Whether the page buttons lead anywhere; a press that may not does nothing.</summary>
    protected virtual bool MayTurnPages => true;

    public void OnGoToSelectMapPage() => Leave(GoToSelectMapPage);

    public void OnGoToGameSettingsPage() => Leave(GoToGameSettingsPage);

    public void OnGoToPlayersPage() => Leave(GoToPlayersPage);

    protected sealed override Node Build()
    {
        PageButtons.Add(
        [
            PageButton(LobbyPage.Map, "lobby_page_map", OnGoToSelectMapPage),
            new Icon("icons/chevron-right", 24, Tints.Quiet),
            PageButton(LobbyPage.Settings, "lobby_page_settings", OnGoToGameSettingsPage),
            new Icon("icons/chevron-right", 24, Tints.Quiet),
            PageButton(LobbyPage.Players, "lobby_page_players", OnGoToPlayersPage),
        ]);
        var dialog = new Dialog(title, OnBackButtonPressed, DialogWidth.Huge)
        {
            BuildContent().Growing(),
            (_footer = BuildFooter()),
        }.WithEmblem("menu/custom").WithHeader(PageButtons).WithHeight(WindowHeight);
        return new MenuBackdrop { dialog };
    }

    // Every page has its main button in the same corner, and a double click must not press two of them.
    protected override void OnShowStarted()
    {
        _footer.IgnoresPointer = true;
        base.OnShowStarted();
    }

    protected override void OnShowCompleted()
    {
        _footer.IgnoresPointer = false;
        base.OnShowCompleted();
    }

    protected abstract Node BuildContent();

    protected abstract Footer BuildFooter();

    // The page beneath hides when this one has appeared, which must not happen after the player has gone back to it.
    private void Leave(Action? request)
    {
        if (!MayTurnPages)
            return;

        FinishTransition();
        request?.Invoke();
    }

    private UIButtonWithStates PageButton(LobbyPage page, string textKey, Action onClick)
    {
        var text = LocalizedText.Format("{0}  {1}", (int)page + 1, LocalizationProvider.GetMainMenuString(textKey));
        var button =
            new UIButtonWithStates($"{page}Page", text, page == currentPage ? null : onClick, ButtonStyles.Tab).Wide(184);
        button.SetSelected(page == currentPage);
        return button;
    }
}
