/*
 * Plays both sides of a custom game through the menus, with extra clients standing in for other
 * people. LobbyScenario hosts: it picks a map, creates a public game, fills seats, and starts once
 * a guest from a second client has joined. LobbyListScenario joins instead: it looks at the list
 * while it is empty, lets two clients create games, and enters the first entry.
 */
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>Hosting a custom game, from the choice of a map to the countdown.</summary>
internal sealed class LobbyScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Click("NewGame", "Custom", "Map2");
        studio.Capture("map");
        await game.Click("SelectMap", "Public");
        studio.Capture("settings");
        await game.Click("Create", "SettingsPage", "PlayersPage");
        studio.Capture("alone");
        await game.Click("Seat2");
        studio.Capture("free-seat");
        await game.Click("AddBot");
        await game.AddComputerPlayer();

        var guest = await game.AddClient();
        await guest.Click("NewGame", "Lobbies", "Game1/Select");
        // The guest joined after the computer players were added, which leaves it the fourth seat.
        await game.Click("Seat4");
        studio.Capture("taken-seat");
        game.Host.Click(game.Host.Find("Close").WorldRect.Center);
        await game.Click("Start");
        studio.Capture("countdown");
    }
}

/// <summary>Finding and joining a game that someone else hosts.</summary>
internal sealed class LobbyListScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Click("NewGame", "Lobbies");
        await game.Settle();
        studio.Capture("empty");

        var (first, second) = (await game.AddClient(), await game.AddClient());
        await first.Click("NewGame", "Custom", "Map3", "SelectMap", "Public", "Create");
        await second.Click("NewGame", "Custom", "SelectMap", "Public", "Create");
        await second.AddComputerPlayer();
        await second.AddComputerPlayer();
        // The games come from other clients, so the list is awaited until a second entry is there;
        // a picture taken earlier could lack one.
        await game.Until(() => game.Host.IsShown("Game2"));
        studio.Capture();

        await game.Click("Game1/Select");
        await second.Click("Start");
        studio.Capture("joined");
    }
}
