using Essentials.Tools.Commands;
using Foundation.Domain.Map.Extensions;
using Foundation.Hubs;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using Foundation.Services;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Loop;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;
using TessavenGameplay.Triggers.Delay.Bot;

namespace Foundation.Game;

public sealed partial class GameController : IGameController, IDisposable
{
    /// <summary>The name of a player who joins without one.</summary>
    private const string UnnamedPlayer = "SomeName";

    private ICommandsProvider _commandsProvider = null!;
    private IMapper _mapper = null!;
    private ITessavenConfigService _tessavenConfigService = null!;
    private IMultiplayerHub _multiplayerHub = null!;
    private IGameService? _gameService;
    // Nothing records the kind of a new connection, so every one builds its service anew, also of the same kind.
    private readonly GameConnectionType _currentConnection = GameConnectionType.None;

    private IMultiplayerHubController _hubController = null!;
    private IClientGameService _game = null!;
    private FrameLoop _loop = null!;
    private EarlyMatchEvents _earlyEvents = null!;
    private readonly Dictionary<Guid, string> _names = [];
    private Random? _boardDraws;
    private bool _isOver;

    /// <summary>Makes the empty table of events; the container then hands over the collaborators.</summary>
    public GameController() => _eventHandlers = [];

    public GameConnectionType CurrentConnection => _currentConnection;

    public bool IsLocalMatch { get; private set; }

    /// <summary>The service of the running match.</summary>
    internal IGameService? GameService => _gameService;

    /// <summary>The injection step, run as soon as the controller is built.</summary>
    public void Construct(ICommandsProvider commandsProvider, IMapper mapper, ITessavenConfigService tessavenConfigService,
        IMultiplayerHub multiplayerHub, IMultiplayerHubController hubController, IClientGameService game, FrameLoop loop)
    {
        (_commandsProvider, _mapper) = (commandsProvider, mapper);
        (_tessavenConfigService, _multiplayerHub) = (tessavenConfigService, multiplayerHub);
        (_hubController, _game, _loop) = (hubController, game, loop);
        _earlyEvents = new EarlyMatchEvents(multiplayerHub);
    }

    public async Task SetConnection(GameConnectionType connectionType, InitializedGame initializedGame)
    {
        if (connectionType == CurrentConnection)
            return;

        var earlyEvents = _earlyEvents.Take();
        await DisposeAsync();
        InitializeEventHandlers();
        var service = _gameService = connectionType switch
        {
            GameConnectionType.Local => CreateLocalService(),
            GameConnectionType.Server => new ServerGameService(_mapper, _multiplayerHub),
            _ => throw new ArgumentOutOfRangeException(nameof(connectionType), connectionType, null),
        };
        (IsLocalMatch, _isOver) = (connectionType == GameConnectionType.Local, false);
        // A server match is known by the id that the hub was told, since it is set up without one.
        var matchId = connectionType == GameConnectionType.Server ? _hubController.MatchId ?? Guid.Empty : initializedGame.RoomId;
        _game.BeginMatch(matchId, initializedGame.GameOptions);
        service.OnEventReceived += OnEventReceived;
        await service.InitializeGameAsync(initializedGame);
        if (!IsLocalMatch)
            earlyEvents.ForEach(OnEventReceived);
    }

    public async ValueTask DisposeAsync()
    {
        if (_gameService is not { } service)
            return;

        _earlyEvents.Take();
        service.OnEventReceived -= OnEventReceived;
        await service.DisposeAsync();
        _gameService = null;
    }

    public void Dispose() => DisposeAsync().Forget();

    public void NamePlayer(Guid playerId, string playerName) => _names[playerId] = playerName;

    public Task JoinPlayerAsync(Guid playerId, bool isBot)
    {
        var name = _names.Remove(playerId, out var given) ? given : UnnamedPlayer;
        return Send(service =>
            service.JoinPlayerAsync(new GamePlayerJoinDto { PlayerId = playerId, IsBot = isBot, PlayerName = name }));
    }

    public Task LeavePlayerAsync() => _gameService?.LeavePlayerAsync() ?? Task.CompletedTask;

    public Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateModel nodeCoordinate) =>
        Send(service => service.PlaceBuilding(buildingConfigId, _mapper.Map<NodeCoordinateDto>(nodeCoordinate)));

    public void PlaceRoad(RoadCoordinateModel roadCoordinateModel) =>
        Send(service => service.PlaceRoad(_mapper.Map<RoadCoordinateDto>(roadCoordinateModel))).Forget();

    public void PlaceBridge(RoadCoordinateModel roadCoordinateModel) =>
        Send(service => service.PlaceBridge(_mapper.Map<RoadCoordinateDto>(roadCoordinateModel))).Forget();

    public Task ThrowDice() => Send(service => service.ThrowDice());

    public async Task StartGame()
    {
        // A local match that a tool plays again from its seed draws its board alike too.
        using var board = _boardDraws is { } draws ? MapModelExtension.DrawFrom(draws) : null;
        await Send(service => service.StartGame());
    }

    public Task PlayerRoundComplete() => Send(service => service.PlayerRoundComplete());

    public Task GetAvailableBuildingPlace(Guid buildingConfigId) =>
        Send(service => service.GetAvailableBuildingPlace(buildingConfigId));

    public Task ResourceTrade(ResourceTradingModel tradingModel)
    {
        _game.ExpectTrade(tradingModel);
        return Send(service => service.ResourceTrade(_mapper.Map<ResourceTradingDto>(tradingModel)));
    }

    public Task ResourceMultiTrade(ResourceMultiTradingModel tradingModel) => Send(service => service.ResourceMultiTrade(new()
    {
        GiveResources = Resources(tradingModel.GiveResources ?? []),
        ReceiveResources = Resources(tradingModel.ReceiveResources ?? []),
    }));

    public Task ResourcesDiscard(ResourceDiscardsModel discardModel) =>
        Send(service => service.ResourceDiscard(Resources(discardModel.DiscardedCards)));

    public Task UpgradeMilitary() => Send(service => service.UpgradeMilitary());

    public Task UpgradeCulture(TessavenCultureType cultureType) => Send(service => service.UpgradeCulture(cultureType));

    public Task PlaceRaid(RaidModel raidModel) => Send(service => service.PlaceRaid(_mapper.Map<RaidDto>(raidModel)));

    public Task GetAvailableRaidPlaces() => Send(service => service.GetAvailableRaidPlaces());

    public Task PublishCheat(CheatType type, string payload) => Send(service => service.PublishCheat(type, payload));

    public Task GetPlayerRaidedPlaces() => Send(service => service.GetPlayerRaidedPlaces());

    public Task RemoveRaidManually(Guid hexId) => Send(service => service.RemoveRaidManually(hexId));

    public Task GetAutoTradeData(List<ResourceWithAmountModel> requiredResources) =>
        Send(service => service.GetAutoTradeData(requiredResources));

    public Task UseDevCard(Guid devCardId, string payloadJson) => Send(service => service.UseDevCard(devCardId, payloadJson));

    /// <summary>
    /// Hands a move to the match; once the match is over no move is sent, since a server has already let go of it.
    /// </summary>
    private Task Send(Func<IGameService, Task> action) =>
        _gameService is { } service && !_isOver ? action(service) : Task.CompletedTask;

    private List<ResourceWithAmountConfigDto> Resources(IEnumerable<ResourceWithAmountModel> resources) =>
        _mapper.Map<List<ResourceWithAmountConfigDto>>(resources);

    private IGameService CreateLocalService()
    {
        var service = new LocalGameService();
        _boardDraws = null;
        if (_loop.Find<LocalMatchSeeds>() is { } seeds)
        {
            service.AddLogic(typeof(IRandomLogic), RandomLogic.FromSeed(seeds.Next()));
            _boardDraws = new Random(unchecked((int)seeds.Next()));
        }
        service.AddLogic(typeof(ITessavenConfigService), _tessavenConfigService);
        var innerActions = new InnerActionsLogic();
        service.AddLogic(typeof(IInnerActionsLogic), innerActions);
        innerActions.SetGameService(service);
        return service;
    }

    /// <summary>Lets the computer players of one local match pause between their steps.</summary>
    private sealed class InnerActionsLogic : IInnerActionsLogic
    {
        private IGameService _gameService = null!;

        public Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan)
        {
            HandBackLater(trigger, timeSpan).Forget();
            return Task.CompletedTask;
        }

        // The end of the match reaches the client as its own event.
        public Task InvokeGameFinished(GameCompleteStatsDto model) => Task.CompletedTask;

        public Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType) => Task.CompletedTask;

        public Task Initialize(ITessavenLogicProvider logicProvider) => Task.CompletedTask;

        public void SetGameService(IGameService gameService) => _gameService = gameService;

        // A step still pending goes to the service it was asked for, also once the match has moved on. The timer runs on
        // the clock of the client that asked, the wall clock in a running game, and the step comes back to its main thread.
        private async Task HandBackLater(BaseBotDelayTrigger trigger, TimeSpan delay)
        {
            await Task.Delay(delay, FrameLoop.Current.Clock);
            await _gameService.ProcessCommand(trigger);
        }
    }
}
