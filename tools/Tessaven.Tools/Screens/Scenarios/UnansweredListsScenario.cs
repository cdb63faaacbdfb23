/*
 * Pictures menu lists that got a failure or an empty answer. These answers are not awaited from a
 * server but published as commands, after Settle has let the opened popup come to rest.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.SelectGame;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>The lists of the menus when the server sends nothing, or refuses to.</summary>
internal sealed class UnansweredListsScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Click("NewGame", "Lobbies");
        await game.Settle();
        // Single throws unless exactly one such popup is shown.
        game.Host.Run(() => game.Host.Shown<UIJoinGamesPopupView>().Single().Setup(GameType.Live));
        game.Publish(new OperationResultCmd(
            new() { OperationType = OperationType.LobbyGetList, Error = OperationErrorType.Failure }));
        // One Back comes before the picture and another after it, so what the failure brings up is
        // dismissed first and the list remains to be seen.
        await Back(game);
        studio.Capture("lobbies");
        await Back(game);

        await game.Click("Custom");
        await game.Settle();
        game.Publish(new OnGetPresetMapsSuccessCmd([]));
        studio.Capture("lobby-maps");
        await Back(game);
        await Back(game);

        await game.Click("Profile", "HistoryPage");
        await game.Settle();
        game.Publish(new OnGetPlayerGamesHistoryFailedCmd());
        studio.Capture("profile-history");
    }

    private static async Task Back(HeadlessGame game)
    {
        await game.PressEscape();
        await game.Settle();
    }
}
