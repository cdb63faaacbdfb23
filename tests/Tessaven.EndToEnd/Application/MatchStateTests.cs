/*
 * Follows matches to their end: by a lost connection, a vanished server, surrender or a failed
 * start, and checks that the player lands where intended. The tests drive a headless game by
 * publishing commands or calling services, then wait with Until or Acknowledge for the effect.
 * Recorders from Heard are set up before the action they should catch. Two helpers read private
 * fields by name through reflection, since they look for receivers and tasks that a finished match
 * left behind.
 */
using System.Reflection;
using Essentials.Collections;
using Essentials.Tools.Commands;
using Essentials.Tools.Tasks;
using Foundation.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.Game;
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.Hubs;
using Foundation.Services;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Enums;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Application;

public sealed class MatchStateTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_closed_connection_ends_only_a_server_match(bool isLocal)
    {
        await using var game = await (isLocal ? HeadlessGame.StartLocalMatch() : HeadlessGame.StartServerMatch());
        var closings = game.Heard<ConnectionClosedCmd>();

        // The same disconnect hits both kinds of match. The local one must keep its state and its
        // screen, the server one must lose both.
        game.Do<IMultiplayerHub>(hub => hub.ForceDisconnect());
        await game.Until(() => closings.Count > 0);

        Assert.Equal((isLocal, isLocal), (game.State is IGameState, game.IsShown<IUIGameScreenMediator>()));
    }

    [Fact]
    public async Task A_server_that_goes_away_in_a_match_leaves_the_player_at_the_main_menu()
    {
        await using var game = await HeadlessGame.StartServerMatch();

        await game.Server.DisposeAsync();

        await game.Until(() => game.State is IMainMenuState);
        // Lets the game run on after reaching the menu, so that a late reaction to the lost server
        // would show before the button is tested.
        await game.Pass(3);
        Assert.True(game.Host.CanClick("NewGame"));
    }

    [Fact]
    public async Task Surrendering_tells_the_server_and_returns_to_the_menu_at_once()
    {
        await using var game = await HeadlessGame.StartServerMatch();
        var results = game.Heard<OperationResultCmd>();

        game.Publish(new ExitGameCmd());

        // Checked without waiting: the menu must not depend on the server's answer, which is
        // awaited only afterwards.
        Assert.IsAssignableFrom<IMainMenuState>(game.State);
        await game.Until(() => results.Count > 0);
        // The server no longer has a match state for this player, so the surrender ended the match
        // there and not just on the screen.
        Assert.Null(await game.Server.GetMatchStateAsync(game.Match.MyPlayerId));
    }

    [Fact]
    public async Task A_match_that_cannot_be_set_up_says_so_over_the_menu()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Without a user id the local match cannot be set up, which provokes the failure.
        game.Do<IUserRepository>(users => users.GetUser()!.GlobalUserId = null);

        await game.EnterLocalMatch();

        await game.Acknowledge("could not be started");
        Assert.IsAssignableFrom<IMainMenuState>(game.State);
    }

    [Fact]
    public async Task A_board_that_cannot_be_shown_says_so_over_the_menu()
    {
        // The factory throws when the view is requested, so the error arises while the game screen
        // is being shown and not at start-up.
        await using var game = await HeadlessGame.StartAtMainMenu(new GameSetup
        {
            Replace = services => services.AddTransient<IUIGameScreenView>(_ => throw new InvalidDataException("No board.")),
        });
        game.Do<IViewService>(views => views.ShowView<IUILoadingOverlayMediator>());
        game.Do<IAppStateMachine>(machine => machine.Enter<IGameState>(new GameStatePayload(GameConnectionType.Server)));

        // Published by hand, since no server match stands behind this game state.
        game.Publish(new GameStartedCmd());

        await game.Acknowledge("could not be started");
        Assert.IsAssignableFrom<IMainMenuState>(game.State);
    }

    [Fact]
    public async Task Three_matches_in_a_row_leave_no_listening_receivers_tasks_or_computer_steps_behind()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Taken before the first match, as the state that each match has to restore.
        var before = Names(Receivers());

        for (var match = 0; match < 3; match++)
        {
            await game.EnterLocalMatch();
            await game.FinishSetup();
            await game.Act(controller => controller.ThrowDice());
            await game.Act(controller => controller.PlayerRoundComplete());
            // Taken before leaving, so that the engine can still be asked once the game has let go
            // of the match.
            var engine = game.LocalMatch!.Engine;

            game.Publish(new ExitGameCmd());
            await game.Pass(20);

            // The dice were passed on just before the exit, and the engine still has to bring the
            // computer's turn to an end.
            Assert.True((await engine.GetTessavenStateAsync()).HasThrown, "The computer player has finished its turn.");
        }

        // A match that has been left stays on the bus, but hears nothing more.
        var after = Receivers();
        // Names are sorted but not made distinct, so a second receiver of the same type shows up
        // as an extra entry.
        Assert.Equal(before, Names(after.Where(receiver => receiver is not GameState)));
        // One GameState per match may remain, three in all, provided that it no longer accepts
        // commands.
        Assert.Equal(3, after.OfType<GameState>().Count(state => !state.IsActiveToReceive()));
        Assert.Equal(0, TasksHeld(game.Get<TaskManager<JobTask>>()));
        Assert.Empty(game.Errors);

        // The dictionary lists receivers by command type, so one that hears several commands
        // appears several times; Distinct counts it once. Renaming the field breaks this lookup
        // only at run time.
        List<object> Receivers() => [.. ((Dictionary<Type, List<object>>)typeof(CommandsProvider)
            .GetField("_allReceivers", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(game.Get<ICommandsProvider>())!)
            .Values.SelectMany(receivers => receivers).Distinct()];

        static List<string> Names(IEnumerable<object> receivers) => [.. receivers.Select(it => it.GetType().Name).Order()];
    }

    [Fact]
    public async Task Errors_are_shown_each_in_turn_also_after_one_was_swept_away_unless_a_handler_claims_them()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var handler = new Handler();
        game.Do<IClientErrorService>(errors => errors.AddExternalHandler(OperationErrorType.Conflict, handler));
        // The first error's popup is swept away with the other views; the next notice must still
        // appear, or the queue would be stuck behind it.
        Fail(OperationErrorType.NotFound);
        game.Do<IViewService>(views => views.HideAllStackedViews());
        game.Do<PlayerNotices>(notices => notices.Post(Notice.OperationFailed(OperationErrorType.LobbyIsFull)));
        await game.Until(() => game.IsShown<IUIPopupMediator>());

        // Five results lead to three messages. Both full lobbies are shown, Conflict goes to the
        // handler alone, and null and 6 together give one general message. With the notice posted
        // before, that makes three times "This lobby is full." and once "That did not work.", in
        // this order.
        Array.ForEach<OperationErrorType?>(
            [OperationErrorType.LobbyIsFull, OperationErrorType.LobbyIsFull, OperationErrorType.Conflict, null, (OperationErrorType)6],
            Fail);

        await game.Acknowledge("This lobby is full.");
        await game.Acknowledge("This lobby is full.");
        await game.Acknowledge("This lobby is full.");
        await game.Acknowledge("That did not work.");
        Assert.False(game.IsShown<IUIPopupMediator>());
        Assert.Equal([OperationErrorType.Conflict], handler.Errors);

        void Fail(OperationErrorType? error) => game.Publish(new OperationResultCmd(new() { Error = error }));
    }

    /// <summary>
    /// Records what it is given, so the test can see that it received the claimed error once and no
    /// other.
    /// </summary>
    private sealed class Handler : IExternalErrorHandler
    {
        public List<OperationErrorType> Errors { get; } = [];

        public void HandleError(OperationErrorType error) => Errors.Add(error);
    }

    // The manager keeps no count of its own: read the tasks registered and those waiting to be.
    private static int TasksHeld(TaskManager<JobTask> manager) =>
        new[] { "_registeredTasks", "_pendingToAddTasks" }.Sum(name => ((BetterList<JobTask>)typeof(TaskManager<JobTask>)
            .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(manager)!).Size);
}
