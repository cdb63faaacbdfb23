/*
 * Pictures the profile popup for a guest, its lists, the deletion of an account and the profiles
 * of registered players. Play runs one game through ShowLists, ShowDeletion and
 * ShowRegisteredPlayers in that order, and they depend on where the one before stopped: ShowLists
 * returns to the general page, where ShowDeletion begins, and ShowDeletion closes the profile that
 * ShowRegisteredPlayers opens again.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.Services;
using SharedModule.DTOs.Tessaven.History;
using SharedModule.Enums.Authorization;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class ProfileScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Click("Profile");
        studio.Capture("guest");
        await ShowLists(studio, game);
        await ShowDeletion(studio, game);
        await ShowRegisteredPlayers(studio, game);
    }

    private static async Task ShowLists(Studio studio, HeadlessGame game)
    {
        await game.Click("MapsPage");
        studio.Capture("maps");

        await game.Click("HistoryPage");
        studio.Capture("history-empty");

        var me = game.Get<IUserRepository>().GetUser()!.PlayerId;
        // The numbers after the day are placements by seat, the player's own first; null leaves a
        // placement out. For Alderland the player comes second, seats 1 and 3 get id 0, and seat 2
        // gets 100 + 24 * 10 + 2 = 342. Ids of other people stay distinct because the days differ
        // and seats stay below ten.
        game.Publish(new OnGetPlayerGamesHistorySuccessCmd(
        [
            Game(me, "Alderland", turns: 64, day: 24, 2, 1, 4, 3),
            Game(me, "Heron's Reach", turns: 38, day: 21, 1, 2),
            Game(me, "Brightwater Isles", turns: 112, day: 17, 5, 3, 9, 1, 7, 2, 4, 8, 6),
            Game(me, "Mistveil Strait", turns: 71, day: 9, 3, 1, 2),
            Game(me, "Wandering Ring", turns: 80, day: 2, 1, null, 2, 3),
        ]));
        studio.Capture("history");
        await game.Click("GeneralPage");
        await game.Settle();
    }

    private static async Task ShowDeletion(Studio studio, HeadlessGame game)
    {
        await game.Click("DeleteAccount");
        studio.Capture("deletion-warning");

        await game.Click("ContinueDeletion");
        // The phrase is taken from the view itself, so the confirmation keeps matching if its text
        // changes.
        game.Host.Fill("Phrase", UIAccountDeletionPopupView.DeleteConfirmationText);
        studio.Capture("deletion-confirm");

        await game.Click("ConfirmDeletion");
        studio.Capture("deletion-scheduled");

        await game.PressEscape();
        studio.Capture("guest-leaving");
        // The deletion is called off before the later pictures, which show the player as
        // registered.
        await game.Click("CancelDeletion");
        await game.PressEscape();
    }

    private static async Task ShowRegisteredPlayers(Studio studio, HeadlessGame game)
    {
        var colors = game.Get<IGameMetaDataService>().PlayerColors;
        // The guest's record is turned into an e-mail account before the profile is opened again,
        // so the picture named own shows the registered form.
        game.Do<IUserRepository>(users =>
        {
            var me = users.GetUser()!;
            (me.LoginType, me.Name, me.Email) = (AccountType.Email, "Ada Lindqvist", "ada.lindqvist@example.org");
            me.Settings = new() { City = "Uppsala", ColorId = colors[1].Id };
        });
        await game.Show<IUIOtherPlayerProfilePopupMediator>(
            new PlayerModel { Name = "Brann Okafor", Settings = new() { City = "Bergen", ColorId = colors[2].Id } });
        studio.Capture("other");
        await game.PressEscape();

        await game.Click("Profile");
        studio.Capture("own");

        await game.Click("PlayerColor");
        studio.Capture("colours");
    }

    /// <summary>The player takes the first seat, computers every second one, and other people the rest.</summary>
    private static PlayerGameHistoryDto Game(long me, string name, int turns, int day, params int?[] placements) => new()
    {
        GameName = name,
        Turns = turns,
        FinishedAt = new DateTime(2026, 5, day),
        Players =
        [
            .. placements.Select((placement, seat) => new PlayerGameHistoryProfileDto
            {
                PlayerId = seat == 0 ? me : seat % 2 == 1 ? 0 : 100 + day * 10 + seat,
                PlayerPlacement = placement,
            }),
        ],
    };
}
