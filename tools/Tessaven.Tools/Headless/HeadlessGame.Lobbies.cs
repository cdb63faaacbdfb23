using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.GameScreen;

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

    /// <summary>The name of the map that the lobby room draws, or none.</summary>
    public string? MapInRoom() =>
        Host.Shown<UIGameLobbyPlayersPopupView>().SelectMany(room => room.Descendants().OfType<UIMapDisplayPreview>())
            .Where(display => display.IsActiveInHierarchy).Select(display => display.MapModel.Name).SingleOrDefault();

    private IEnumerable<string> FreeSeats() =>
        Host.Shown<UIGameLobbyPlayerView>().Select(seat => seat.Name ?? "").Where(seat => Host.IsShown($"{seat}/FreeSeat"));
}
