using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Gameplay.SelectGame;
using Tessaven.Platform.Controls;

namespace Tessaven.Tools.Headless;

public sealed partial class HeadlessGame
{
    /// <summary>Seats a computer player at the room's first free seat, through that seat's menu.</summary>
    public async Task AddComputerPlayer()
    {
        await Until(() => FreeSeats().Any(Host.CanClick));
        var seat = FreeSeats().First(Host.CanClick);
        await Click(seat, "AddBot");
        await Until(() => !FreeSeats().Contains(seat));
    }

    /// <summary>Plays the first game of My games that can be played, opening the list again while none can.</summary>
    public async Task PlayMyGame()
    {
        await Click("MyGames");
        while (!ActiveGames().Any())
            await Click("Close", "MyGames");
        await Click($"{ActiveGames().First()}/Select");
    }

    /// <summary>The rows of My games whose game can be played, in list order.</summary>
    public IEnumerable<string> ActiveGames() =>
        Host.Shown<UIMyGameView>().Where(row => row.IsActiveInHierarchy).Select(row => row.Name ?? "")
            .Where(row => Host.Find<Button>($"{row}/Select").IsInteractable);

    /// <summary>The name of the map that the lobby room draws, or none.</summary>
    public string? MapInRoom() =>
        Host.Shown<UIGameLobbyPlayersPopupView>().SelectMany(room => room.Descendants().OfType<UIMapDisplayPreview>())
            .Where(display => display.IsActiveInHierarchy).Select(display => display.MapModel.Name).SingleOrDefault();

    private IEnumerable<string> FreeSeats() =>
        Host.Shown<UIGameLobbyPlayerView>().Select(seat => seat.Name ?? "").Where(seat => Host.IsShown($"{seat}/FreeSeat"));
}
