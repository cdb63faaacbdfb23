/*
 * Opens the list of lobbies from the main menu and checks when it is asked for, what its rows show
 * and how failures are told. The headless server's own answers are mixed with published ones,
 * which the list takes in the same way and which are counted in the same collection. Entry builds
 * the made-up lobbies for this, and AssertShowsNothing describes an empty list.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.SelectGame;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Lobbies;

public sealed class LobbyListTests
{
    [Fact]
    public async Task The_list_is_asked_for_ten_seconds_after_the_last_answer_until_it_is_closed()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var answers = game.Heard<LobbyListUpdatedCmd>();
        await game.Click("NewGame", "Lobbies");
        await game.Pass(5);
        Assert.Single(answers);
        AssertShowsNothing(game);
        Assert.False(game.Button("DailyLobbies").IsInteractable);

        // This answer is the second one counted and restarts the wait. The first came at least 4.5
        // seconds before the 10-second mark it set, so a wait still running from it would bring a
        // third within the 9.5 seconds that follow.
        game.Publish(new LobbyListUpdatedCmd([]));
        await game.Pass(9.5);
        Assert.Equal(2, answers.Count);
        // Now 10.5 seconds have passed since the last answer, so the next request has been made
        // and answered.
        await game.Pass(1);
        Assert.Equal(3, answers.Count);

        await game.PressEscape();
        // Eleven seconds exceed the interval, so a closed list that went on asking would be
        // caught.
        await game.Pass(11);
        Assert.Equal(3, answers.Count);
        await game.UntilBackAtNewGame();
    }

    [Fact]
    public async Task A_row_shows_as_many_players_as_fit_and_a_lobby_that_is_gone_leaves_the_list_open()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var answers = game.Heard<LobbyListUpdatedCmd>();
        await game.Click("NewGame", "Lobbies");
        await game.Until(() => answers.Count > 0);

        // The first lobby has five players for a row of four seats, so Ed is left out; the second
        // has one, which leaves three seats empty.
        game.Publish(
            new LobbyListUpdatedCmd([Entry(GameMode.Ranked, "Ada", "Bo", "Cy", "Di", "Ed"), Entry(GameMode.Normal, "Fay")]));

        var seated = game.Host.Shown<UIJoinGamePlayerView>().Select(seat => seat.IsEmpty ? "-" : seat.Model!.GetPlayerName());
        Assert.Equal("Ada Bo Cy Di Fay - - -", string.Join(' ', seated));
        Assert.Equal((true, false), (game.Host.IsShown("Game1/Star"), game.Host.IsShown("Game2/Star")));

        // The entry's id was made up on the spot, so the server knows no such lobby and refuses
        // the join.
        await game.Click("Game2/Select");
        await game.DismissOnlyError(nameof(OperationErrorType.LobbyNotFound));
        await game.UntilOnlyPage<IUIJoinGamesPopupMediator>();
    }

    [Fact]
    public async Task A_refused_request_is_said_only_while_there_is_no_list()
    {
        const string NoAnswer = "The server did not answer";
        var refusal = new OperationResultCmd(
            new() { OperationType = OperationType.LobbyGetList, Error = OperationErrorType.LobbyNotFound });
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Click("NewGame", "Lobbies");
        game.Publish(new LobbyListUpdatedCmd([Entry(GameMode.Normal, "Fay")]));
        // A list is already there, so the failed request must pass without a word.
        game.Publish(refusal);
        Assert.DoesNotContain(NoAnswer, game.Host.Texts);

        // Setting the view up again takes it back to having no list, and the very same refusal
        // must now be told.
        game.Host.Run(() => game.Host.Shown<UIJoinGamesPopupView>().Single().Setup(GameType.Live));
        game.Publish(refusal);
        Assert.Contains(NoAnswer, game.Host.Texts);
    }

    // An empty list is only that: no rows, and nothing said about it.
    private static void AssertShowsNothing(HeadlessGame game)
    {
        Assert.Empty(game.Host.Shown<UIJoinGameView>());
        Assert.Empty(game.Host.Shown<Spinner>());
        Assert.False(game.Host.IsShown("EmptyState"));
    }

    /// <summary>
    /// Each call makes a new id, so an entry can be shown in the list but not joined.
    /// </summary>
    private static LobbyDto Entry(GameMode mode, params string[] names) => new()
    {
        LobbyId = Guid.NewGuid(),
        Options = new GameOptionsDto { Mode = mode, TimePerTurn = TimePerTurn.OneMinute },
        Players = [.. names.Select(name => new LobbyPlayerInfoDto { Name = name })],
    };
}
