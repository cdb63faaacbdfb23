using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.GUI.States.MainMenu;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Drawing;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Profile;

public sealed class PortraitTests
{
    [Fact]
    public async Task A_player_wears_one_face_in_the_menu_the_lobby_the_match_and_the_history()
    {
        await using var game = await LobbySteps.StartInRoom();
        var me = game.Get<IUserRepository>().GetUser()!.GlobalUserId!.Value;
        var face = Portraits.Of(me);
        await game.Click("AddComputer");
        await game.Until(() => game.Host.Shown<UIGameLobbyPlayerView>().Count(seat => seat.Player is not null) == 2);
        Assert.Equal([face, Portraits.Computer], Faces<UIGameLobbyPlayerView>(game));

        await game.Click("Start");
        await game.UntilOnBoard();
        Assert.Equal([face, Portraits.Computer], Faces<UITopPanelPlayerView>(game));
        await game.Click("Menu", "Surrender");
        await game.UntilAtMenu();
        Assert.Equal([face], Faces<UIMainMenuAvatarView>(game));

        await game.Click("Profile", "HistoryPage");
        await game.Until(() => game.Host.Shown<UIPlayerProfileHistoryPlayerView>().Count == 2);
        var history = Faces<UIPlayerProfileHistoryPlayerView>(game);
        Assert.Equivalent(new[] { face, Portraits.Computer }, history);
        await game.Click("GeneralPage", "HistoryPage");
        await game.Until(() => game.Host.Shown<UIPlayerProfileHistoryPlayerView>().Count == 2);
        Assert.Equal(history, Faces<UIPlayerProfileHistoryPlayerView>(game));
    }

    [Fact]
    public async Task The_history_shows_another_player_with_the_face_that_he_wore_in_the_match()
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        await host.Click("Start");
        await guest.Click("Ready");
        await host.UntilOnBoard();
        await host.Until(() => host.Host.Shown<UITopPanelPlayerView>().Count() == 2);
        var inMatch = Faces<UITopPanelPlayerView>(host);

        await host.Click("Menu", "Surrender");
        await host.UntilAtMenu();
        await host.Click("Profile", "HistoryPage");
        await host.Until(() => host.Host.Shown<UIPlayerProfileHistoryPlayerView>().Count == 2);
        // Two guests may well wear the same face by chance; each must wear in the history the one he wore in the match.
        Assert.Equivalent(inMatch, Faces<UIPlayerProfileHistoryPlayerView>(host), strict: true);
    }

    private static List<Sprite?> Faces<TView>(HeadlessGame game) where TView : UIAvatarView =>
        [.. game.Host.Shown<TView>().Where(view => view.Model is not null).Select(view => view.Model!.AvatarIcon)];
}
