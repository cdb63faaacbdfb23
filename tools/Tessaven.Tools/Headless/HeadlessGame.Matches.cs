using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map;
using Foundation.Game;
using Foundation.GUI;
using Foundation.GUI.States.MainMenu;
using Foundation.Services;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States.Game;
using SharedMeta.Enums;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.Services;

namespace Tessaven.Tools.Headless;

// Short cuts into a match, past the menus.
public sealed partial class HeadlessGame
{
    private readonly Listener<DevCardUsedCmd> _playedCards = new();
    private readonly Listener<RaidPlacedCmd> _placedRaids = new();

    public PlaceOffers Offers { get; } = new();

    /// <summary>The client's copy of the match.</summary>
    public IClientGameService Match => Get<IClientGameService>();

    /// <summary>The service of the running match, if that is played on this device.</summary>
    public LocalGameService? LocalMatch =>
        State is IGameState ? (Get<IGameController>() as GameController)?.GameService as LocalGameService : null;

    /// <summary>Against one computer player, at the offer of the first village.</summary>
    public static Task<HeadlessGame> StartLocalMatch(GameSetup? seed = null) => StartAnd(seed, game => game.EnterLocalMatch());

    /// <summary>On the local server against computer players, at the offer of the first village.</summary>
    public static Task<HeadlessGame> StartServerMatch(
        GameSetup? seed = null, int computerPlayers = 3, GameOptionsDto? options = null) =>
        StartAnd(seed, game => game.EnterServerMatch(computerPlayers, options));

    /// <summary>A local match of four in which the leader has these points, at the start of the player's turn.</summary>
    public static Task<HeadlessGame> StartLateMatch(GameSetup? seed = null, int points = 13, string? map = null) =>
        StartAnd(seed, game => game.EnterLateMatch(points, map));

    public Task EnterLocalMatch()
    {
        EnterGameState(GameConnectionType.Local);
        return Settle();
    }

    /// <summary>Options, if given, are sent for the lobby before the computer players take their seats.</summary>
    public async Task EnterServerMatch(int computerPlayers, GameOptionsDto? options = null)
    {
        var lobby = Get<ILobbyRepository>();
        var announcements = Heard<GameInitializeCmd>();
        Host.Run(lobby.CreateNewLobby);
        await Until(() => lobby.Lobby is not null);
        if (options is not null)
            Host.Run(() => lobby.UpdateLobbyOptions(options));

        for (var seated = 1; seated <= computerPlayers; seated++)
        {
            Host.Run(lobby.AddBot);
            await Until(() => lobby.Players.Count > seated);
        }

        Host.Run(lobby.StartGame);
        await Until(() => announcements.Count > 0);
        Host.Run(lobby.ResetLobby);
        EnterGameState(GameConnectionType.Server);
        await Until(() => Offers.Corners is not null);
        await Settle();
    }

    /// <summary>Performs an action of the controller and waits until it has been taken.</summary>
    public async Task Act(Func<IGameController, Task> action)
    {
        var acting = Host.Run(() => action(Get<IGameController>()));
        await Until(() => acting.IsCompleted);
        await acting;
    }

    /// <summary>Places the player's setup pieces on the richest corners, and stops when the player's first turn begins.</summary>
    public async Task FinishSetup()
    {
        while (true)
        {
            await Until(() => Match.IsMyPlayerRound
                && (Match.IsPlayerMoveRound || Offers.Corners is not null || Offers.SetupEdges is not null));
            if (Match.IsPlayerMoveRound)
                break;
            Do<IGameController>(PlaceSetupPiece);
        }

        await Settle();
    }

    /// <summary>A copy of the state as the rules hold it, on this device or on the server.</summary>
    public async Task<TessavenStateModel> EngineState() => LocalMatch is { } local
        ? await local.Engine.GetTessavenStateAsync()
        : await Server.GetMatchStateAsync(Match.MyPlayerId) ?? throw new InvalidOperationException("No match is running.");

    /// <summary>Changes a local match during the player's turn, and shows it anew as a rejoin would.</summary>
    public async Task Arrange(Action<TessavenStateModel, GamePlayerModel> change)
    {
        if (LocalMatch is null || !Match.IsMyPlayerRound)
            throw new InvalidOperationException("Only the player's own turn in a local match can be arranged.");

        var state = await EngineState();
        Host.Run(() => change(state, state.GetPlayerById(Match.MyPlayerId)));
        await Resume(state);
    }

    /// <summary>The id of a resource by its authored name, such as "Wood".</summary>
    public Guid Resource(string name) =>
        Get<IGameMetaDataService>().Resources.Single(resource => resource.InternalName == name).Id;

    /// <summary>The slot of the development cards popup that holds a card of this kind.</summary>
    public string DevCardSlot(DevCardActionType kind) =>
        $"DevCards/{Get<IGameMetaDataService>().DevCards.Single(card => card.ActionType == kind).LocalizationId}";

    /// <summary>The trading popup's holder of the player's first development card of this kind, named after the card's id.</summary>
    public string TradingHandCard(DevCardActionType kind)
    {
        var config = Get<IGameMetaDataService>().DevCards.Single(card => card.ActionType == kind);
        return $"Hand/{Host.Run(() => Match.MyPlayer!.DevCards.First(card => card.ConfigId == config.Id).Id)}";
    }

    /// <summary>A new card of a kind, to put into a hand with <see cref="Arrange"/>.</summary>
    public DevCardModel NewCard(DevCardActionType kind)
    {
        var card = Get<IGameMetaDataService>().DevCards.Single(card => card.ActionType == kind);
        return new DevCardModel { Id = Guid.NewGuid(), ConfigId = card.Id, CultureType = card.CultureType };
    }

    private static async Task<HeadlessGame> StartAnd(GameSetup? setup, Func<HeadlessGame, Task> enter)
    {
        var game = await StartAtMainMenu(setup);
        await enter(game);
        return game;
    }

    public async Task EnterLateMatch(int points, string? mapName)
    {
        var (maps, lobby) = (Get<IMapsRepository>(), Get<ILobbyRepository>());
        var map = Host.Run(() => maps.GetMapByName(mapName ?? maps.GetMaps()[0]))
            ?? throw new ArgumentException($"There is no map {mapName}.");
        lobby.KeepOptionsForMatch();
        var rehearsal = new Rehearsal(Get<ITessavenConfigService>(), _setup.Seed, Host.Run(() => Match.MyPlayerId));
        await Resume(await rehearsal.PlayUntil(points, new InitializedGame(Guid.Empty, map.ToDetailsDto(), lobby.MatchOptions)));
    }

    private async Task Resume(TessavenStateModel state)
    {
        var userId = Host.Run(() => Match.MyPlayerId);
        var picture = await new Rehearsal(Get<ITessavenConfigService>(), _setup.Seed, userId)
            .Describe(state, _playedCards.Commands, _placedRaids.Commands);

        // With no kind of connection the game state sets nothing up, and only waits for a match to start.
        EnterGameState(GameConnectionType.None);
        await Act(async controller =>
        {
            await controller.SetConnection(
                GameConnectionType.Local, new(Guid.Empty, state.GameMap.MapModel.ToDetailsDto(), state.GameOptions));
            controller.NamePlayer(userId, state.GetPlayerById(userId).PlayerName ?? "");
            await controller.JoinPlayerAsync(userId, isBot: false);
            await LocalMatch!.Engine.UpdateSilentState(state);
            foreach (var message in picture)
                await LocalMatch.SendEventToRoomAsync(Guid.Empty, message, default);
        });
        await Settle();
    }

    private void EnterGameState(GameConnectionType connection) => Do<IViewService>(views =>
    {
        views.HideAllStackedViews();
        views.HideView<IUIMainMenuMediator>(forced: true);
        Offers.Clear();
        Get<IAppStateMachine>().Enter<IGameState>(new GameStatePayload(connection));
    });

    private void PlaceSetupPiece(IGameController controller)
    {
        var (corners, edges) = (Offers.Corners, Offers.SetupEdges);
        Offers.Clear();
        if (corners is not null)
            controller.PlaceBuilding(corners.BuildingConfigId, Richest(corners.AvailableHouses)).Forget();
        else if (edges!.AvailableRoads is [var road, ..])
            controller.PlaceRoad(road);
        else
            controller.PlaceBridge(edges.AvailableBridges[0]);
    }

    private NodeCoordinateModel Richest(List<NodeCoordinateModel> corners) =>
        Get<IGameMapService>().Nodes.IntersectBy(corners, node => node.NodeCoordinate).MaxBy(node => node.Weight)!.NodeCoordinate;
}
