/*
 * Shared steps and readings for the lobby tests, mostly written as extensions of HeadlessGame. A
 * test opens the map page or a ready room, adds guests to the host's server, waits for pages or
 * values, and reads the room back as plain strings that are easy to compare. AddGuest depends on
 * StartInRoom having made the lobby public, since a guest finds it in the list. The waiting steps
 * poll with a time limit, because pages and other clients change with a delay.
 */
using Foundation.Domain.Lobby;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.StateMachine.App.States.Game;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Lobbies;

internal static class LobbySteps
{
    /// <summary>
    /// Control names of entries in the map list, to be passed to Click, and not the names of the
    /// maps.
    /// </summary>
    public const string SixSeatMap = "Map1";
    public const string FourSeatMap = "Map2";

    public static ILobbyRepository Lobby(this HeadlessGame game) => game.Get<ILobbyRepository>();

    public static async Task<HeadlessGame> StartAtMapPage()
    {
        var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("NewGame", "Custom");
        // The preview shows that a map's details have arrived; without them SelectMap cannot be
        // pressed.
        await game.Until(() => game.Host.IsShown("MapPreview"));
        return game;
    }

    /// <summary>A guest alone in a public lobby of their own.</summary>
    public static async Task<HeadlessGame> StartInRoom(string map = FourSeatMap)
    {
        var host = await StartAtMapPage();
        // Public has to be pressed before Create, as a lobby is private by default and other
        // guests are to find it in the list.
        await host.Click(map, "SelectMap", "Public", "Create");
        await host.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        return host;
    }

    /// <summary>Another guest, who has found the lobby in the list.</summary>
    public static async Task<HeadlessGame> AddGuest(this HeadlessGame host)
    {
        var guest = await host.AddClient();
        // Picks the first lobby in the list, so the host's lobby must be the first one there.
        await guest.Click("NewGame", "Lobbies", "Game1/Select");
        await guest.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        return guest;
    }

    /// <summary>
    /// Exactly one of the pages known to OpenPages may be shown, and it must be TPage. While one
    /// page replaces another both can be open, so the wait lasts until the old one has gone.
    /// </summary>
    public static Task UntilOnlyPage<TPage>(this HeadlessGame game) =>
        game.Until(() => game.OpenPages() is [var page] && page == typeof(TPage), seconds: 5);

    /// <summary>Waits for what another client's action is to bring about.</summary>
    public static async Task Expect<T>(this HeadlessGame game, T expected, Func<T> actual)
    {
        // Compares with Equals, so T should be a type compared by value, such as a string or a
        // tuple; two arrays with the same content would never match.
        await game.Eventually(() => Equals(expected, actual()), seconds: 3);
        // Reads the value again, so that a failure reports both the expected and the actual one.
        Assert.Equal(expected, actual());
    }

    public static async Task UntilOnBoard(this HeadlessGame game)
    {
        // The board can be shown while the loading overlay still covers it, so both conditions are
        // needed.
        await game.Until(() => game.IsShown<IUIGameScreenMediator>() && !game.IsShown<IUILoadingOverlayMediator>(), seconds: 30);
        Assert.IsAssignableFrom<IGameState>(game.State);
        Assert.Empty(game.OpenPages());
        Assert.False(game.IsShown<IUIMainMenuMediator>());
        Assert.Empty(game.Errors);
    }

    /// <summary>Expects no lobby, and a new game popup that takes clicks.</summary>
    public static async Task UntilBackAtNewGame(this HeadlessGame game)
    {
        // OpenPages does not cover the new game popup, so an empty list is not enough: a clickable
        // Custom button shows that the popup is back and nothing blocks it.
        await game.Until(() => game.OpenPages().Count == 0 && game.Host.CanClick("Custom"), seconds: 5);
        Assert.Null(game.Lobby().Lobby);
    }

    /// <summary>The room's seats in order: the occupant's name, "free" or "locked".</summary>
    public static string[] Seats(this HeadlessGame game) =>
    [
        .. game.Host.Shown<UIGameLobbyPlayerView>()
            .Select(seat => seat.Player?.GetPlayerName() ?? (game.Host.IsShown($"{seat.Name}/FreeSeat") ? "free" : "locked")),
    ];

    /// <summary>What the room shows of its timer, buttons and marks.</summary>
    public static string Navigation(this HeadlessGame game) =>
        string.Join(' ', ((string[])["Waiting", "Start", "Countdown", "Cancel", "Ready", "ReadyState"]).Where(game.Host.IsShown));

    /// <summary>
    /// Pairs each lobby page with whether it is shown and keeps those that are. Two entries mean
    /// that pages are changing over; an empty list says nothing about popups outside these four.
    /// </summary>
    public static List<Type> OpenPages(this HeadlessGame game) =>
    [
        .. new Dictionary<Type, bool>
        {
            [typeof(IUIJoinGamesPopupMediator)] = game.IsShown<IUIJoinGamesPopupMediator>(),
            [typeof(IUIGameLobbySelectMapPopupMediator)] = game.IsShown<IUIGameLobbySelectMapPopupMediator>(),
            [typeof(IUIGameLobbySettingsPopupMediator)] = game.IsShown<IUIGameLobbySettingsPopupMediator>(),
            [typeof(IUIGameLobbyPlayersPopupMediator)] = game.IsShown<IUIGameLobbyPlayersPopupMediator>(),
        }.Where(page => page.Value).Select(page => page.Key),
    ];
}
