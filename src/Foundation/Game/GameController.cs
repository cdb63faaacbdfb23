using Essentials.Tools.Commands;
using Foundation.Hubs;
using Foundation.Services;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;
using TessavenGameplay.Services;
using TessavenGameplay.Triggers.Delay.Bot;

namespace Foundation.Game;

public sealed partial class GameController(
    ICommandsProvider commands,
    ITessavenConfigService rulesConfig,
    IMultiplayerHub hub,
    IMultiplayerHubController hubController,
    IClientGameService game,
    FrameLoop loop) : IGameController, IDisposable
{
    /// <summary>The name of a player who joins without one.</summary>
    private const string UnnamedPlayer = "SomeName";

    private readonly EarlyMatchEvents _earlyEvents = new(hub);
    private readonly Dictionary<Guid, string> _names = [];
    // Nothing records the kind of a new connection, so every one builds its service anew, also of the same kind.
    private readonly GameConnectionType _currentConnection = GameConnectionType.None;
    private InnerActionsLogic? _innerActions;
    private bool _isOver;

    public GameConnectionType CurrentConnection => _currentConnection;

    public bool IsLocalMatch { get; private set; }

    /// <summary>The service of the running match.</summary>
    public IGameService? GameService { get; private set; }

    public async Task SetConnection(GameConnectionType connectionType, InitializedGame initializedGame)
    {
        if (connectionType == CurrentConnection)
            return;

        var earlyEvents = _earlyEvents.Take();
        await DisposeAsync();
        InitializeEventHandlers();
        var service = GameService = connectionType switch
        {
            GameConnectionType.Local => CreateLocalService(),
            GameConnectionType.Server => new ServerGameService(hub),
            _ => throw new ArgumentOutOfRangeException(nameof(connectionType), connectionType, null),
        };
        (IsLocalMatch, _isOver) = (connectionType == GameConnectionType.Local, false);
        // A server match is known by the id that the hub was told, since it is set up without one.
        var matchId = connectionType == GameConnectionType.Server ? hubController.MatchId ?? Guid.Empty : initializedGame.RoomId;
        game.BeginMatch(matchId, initializedGame.GameOptions);
        service.OnEventReceived += OnEventReceived;
        await service.InitializeGameAsync(initializedGame);
        if (!IsLocalMatch)
            earlyEvents.ForEach(OnEventReceived);
    }

    public async ValueTask DisposeAsync()
    {
        if (GameService is not { } service)
            return;

        _earlyEvents.Take();
        _innerActions?.CancelPendingSteps();
        service.OnEventReceived -= OnEventReceived;
        await service.DisposeAsync();
        (GameService, _innerActions) = (null, null);
    }

    public void Dispose() => DisposeAsync().Forget();

    public void NamePlayer(Guid playerId, string playerName) => _names[playerId] = playerName;

    public Task JoinPlayerAsync(Guid playerId, bool isBot)
    {
        var name = _names.Remove(playerId, out var given) ? given : UnnamedPlayer;
        return Send(service =>
            service.JoinPlayerAsync(new GamePlayerJoinDto { PlayerId = playerId, IsBot = isBot, PlayerName = name }));
    }

    public Task LeavePlayerAsync() => GameService?.LeavePlayerAsync() ?? Task.CompletedTask;

    public Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateModel nodeCoordinate) =>
        Send(service => service.PlaceBuilding(buildingConfigId, nodeCoordinate.ToDto()));

    public void PlaceRoad(RoadCoordinateModel roadCoordinateModel) =>
        Send(service => service.PlaceRoad(roadCoordinateModel.ToDto())).Forget();

    public void PlaceBridge(RoadCoordinateModel roadCoordinateModel) =>
        Send(service => service.PlaceBridge(roadCoordinateModel.ToDto())).Forget();

    public Task ThrowDice() => Send(service => service.ThrowDice());

    public Task StartGame() => Send(service => service.StartGame());

    public Task PlayerRoundComplete() => Send(service => service.PlayerRoundComplete());

    public Task GetAvailableBuildingPlace(Guid buildingConfigId) =>
        Send(service => service.GetAvailableBuildingPlace(buildingConfigId));

    public Task ResourceTrade(ResourceTradingModel tradingModel)
    {
        game.ExpectTrade(tradingModel);
        return Send(service => service.ResourceTrade(tradingModel.ToDto()));
    }

    public Task ResourceMultiTrade(ResourceMultiTradingModel tradingModel) => Send(service => service.ResourceMultiTrade(new()
    {
        GiveResources = (tradingModel.GiveResources ?? []).ToDtos(),
        ReceiveResources = (tradingModel.ReceiveResources ?? []).ToDtos(),
    }));

    public Task ResourcesDiscard(ResourceDiscardsModel discardModel) =>
        Send(service => service.ResourceDiscard(discardModel.DiscardedCards.ToDtos()));

    public Task UpgradeMilitary() => Send(service => service.UpgradeMilitary());

    public Task UpgradeCulture(TessavenCultureType cultureType) => Send(service => service.UpgradeCulture(cultureType));

    public Task PlaceRaid(RaidModel raidModel) => Send(service => service.PlaceRaid(raidModel.ToDto()));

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
        GameService is { } service && !_isOver ? action(service) : Task.CompletedTask;

    private IGameService CreateLocalService()
    {
        var service = new LocalGameService(new TessavenLogicManager());
        if (loop.Find<LocalMatchSeeds>() is { } seeds)
            service.AddLogic(typeof(IRandomLogic), RandomLogic.FromSeed(seeds.Next()));
        service.AddLogic(typeof(ITessavenConfigService), rulesConfig);
        service.AddLogic(typeof(IInnerActionsLogic), _innerActions = new InnerActionsLogic(service, loop));
        return service;
    }

    /// <summary>Lets the computer players of one local match pause between their steps.</summary>
    private sealed class InnerActionsLogic(IGameService service, FrameLoop loop) : IInnerActionsLogic
    {
        private readonly CancellationTokenSource _matchEnded = new();

        public Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan)
        {
            HandBackLater(trigger, timeSpan).Forget();
            return Task.CompletedTask;
        }

        public Task InvokeGameFinished(GameCompleteStatsDto model)
        {
            CancelPendingSteps();
            return Task.CompletedTask;
        }

        public Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType) => Task.CompletedTask;

        public void CancelPendingSteps() => _matchEnded.Cancel();

        private async Task HandBackLater(BaseBotDelayTrigger trigger, TimeSpan delay)
        {
            await loop.DelayRealTime(delay.TotalSeconds, _matchEnded.Token);
            await service.ProcessCommand(trigger);
        }
    }
}
