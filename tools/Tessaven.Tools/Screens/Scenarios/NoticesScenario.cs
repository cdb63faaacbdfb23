/*
 * Pictures a lobby made without choosing Public, then the popup that a guest sees when the host of
 * another lobby removes them. The same game is host first and guest afterwards, when a second
 * client hosts.
 */
using Foundation.GUI.Core.Popup;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>A private lobby, and a guest whom the host removes.</summary>
internal sealed class LobbyNoticesScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Click("NewGame", "Custom", "Map2", "SelectMap", "Create");
        studio.Capture("private");

        await game.Click("Leave");
        var host = await game.AddClient();
        await host.Click("NewGame", "Custom", "Map2", "SelectMap", "Public", "Create");
        await game.Click("Lobbies", "Game1/Select");
        await host.Until(() => host.Host.IsShown("Seat2"));
        // Seat2 can be shown while it is still free, so its presence does not prove that the guest
        // has arrived, and a little more time is passed.
        await host.Pass(1);
        await host.Click("Seat2", "Remove");
        await game.Until(game.IsShown<IUIPopupMediator>);
        studio.Capture("removed");
    }
}
