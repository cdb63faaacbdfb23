using Foundation.GUI.States.Gameplay;
using Foundation.StateMachine.App.States;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.WholeGame;

public sealed class WholeMatchTests
{
    private const int MostMatches = 12;

    // Which cards come up is a matter of the dice, so a change of the rules may take a match more, but fails nothing.
    [Fact]
    public async Task Matches_from_the_menu_to_the_podium_and_back_do_everything_by_pointer()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(GameSetup.ForLongRun(seed: 2));
        var toDo = PointerPlayer.AllDeeds(game);

        for (var played = 0; played < 2 || (toDo.Count > 0 && played < MostMatches); played++)
        {
            await (played == 0 ? StartLocalMatch(game) : StartServerMatch(game));
            await game.Until(() => game.Host.IsShown("EndTurn"));
            Assert.Equal(played == 0, game.LocalMatch is not null);

            await new PointerPlayer(game, toDo).PlayToThePodium();

            // The throw that decided the match may still have its barbarians to show.
            await game.Pass(5);
            await game.TryClick(MatchEvent.CloseButton);
            await game.Click("Details", "Close", "MainMenu");
            await game.Until(() => game.State is IMainMenuState && game.Host.CanClick("NewGame"));
            Assert.Empty(game.Errors);
        }

        Assert.Empty(toDo);
    }

    private static Task StartLocalMatch(HeadlessGame game) => game.PlayMyGame();

    /// <summary>Against three computer players, to the most points and with a day for each turn.</summary>
    private static async Task StartServerMatch(HeadlessGame game)
    {
        await game.Click(
            "NewGame", "Custom", "Map2", "SelectMap", "VictoryPoints", "Option4", "TimePerTurn", "Option2", "Create");
        for (var computers = 0; computers < 3; computers++)
            await game.AddComputerPlayer();
        await game.Click("Start");
    }
}
