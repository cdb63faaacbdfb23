/*
 * Tests what the new game popup offers and which lobby state its buttons leave behind. The tests
 * set the user's login type or the lobby repository directly, then click a mode and check both the
 * popup shown and the repository's IsLobbyCustom flag. That flag separates custom games from the
 * others, so it must be right on every path into a lobby.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map;
using Foundation.Domain.User;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.GUI.States.MainMenu;
using SharedModule.Enums.Authorization;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Menus;

public sealed class NewGameTests
{
    [Fact]
    public async Task The_lock_on_live_and_daily_games_follows_the_login()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Guest comes twice, so the lock must also return after a login has lifted it.
        foreach (var login in new[] { AccountType.Guest, AccountType.Email, AccountType.Guest })
        {
            await OpenAs(game, login);
            Assert.All(["Live", "Daily"], mode => Assert.Equal(
                (login != AccountType.Guest, login == AccountType.Guest),
                (game.Button(mode).IsInteractable, game.Host.IsShown($"{mode}Lock"))));
            await game.Click("Close");
        }
    }

    [Fact]
    public async Task A_guest_can_list_the_lobbies_and_set_up_a_custom_game()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("NewGame", "Lobbies");
        Assert.True(game.IsShown<IUIJoinGamesPopupMediator>());
        Assert.False(game.Get<ILobbyRepository>().IsLobbyCustom);

        // Closes the list of lobbies and leads back to the popup with the Custom button.
        await game.PressEscape();
        await game.Click("Custom");
        Assert.True(game.IsShown<IUIGameLobbySelectMapPopupMediator>());
        Assert.True(game.Get<ILobbyRepository>().IsLobbyCustom);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_live_lobby_opens_its_room_with_nothing_of_an_abandoned_custom_game()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var (lobby, maps) = (game.Get<ILobbyRepository>(), game.Get<IMapsRepository>());
        await OpenAs(game, AccountType.Email);
        // Leaves the traces of an abandoned custom game by hand: the flag and a chosen map.
        lobby.IsLobbyCustom = true;
        game.Host.Run(() => lobby.SetMap(maps.GetMapByName(maps.GetMaps()[^1])!));
        var abandoned = lobby.MapModel;

        await game.Click("Live");
        await game.Until(game.IsShown<IUIGameLobbyPlayersPopupMediator>);

        Assert.False(lobby.IsLobbyCustom);
        // Compares references, so the live room must hold a different map object even if it were
        // the same map.
        Assert.NotSame(abandoned, lobby.MapModel);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_loaded_lobby_is_left_to_whatever_lies_above_the_popup()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("NewGame");
        // With the settings lying on top, the loaded lobby must not open its room.
        await game.Show<IUIMainSettingsPopupMediator>();
        game.Publish(new LobbyLoadedCmd());

        Assert.False(game.IsShown<IUIGameLobbyPlayersPopupMediator>());
    }

    /// <summary>
    /// The login type is set before the click, since the popup shows its locks according to the
    /// login at the time it opens.
    /// </summary>
    private static Task OpenAs(HeadlessGame game, AccountType login)
    {
        game.Get<IUserRepository>().GetUser()!.LoginType = login;
        return game.Click("NewGame");
    }
}
