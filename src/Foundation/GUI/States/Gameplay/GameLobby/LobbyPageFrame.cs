using Foundation.GUI.Core;
using Foundation.GUI.Core.Screens;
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

/// <summary>
/// The window that the pages of a lobby share, with the page buttons in its header. Each page fades in over the last in
/// a window of the same size, so that only the content seems to change.
/// </summary>
internal static class LobbyPageFrame
{
    private const float WindowHeight = 960;

    /// <param name="pageHandlers">The press handlers of the map, settings and players page buttons; that of this page is none.</param>
    public static Node Build(
        LobbyPage currentPage, LocalizedText title, Action onBack, Node content, Footer footer,
        params (LobbyPage Page, Action Handler)[] pageHandlers)
    {
        var pageButtons = new Row(Gap.Tiny).Skinned(Skins.Well).Padded(Gap.Tiny);
        pageButtons.Add(
        [
            PageButton(LobbyPage.Map, "lobby_page_map", currentPage, pageHandlers),
            new Icon("icons/chevron-right", 24, Tints.Quiet),
            PageButton(LobbyPage.Settings, "lobby_page_settings", currentPage, pageHandlers),
            new Icon("icons/chevron-right", 24, Tints.Quiet),
            PageButton(LobbyPage.Players, "lobby_page_players", currentPage, pageHandlers),
        ]);
        var dialog = new Dialog(title, onBack, DialogWidth.Huge)
        {
            content.Growing(),
            footer,
        }.WithEmblem("menu/custom").WithHeader(pageButtons).WithHeight(WindowHeight);
        return new MenuBackdrop { dialog };
    }

    private static UIButtonWithStates PageButton(
        LobbyPage page, string textKey, LobbyPage currentPage, (LobbyPage Page, Action Handler)[] pageHandlers)
    {
        var text = LocalizedText.Format("{0}  {1}", (int)page + 1, LocalizationProvider.GetMainMenuString(textKey));
        var onClick = Array.Find(pageHandlers, entry => entry.Page == page).Handler;
        var button = new UIButtonWithStates($"{page}Page", text, page == currentPage ? null : onClick, ButtonStyles.Tab).Wide(184);
        button.SetSelected(page == currentPage);
        return button;
    }
}
