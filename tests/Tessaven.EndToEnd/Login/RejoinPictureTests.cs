/*
 * Checks a return to a match by comparing texts: Picture lists what the screen shows, and the list
 * taken before the connection drops must equal the one taken after the rejoin. DropAndReturn does
 * this within one running client, while the test of a restarted client takes its own picture and
 * shares ReturnTo. Each test ends in PlayOn, since a screen that looks right may still not accept
 * a turn. Each picture is taken after a pause of the same length, so that moving things have come
 * to rest.
 */
using Foundation.Domain.Lobby;
using Foundation.GUI.States.Gameplay;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.Hubs;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using Tessaven.EndToEnd.Board;
using Tessaven.EndToEnd.Hud;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.EndToEnd.Session;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Storage;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Login;

/// <summary>A player whose connection drops comes back through the screens, sees what they saw, and plays on.</summary>
public sealed class RejoinPictureTests
{
    [Fact]
    public async Task In_setup_the_step_that_is_due_is_offered_under_the_options_of_the_match()
    {
        await using var game = await LobbySteps.StartAtMapPage();
        // The two options chosen here are the ones AssertOptions looks for, before and after the
        // first drop.
        await game.Click(LobbySteps.FourSeatMap, "SelectMap", "VictoryPoints", "Option0", "TimePerTurn", "Option2", "Create");
        await game.AddComputerPlayer();
        await game.Click("Start");
        await game.UntilOnBoard();
        await game.Until(() => game.Host.CanClick("HeatPoint"));
        AssertOptions();

        await DropAndReturn(game);
        AssertOptions();
        // The first drop came before a piece was placed, this second one comes right after it, so
        // two different setup steps have to be offered again.
        await game.Click("HeatPoint", "ConfirmPlace");
        await DropAndReturn(game);

        await game.FinishSetup();
        await PlayOn(game);

        void AssertOptions()
        {
            Assert.EndsWith("/13", game.TextOf("MyPoints"));
            // The timer shows its largest unit alone, so a turn of one day reads 01d at first and
            // 23h as soon as some of it has gone.
            Assert.Matches("^(01d|23h)$", string.Concat(TextsIn(game.Host.Find("TurnTimer"))));
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public async Task Late_in_a_match_the_whole_picture_comes_back(int seed, bool hasThrown)
    {
        await using var game = await HeadlessGame.StartServerMatch(FirstChoice.Setup(seed), computerPlayers: 2);
        // The seed also feeds the player's choices, so a failing case can be run again with the
        // same decisions.
        await new ControllerPlayer(game, new Random(seed)).PlayUntil(() => game.Match.MyPlayer!.VictoryPoints >= 9);
        // A popup still open would put its button into the first picture, so popups are closed
        // before the drop.
        await ReadPopups(game);
        if (hasThrown)
            await game.Throw(2, 4);

        await DropAndReturn(game);

        await PlayOn(game);
    }

    /// <summary>
    /// Without extra ore no discard is owed after the seven; with twelve more cards the hand is
    /// over the limit and the discard must come back with the match.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public async Task After_a_seven_only_a_discard_that_is_still_owed_holds_up_the_turn(int extraOre)
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 7, computerPlayers: 1);
        await game.FinishSetup();
        await game.Deal("Ore", extraOre);
        await game.Throw(3, 4);

        await DropAndReturn(game);

        Assert.Equal(extraOre > 0, game.IsShown<IUICardDiscardsPopupMediator>());
        // Half the hand is given up, rounded down: 13 cards make 6 clicks on ore.
        if (extraOre > 0)
            await game.Click([.. Enumerable.Repeat("Hand/Ore", game.Match.MyPlayer!.HandSize / 2), "Discard"]);
        await PlayOn(game);
    }

    [Fact]
    public async Task A_player_who_sits_out_the_setup_begins_on_a_board_without_offers()
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 7, computerPlayers: 1);
        // The player lets the time run out in both setup rounds. A round has ended when the
        // building count exceeds the pass number: at least 1 after pass 0, at least 2 after pass
        // 1.
        for (var pass = 0; pass < 2; pass++)
        {
            await game.Until(() => game.Host.CanClick("HeatPoint"));
            game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
            await game.Until(() => game.Match.MyPlayer!.Buildings.Count > pass);
            await game.Settle();
        }

        // The server lays the road that was sat out after the village, and its news may come a frame later.
        await game.Until(() => game.Host.CanClick("ThrowDice"));
        Assert.DoesNotContain(["HeatPoint", "RoadPreview", "BridgePreview"], game.Host.IsShown);
        await PlayOn(game);
    }

    [Fact]
    public async Task A_client_that_is_started_anew_is_offered_the_match_and_shows_it_as_it_was_left()
    {
        using var folder = new TemporaryFolder();
        // This client keeps the server running while the two runs under test come and go.
        await using var serverOwner = await HeadlessGame.Start(setup: 7);
        var firstRun = await serverOwner.AddClient(folder.Path);
        // Set in the first run alone, so the 13 checked at the end must have come back with the
        // match.
        firstRun.Do<ILobbyRepository>(lobby => lobby.GameOptions.VictoryPoints = 13);
        await firstRun.EnterServerMatch(computerPlayers: 1);
        await firstRun.FinishSetup();
        await firstRun.Throw(2, 4);
        await firstRun.Pass(4);
        var before = Picture(firstRun);
        await firstRun.DisposeAsync();

        var secondRun = await serverOwner.AddClient(folder.Path);
        await ReturnTo(before, secondRun);

        Assert.Equal(13u, secondRun.Match.GameOptions.VictoryPoints);
        await PlayOn(secondRun);
    }

    private static async Task DropAndReturn(HeadlessGame game)
    {
        await game.Pass(4);
        var before = Picture(game);

        game.Do<IMultiplayerHub>(hub => hub.ForceDisconnect());
        // The drop is complete once the game is back in the menu; the offer to return appears
        // there.
        await game.Until(() => game.State is IMainMenuState);

        // Like a client that has been started anew, this one no longer knows the options.
        game.Do<ILobbyRepository>(lobby => lobby.KeepOptionsForMatch());
        await ReturnTo(before, game);
    }

    private static async Task ReturnTo(string[] before, HeadlessGame game)
    {
        await game.Until(() => game.Host.CanClick("Confirm"));
        await game.Settle();
        await game.Click("Confirm");
        // The game state can be reached while the loading overlay still covers the board, so both
        // conditions are needed before the picture is taken.
        await game.Until(() => game.State is IGameState && !game.IsShown<IUILoadingOverlayMediator>(), seconds: 10);
        await game.Pass(4);

        Assert.Equal(before, Picture(game));
        await game.AssertBoardIsTrue();
        await game.AssertCopyIsTrue();
    }

    private static async Task ReadPopups(HeadlessGame game)
    {
        await game.Pass(4);
        // Closing one popup may bring up another, so the loop passes a moment after each and looks
        // again.
        while (game.Host.IsShown(MatchEvent.CloseButton))
        {
            await game.Click(MatchEvent.CloseButton);
            await game.Pass(1);
        }
    }

    private static async Task PlayOn(HeadlessGame game)
    {
        // Some tests have thrown before the drop, and a second throw in one turn is not possible.
        // 2 and 4 make 6, which avoids the discard of a seven.
        if (!game.Match.IsDiceRolled)
            await game.Throw(2, 4);
        await game.Until(() => game.Host.IsShown("DiceLog"), seconds: 10);
        await game.Click("EndTurn");
        Assert.False(game.Match.IsMyPlayerRound);

        // The turn comes back after the computer players have had theirs, which shows that the
        // match runs on for everyone.
        await game.Until(() => game.Match.IsMyPlayerRound);
        await game.AssertCopyIsTrue();
        // The forced disconnect may log its own error; an error of another kind fails the test,
        // and no error at all is fine.
        Assert.All(game.Errors, error => Assert.Contains("Connection closed", error));
    }

    /// <summary>
    /// Hexes and pieces are sorted, so the order in which the board was rebuilt makes no
    /// difference. Buttons, players and panel texts keep their order, so a swapped seat shows up as
    /// a difference.
    /// </summary>
    private static string[] Picture(HeadlessGame game) =>
    [
        string.Join(' ', game.LiveButtons),
        $"immune {string.Join(' ', game.Match.ImmuneHexes.Order())}",
        $"colours {string.Join(' ', game.Match.Players.Select(player => $"{player.PlayerName}={player.ColorId}"))}",
        .. TextsIn(game.Host.Shown<HudHandPanel>().Single()),
        .. game.Host.Shown<BarbarianAttackView>().SelectMany(TextsIn),
        .. game.Host.Shown<UITopPanelPlayerView>().Select(entry => string.Join(' ', TextsIn(entry))),
        .. game.Host.Shown<Node>().Where(node => node is BuildingView or RoadView or HexMarker)
            .Select(piece => $"{piece.GetType().Name} {piece.Name} at {piece.Position}").Order(),
    ];

    /// <summary>
    /// An inactive node hides everything below it. A label gives its own text and its children are
    /// not visited; other nodes give the texts of their children in order.
    /// </summary>
    private static IEnumerable<string> TextsIn(Node node) =>
        !node.Active ? [] : node is Label label ? [label.Value] : node.Children.SelectMany(TextsIn);
}
