using Foundation.Domain.Map.Extensions;
using Tessaven.LocalServer.Lobbies;
using Tessaven.LocalServer.Realtime;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;
using TessavenGameplay.Services;
using TessavenGameplay.Triggers.Delay.Bot;

namespace Tessaven.LocalServer.Matches;

internal sealed record MatchPlan(Guid Id, LobbySetup Setup, IReadOnlyList<Seat> Seats, TessavenConfigDto Rules, long Seed);

/// <summary>
/// One running match. Actions, computer steps and timers all pass through its queue, so nothing in it needs a lock.
/// </summary>
internal sealed class Match : IInnerActionsLogic
{
    /// <summary>A player who stays away for longer forfeits, or a deserted match would run for ever.</summary>
    private const int MaxMovesMissed = 3;

    private static readonly long Occupied = DateTimeOffset.MaxValue.UtcTicks;

    /// <summary>A client listens to a match only once it has left the lobby's screen, which takes it a few frames.</summary>
    private static readonly TimeSpan SeatingDelay = TimeSpan.FromSeconds(1);

    private readonly WorkQueue _queue = new();
    private readonly Dictionary<Guid, int> _movesMissed = [];
    private readonly HashSet<Guid> _departed = [];
    private readonly TessavenLogicManager _engine;
    private readonly Referee _referee;
    private readonly MatchRoom _room;
    private readonly Alarm<Func<Task>> _nextStep;
    private readonly Alarm<Func<Task>> _turnLimit;
    private readonly Random _random;
    private readonly ILogger _log;
    private readonly TimeProvider _clock;
    private long _emptySince = Occupied;
    private Guid? _mover;
    private bool _isReplaying;
    private bool _isOver;

    public Match(MatchPlan plan, Connections connections, LocalServerOptions options, ILogger log)
    {
        Plan = plan;
        _log = log;
        _clock = options.Clock;
        _random = new Random(plan.Seed.GetHashCode());
        _nextStep = new Alarm<Func<Task>>(options.Clock, Post);
        _turnLimit = new Alarm<Func<Task>>(options.Clock, Post);
        _room = new MatchRoom(connections, plan.Seats.Where(seat => !seat.IsBot).Select(seat => seat.PlayerId));
        _room.Completing += Finish;
        _room.TurnShown += BeginMove;

        _engine = new TessavenLogicManager();
        _engine.AddLogic(typeof(IRandomLogic), RandomLogic.FromSeed(plan.Seed));
        _engine.AddLogic(typeof(ITessavenConfigService), new TessavenConfigService(plan.Rules));
        _engine.AddLogic(typeof(IEventTessavenService), _room);
        _engine.AddLogic(typeof(IInnerActionsLogic), this);
        _referee = new Referee(_engine, _room, options.AllowCheats, log);
    }

    public event Action<GameCompleteStatsDto>? Finished;

    /// <summary>Raised for a player who has left or forfeited, and is free to play elsewhere.</summary>
    public event Action<Guid>? PlayerReleased;

    public MatchPlan Plan { get; }
    public Guid Id => Plan.Id;

    /// <summary>The turns begun since the setup.</summary>
    public int Turns { get; private set; }

    /// <summary>When the last person at the table went, or the latest time that there is if someone is there.</summary>
    public DateTimeOffset EmptySince => new(Volatile.Read(ref _emptySince), TimeSpan.Zero);

    private bool HasStarted => _mover is not null;

    public void Open() => Post(InitializeAsync, () => true);

    public Task PlayAsync(Guid playerId, BaseOperation operation) => _queue.Run(() =>
    {
        RequireRunning();
        OperationRefusedException.Require(
            _room.Present.Contains(playerId), OperationErrorType.OperationNotAllowed, "Connect to the match first.");
        return _referee.PlayAsync(playerId, operation, hasTurn: playerId == _mover);
    });

    public Task RejoinAsync(Guid playerId) => _queue.Run(async () =>
    {
        RequireRunning();
        // A forfeit may have been queued ahead of this request.
        OperationRefusedException.Require(
            !_departed.Contains(playerId), OperationErrorType.GameNotFound, "You have left the match.");
        var isReturning = _room.Present.Add(playerId);
        NoteWhoIsPresent();
        _movesMissed.Remove(playerId);
        if (!HasStarted)
            _room.SendTo(playerId, new GameInitializeEvent());
        else
            await ReplayForAsync(playerId);
        // Only a return is news to the others; a client may ask for the board again as often as it likes.
        if (isReturning)
            await _engine.SetPlayerOnline(playerId, true);
    });

    public Task StepAwayAsync(Guid playerId) => _queue.Run(() =>
    {
        if (!_room.Present.Remove(playerId))
            return Task.CompletedTask;
        NoteWhoIsPresent();
        return _engine.SetPlayerOnline(playerId, false);
    });

    public Task LeaveAsync(Guid playerId) => _queue.Run(() => DisableAsync(playerId));

    public async Task<TessavenStateModel> GetStateAsync()
    {
        TessavenStateModel? state = null;
        await _queue.Run(async () => state = await _engine.GetTessavenStateAsync());
        return state!;
    }

    /// <summary>Ends the match without a winner, unless someone has come back to it meanwhile.</summary>
    public void EndDeserted() => Post(() =>
    {
        if (_room.Present.Count == 0)
            EndUnranked();
        return Task.CompletedTask;
    }, () => true);

    public Task StopAsync() => _queue.Run(() =>
    {
        Stop();
        return Task.CompletedTask;
    });

    Task IInnerActionsLogic.InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan)
    {
        _nextStep.Set(timeSpan, () => _engine.ProcessCommand(trigger));
        return Task.CompletedTask;
    }

    Task IInnerActionsLogic.InvokePlayerTurnStarted(Guid id, TessavenStateType stateType)
    {
        // A returning player's turn begins anew, but it is not another turn of the match.
        if (stateType == TessavenStateType.PlayerRound && !_isReplaying)
            Turns++;
        return Task.CompletedTask;
    }

    Task IInnerActionsLogic.InvokeGameFinished(GameCompleteStatsDto model) => Task.CompletedTask;

    private async Task InitializeAsync()
    {
        _nextStep.Set(SeatingDelay, StartAsync);
        await _engine.InitializeGameAsync(new InitializedGame(Id, Plan.Setup.Map, Plan.Setup.Options));
    }

    private async Task StartAsync()
    {
        foreach (var seat in Plan.Seats)
        {
            await _engine.JoinPlayerAsync(new GamePlayerJoinDto
            {
                PlayerId = seat.PlayerId,
                PlayerLongId = seat.AccountNumber,
                PlayerName = seat.Name,
                IsBot = seat.IsBot,
                ConnectionId = MatchRoom.ConnectionIdOf(seat.PlayerId),
            });
        }

        using (MapModelExtension.DrawFrom(new Random(Plan.Seed.GetHashCode())))
            await _engine.StartGame();
        foreach (var seat in Plan.Seats.Where(seat => !seat.IsBot))
            await _engine.SetPlayerOnline(seat.PlayerId, _room.Present.Contains(seat.PlayerId));
        foreach (var playerId in _departed)
            await _engine.DisablePlayer(playerId);
    }

    // Each turn event starts the move's time anew, on the clients' clocks as here: the road of a setup move too.
    private void BeginMove(PlayerRoundEvent turn)
    {
        var (playerId, isSetup) = (turn.Player.PlayerId, turn.RoundType != RoundType.Move);
        _mover = playerId;
        _room.LastOffer = null;

        if (Plan.Seats.Any(seat => seat.PlayerId == playerId && seat.IsBot))
            _turnLimit.Cancel();
        else
            _turnLimit.Set(TimeSpan.FromSeconds((int)Plan.Setup.Options.TimePerTurn), () => ForceMoveAsync(playerId, isSetup));
    }

    private async Task ForceMoveAsync(Guid playerId, bool isSetup)
    {
        var missed = _movesMissed[playerId] = _room.Present.Contains(playerId) ? 0 : _movesMissed.GetValueOrDefault(playerId) + 1;
        if (missed > MaxMovesMissed)
            await DisableAsync(playerId);
        else if (!isSetup)
            await _engine.ForceMovePlayer(playerId);
        else if (!await PlaceOfferedPiecesAsync(playerId))
            await _engine.ForceFinish(); // The map is too small for its players.
    }

    /// <summary>Whether the free road or bridge could be placed, which the room hears of.</summary>
    private async Task<bool> PlaceOfferedPiecesAsync(Guid playerId)
    {
        if (_room.LastOffer is AvailableHousesEvent { AvailableHouses.Count: > 0 } corners)
            await _engine.PlaceBuilding(playerId, corners.BuildingConfigId, AnyOf(corners.AvailableHouses));

        var told = _room.Told.ToRoom;
        switch (_room.LastOffer as AvailableRoadsAndBridgesEvent)
        {
            case { AvailableRoads: [_, ..] roads }:
                await _engine.PlaceRoad(playerId, AnyOf(roads));
                break;
            case { AvailableBridges: [_, ..] bridges }:
                await _engine.PlaceBridge(playerId, AnyOf(bridges));
                break;
            default:
                return false;
        }
        return _room.Told.ToRoom > told;
    }

    private T AnyOf<T>(List<T> places) => places[_random.Next(places.Count)];

    private async Task DisableAsync(Guid playerId)
    {
        _room.Present.Remove(playerId);
        NoteWhoIsPresent();
        PlayerReleased?.Invoke(playerId);
        if (_departed.Add(playerId) && HasStarted)
            await _engine.DisablePlayer(playerId);
    }

    private async Task ReplayForAsync(Guid playerId)
    {
        _isReplaying = true;
        try
        {
            var replay = await _room.RecordAsync(() => _engine.ReconnectPlayer(playerId, MatchRoom.ConnectionIdOf(playerId)));
            var barbarians = await _engine.GetLogic<IBarbariansLogic>();
            var state = await _engine.GetTessavenStateAsync();
            var picture = new RejoinPicture(state, barbarians, Plan.Rules.DevCardsConfig, _room.LastRaids.Values, _room.CardPlays);
            foreach (var message in picture.Complete(replay.ForPlayer))
                _room.SendTo(playerId, message);
            // The picture shows the returning player the turn, and the throw after it, which a turn told later would undo.
            replay.ForRoom.ForEach(turn => _room.SendToAllBut(playerId, turn));
        }
        finally
        {
            _isReplaying = false;
        }
    }

    private void RequireRunning() =>
        OperationRefusedException.Require(!_isOver, OperationErrorType.GameNotFound, "The match is over.");

    /// <summary>Queues work that nobody waits for. Were it to fail quietly, the players would wait for ever.</summary>
    private void Post(Func<Task> work, Func<bool> isStillDue) => _queue.Run(async () =>
    {
        try
        {
            if (!_isOver && isStillDue())
                await work();
        }
        catch (Exception error)
        {
            _log.LogError(error, "Match {Match} failed and is ended", Id);
            if (!_isOver)
                EndUnranked();
        }
    });

    private void EndUnranked() => _room.SendToAll(new GameCompleteEvent(new() { Stats = [.. Plan.Seats.Select(Unranked)] }));

    private void NoteWhoIsPresent() => Volatile.Write(
        ref _emptySince, _room.Present.Count > 0 ? Occupied : Math.Min(_emptySince, _clock.GetUtcNow().UtcTicks));

    private static PlayerGameCompleteStatsDto Unranked(Seat seat) => new() { PlayerId = seat.PlayerId };

    private void Finish(GameCompleteStatsDto stats)
    {
        Stop();
        Finished?.Invoke(stats);
    }

    private void Stop()
    {
        _isOver = true;
        _nextStep.Cancel();
        _turnLimit.Cancel();
    }
}
