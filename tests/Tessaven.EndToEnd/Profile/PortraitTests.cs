/*
 * Checks which avatar icons and frames the headless client draws in the room, on the board, in the
 * menu, in the lobby list and in the match history. The tests press buttons by name and wait until
 * the expected number of avatars is there. Looks then reads the icon and frame from the models of
 * the shown views, and Faces keeps the icons alone. Displays gathers the icons of five showings of
 * one list, so that the draws can be compared.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.GUI.States.MainMenu;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Drawing;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Profile;

public sealed class PortraitTests
{
    private static readonly Sprite Frame = "avatars/frame";
    private static readonly Sprite Anyone = "avatars/anyone";

    [Fact]
    public async Task The_room_shows_one_placeholder_for_all_the_board_one_by_seat_and_the_menu_the_default()
    {
        await using var game = await LobbySteps.StartInRoom();
        await game.AddComputerPlayer();
        await game.Until(() => Faces<UIGameLobbyPlayerView>(game).Count == 2);
        Assert.Equal([(Anyone, Frame), (Anyone, Frame)], Looks<UIGameLobbyPlayerView>(game));

        await game.Click("Start");
        await game.UntilOnBoard();
        await game.Until(() => Faces<UITopPanelPlayerView>(game).Count == 2);
        // The order is left open, so either seat may have either of the first two placeholders,
        // but two seats with the same one would fail.
        Assert.Equivalent(Portraits.Placeholders.Take(2), Faces<UITopPanelPlayerView>(game), strict: true);

        await game.Click("Menu", "Surrender");
        await game.UntilAtMenu();
        // One avatar with a model is expected in the menu, and that model names neither icon nor
        // frame.
        Assert.Equal([((Sprite?)null, (Sprite?)null)], Looks<UIMainMenuAvatarView>(game));
    }

    [Fact]
    public async Task The_lobby_list_and_the_history_draw_their_placeholders_anew_at_every_display()
    {
        await using var host = await LobbySteps.StartInRoom();
        await host.AddComputerPlayer();
        var guest = await host.AddClient();
        await guest.Click("NewGame", "Lobbies");
        var lists = await Displays<UISelectGamePlayerView>(guest, 2, () => guest.Pass(10.5));
        Assert.All(lists.SelectMany(list => list), face => Assert.Contains(face, Portraits.Placeholders));
        // Each display becomes one string in seat order, so a swap of two faces counts as a
        // change. One display unlike the others is enough.
        Assert.NotEqual(1, lists.Select(list => string.Join(" ", list)).Distinct().Count());
        Assert.All(Looks<UISelectGamePlayerView>(guest), look => Assert.Equal(Frame, look.Frame));

        await host.Click("Start");
        await host.UntilOnBoard();
        await host.Click("Menu", "Surrender");
        await host.UntilAtMenu();
        await host.Click("Profile", "HistoryPage");
        var histories = await Displays<UIPlayerProfileHistoryPlayerView>(host, 2, () => host.Click("GeneralPage", "HistoryPage"));
        Assert.All(histories.SelectMany(history => history), face => Assert.Contains(face, Portraits.Placeholders));
        Assert.NotEqual(1, histories.Select(history => string.Join(" ", history)).Distinct().Count());
        Assert.All(Looks<UIPlayerProfileHistoryPlayerView>(host), look => Assert.Equal(Frame, look.Frame));
    }

    // With a seeded chance the draws are the same in every run, and five displays of two seats do not all look alike.
    private static async Task<List<List<Sprite?>>> Displays<TView>(HeadlessGame game, int seats, Func<Task> showAgain)
        where TView : UIAvatarView
    {
        var displays = new List<List<Sprite?>>();
        for (var display = 0; display < 5; display++)
        {
            // The caller has already brought up the first display, so showAgain runs four times
            // for five displays.
            if (display > 0)
                await showAgain();
            await game.Until(() => Faces<TView>(game).Count == seats);
            displays.Add(Faces<TView>(game));
        }

        return displays;
    }

    private static List<Sprite?> Faces<TView>(HeadlessGame game) where TView : UIAvatarView =>
        [.. Looks<TView>(game).Select(look => look.Icon)];

    /// <summary>
    /// A shown view that has no model yet is left out, so waiting for a count of faces also waits
    /// for the models.
    /// </summary>
    private static List<(Sprite? Icon, Sprite? Frame)> Looks<TView>(HeadlessGame game) where TView : UIAvatarView =>
        [.. game.Host.Shown<TView>().Where(view => view.Model is not null).Select(view => (view.Model!.AvatarIcon, view.Model.AvatarFrame))];
}
