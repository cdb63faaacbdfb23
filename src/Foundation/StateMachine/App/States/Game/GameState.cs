/*
 * Runs one match from entry to the return to the menu. OnEnter notes the kind of connection,
 * starts to listen, and then either sets up a local match against a computer player or joins one
 * on a server. On both paths the board appears only when GameStartedCmd arrives on the bus.
 * Leaving, losing the server or failing in a setup step leads to the main menu, and OnExit takes
 * down the view and the controller.
 */
using Essentials.Tools.Commands;
using Essentials.Utils;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map;
using Foundation.Domain.User;
using Foundation.Game;
using Foundation.GUI;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.Logger.Core;
using Foundation.StateMachine.Core;
using SharedModule.DTOs.Tessaven.Maps;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Extensions.MapBuilder;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;

namespace Foundation.StateMachine.App.States.Game;

/// <summary>A match: sets it up, shows the board once it has started, and returns to the menu when it is left or lost.</summary>
public sealed class GameState(
    ICommandsProvider commands,
    IGameController controller,
    IAppStateMachine machine,
    IViewService views,
    IUserRepository users,
    ILobbyRepository lobby,
    IMapsRepository maps,
    IMapper mapper,
    MatchChance chance,
    PlayerNotices notices) : ListeningState(commands), IGameState,
    ICommandReceiver<GameStartedCmd>, ICommandReceiver<ExitGameCmd>, ICommandReceiver<ConnectionClosedCmd>
{
    /// <summary>
    /// The user and the one computer player that StartLocalMatch joins; the room on the map is
    /// checked against this number.
    /// </summary>
    private const int LocalPlayers = 2;

    /// <summary>
    /// Set before listening starts, because the handler of ConnectionClosedCmd decides by it.
    /// </summary>
    private GameConnectionType _connection;

    public override void OnEnter(IPayload? payload)
    {
        if (payload is not GameStatePayload match)
        {
            LogUtility.LogError("GameStatePayload == null");
            return;
        }

        _connection = match.GameConnectionType;
        // Listening comes before the setup, since a GameStartedCmd sent while the setup still runs
        // would otherwise be missed and the board never shown.
        Listen();
        SetUpOrAbandon(_connection == GameConnectionType.Local ? StartLocalMatch : JoinServerMatch).Forget();
    }

    /// <summary>The left match stays on the bus, inactive, so it hears nothing more.</summary>
    public override void OnExit()
    {
        // Goes first, so that commands sent while the view and the controller are taken down no
        // longer reach this state.
        StopReceiving();

        // The board takes the HUD with it.
        views.HideView<IUIGameScreenMediator>(forced: true);
        controller.DisposeAsync().Forget();
    }

    public void OnCommandReceived(GameStartedCmd command) => SetUpOrAbandon(ShowBoard).Forget();

    public void OnCommandReceived(ExitGameCmd command)
    {
        // Not awaited, so the player reaches the menu without waiting for the leave to finish.
        controller.LeavePlayerAsync().Forget();
        machine.Enter<IMainMenuState>();
    }

    public void OnCommandReceived(ConnectionClosedCmd command)
    {
        // Only a server match depends on the connection; a local one plays on.
        if (_connection != GameConnectionType.Server)
            return;

        machine.Enter<IMainMenuState>();
    }

    /// <summary>
    /// Runs a setup step and turns its failure into a notice and a return to the menu. The filter
    /// applies only while the state is active: if the player has already left when a slow step
    /// throws, the exception is not handled here, and the player is not pulled out of the screen
    /// that followed.
    /// </summary>
    private async Task SetUpOrAbandon(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception) when (IsActive)
        {
            PlatformLog.Exception(exception);
            Abandon(Notice.MatchSetupFailed);
        }
    }

    private void Abandon(Notice reason)
    {
        notices.Post(reason);
        machine.Enter<IMainMenuState>();
    }

    /// <summary>
    /// The overlay is hidden in the callback and not straight after the call, so it stays until
    /// ShowView reports back. The completed task only fits the method to SetUpOrAbandon.
    /// </summary>
    private Task ShowBoard()
    {
        views.ShowView<IUIGameScreenMediator>(() => views.HideView<IUILoadingOverlayMediator>());
        return Task.CompletedTask;
    }

    // A server has its own map.
    private Task JoinServerMatch() =>
        controller.SetConnection(_connection, new InitializedGame(Guid.Empty, Map: null!, lobby.MatchOptions));

    /// <summary>
    /// The order matters: the map is checked before anything is set up, the connection exists
    /// before players join, each player is named before joining, and the start comes once both are
    /// in. An exception on the way ends in SetUpOrAbandon.
    /// </summary>
    private async Task StartLocalMatch()
    {
        // The first map listed is played. An empty list and a name that finds no map end in the
        // same exception.
        var map = (maps.GetMaps().FirstOrDefault() is { } name ? maps.GetMapByName(name) : null)
            ?? throw new InvalidOperationException("There is no map to play on.");
        // Setting up would wait for ever for a first village that no corner can take.
        if (map.RoomForPlayers() < LocalPlayers)
            throw new InvalidOperationException($"The map {map.Name} has no room for {LocalPlayers} players.");

        // Called before MatchOptions is read for the new game below.
        lobby.KeepOptionsForMatch();
        await controller.SetConnection(
            GameConnectionType.Local, new InitializedGame(Guid.Empty, mapper.Map<GameMapDetailsDto>(map), lobby.MatchOptions));

        var user = users.GetUser() ?? users.CreateDefaultUser(DateTimeUtility.UtcNow());
        var userName = user.Name ?? "";
        var userId = user.GlobalUserId ?? throw new InvalidOperationException("Nobody is logged in.");
        var computerId = chance.NextPlayerId();
        controller.NamePlayer(userId, userName);
        // The user's name is passed as taken, so that the computer player gets a different one.
        controller.NamePlayer(computerId, ComputerPlayerNames.FirstFree([userName]));
        await controller.JoinPlayerAsync(userId, isBot: false);
        await controller.JoinPlayerAsync(computerId, isBot: true);
        await controller.StartGame();
    }
}
