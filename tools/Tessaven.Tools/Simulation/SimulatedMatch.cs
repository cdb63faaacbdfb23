/*
 * Takes one match from an empty engine to its end. Play registers the services and seats the
 * players in Start, repeats Advance until somebody wins or the turns run out, and then tries to go
 * on after the end. Every move, whether from a computer player or a RandomPlayer, passes through
 * Judge: Run performs it and decides whether it was accepted, the state and the last events are
 * renewed, and the Referee checks the result. A ViolationException from anywhere in this chain
 * ends the match and becomes the result of Play.
 */
using System.Diagnostics;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Simulation;

/// <summary>Plays one match through the engine's public operations, with a referee looking at every one of them.</summary>
internal sealed class SimulatedMatch(TessavenConfigDto rules, MapModel map, Table table, long seed)
{
    private const int RoundLimit = 300;
    private const int StepsPerTurnLimit = 1000;

    private readonly TessavenLogicManager _engine = new();
    private readonly MatchHost _host = new();
    private readonly Referee _referee = new(rules);
    /// <summary>
    /// Shared by the options, the seating and all random players, so one additional draw anywhere
    /// changes what follows for the same seed. The hash of a long depends only on its value, so it
    /// is the same in every run.
    /// </summary>
    private readonly Random _random = new(seed.GetHashCode());
    private readonly Dictionary<Guid, RandomPlayer> _people = [];
    /// <summary>
    /// Keyed by the exact type of the event, with the newest replacing the one before. Entries
    /// outlive the move that sent them.
    /// </summary>
    private readonly Dictionary<Type, BaseEvent> _lastEvents = [];
    /// <summary>
    /// Set by Play, so no move can be made before Play has begun.
    /// </summary>
    private ExceptionWatch _exceptions = null!;
    private (int Turn, int Steps) _turn;

    public TessavenConfigDto Rules => rules;

    /// <summary>A copy of the state as the last operation left it.</summary>
    public TessavenStateModel State { get; private set; } = new();

    public List<double> StepTimes { get; } = [];

    public bool IsFinished => State.IsFinished;

    /// <summary>
    /// Rounds up, so a round that has begun counts: 9 turns of 4 players give (9 + 3) / 4 = 3. The
    /// loop in Play can end one turn past the limit, and Min keeps that turn from counting as a
    /// further round.
    /// </summary>
    public int Rounds => Math.Min(RoundLimit, (_host.Turns + table.Players - 1) / table.Players);

    /// <returns>The first violation, if there is one.</returns>
    public async Task<string?> Play()
    {
        // The local is there for the disposal at the end of Play, the field for Run to read.
        using var exceptions = _exceptions = new ExceptionWatch();
        try
        {
            await Start();
            while (!IsFinished && _host.Turns <= RoundLimit * table.Players)
                await Advance();
            // Reaching the turn limit is no violation; the match then just ends unfinished.
            if (IsFinished)
                await PlayOnAfterTheEnd();
            return null;
        }
        catch (ViolationException violation)
        {
            return violation.Message;
        }
    }

    /// <summary>What each player has and where they could still build, which mostly shows why a match does not end.</summary>
    public async Task<string> DescribeStandings()
    {
        var buildings = await _engine.GetLogic<IBuildingLogic>();
        var village = rules.BuildingPlacingsConfig.GetBuildingByType((int)BuildingType.Village).BuildingId;
        return string.Join("; ", State.Players.Select(player =>
            $"{player.PlayerName} has {player.VictoryPoints} points, {player.Buildings.Count} buildings, "
            + $"{player.HandSize} cards, "
            + $"{buildings.GetCoordinatesToPlaceBuilding(State, player, village, anywere: false).Count} village places and "
            + $"{buildings.GetCoordinatesToPlaceRoad(State, player).Count} road places"));
    }

    /// <summary>
    /// Asking for a base type finds nothing, as events are kept under their exact type. The event
    /// may also stem from an earlier move, so a caller that has just asked should first see whether
    /// it was answered.
    /// </summary>
    public T Last<T>() where T : BaseEvent =>
        _lastEvents.GetValueOrDefault(typeof(T)) as T ?? throw new ViolationException($"no {typeof(T).Name} was sent");

    /// <summary>
    /// Makes a move and has it judged. A player's script may outlive the match; its remaining moves are dropped.
    /// </summary>
    public async Task<bool> Make(Move move) => !IsFinished && await Judge(move);

    private async Task Start()
    {
        _engine.AddLogic(typeof(IRandomLogic), RandomLogic.FromSeed(seed));
        _engine.AddLogic(typeof(ITessavenConfigService), new TessavenConfigService(rules));
        // The host takes both roles, which is why Run can read the events sent and the steps
        // scheduled from one object.
        _engine.AddLogic(typeof(IInnerActionsLogic), _host);
        _engine.AddLogic(typeof(IEventTessavenService), _host);
        // Without random players, && skips the draws: both options stay off and the shared random
        // numbers are not touched.
        var options = new GameOptionsDto
        {
            MaximumPlayers = (uint)table.Players,
            VictoryPoints = (uint)table.Target,
            EnableLuckySevenRaid = table.RandomPlayers > 0 && _random.Next(2) == 0,
            Immunity = table.RandomPlayers > 0 && _random.Next(2) == 0 ? ImmunityType.VP5 : ImmunityType.Off,
        };
        await Make(new("initialise", engine => engine.InitializeGameAsync(new(IdOf(0), map.ToDetailsDto(), options))));

        var cards = await DevCardAction.For(rules);
        // With 4 players of whom 1 is random this starts as true, false, false, false, and the
        // shuffle then decides which seat it is.
        var isRandom = Enumerable.Range(0, table.Players).Select(seat => seat < table.RandomPlayers).ToArray();
        _random.Shuffle(isRandom);
        foreach (var (seat, isPerson) in isRandom.Index())
        {
            var (id, name) = (IdOf(seat + 1), $"seat {seat + 1}");
            var joining = new GamePlayerJoinDto { PlayerId = id, IsBot = !isPerson, ConnectionId = name, PlayerName = name };
            await Make(new($"{name} joins", engine => engine.JoinPlayerAsync(joining)));
            if (isPerson)
                _people[id] = new RandomPlayer(this, cards, id, _random);
        }
        // Only the start draws from this separate source, which depends on nothing but the seed.
        // How often the shared one was used before makes no difference to it.
        using (MapModelExtension.DrawFrom(new Random(seed.GetHashCode())))
            await Make(new("start", engine => engine.StartGame()));
    }

    private async Task Advance()
    {
        foreach (var (id, waiting) in _people)
            if (id != _host.Mover)
                await waiting.Meddle();

        // A random player acts by its script and a computer player by its next scheduled step. If
        // there is neither, the loop in Play would go round without any progress, so that is
        // reported.
        if (_people.TryGetValue(_host.Mover, out var person))
            await (_host.Phase == TessavenStateType.PlayerRound ? person.PlayTurn() : person.PlaySetup());
        else if (_host.NextStep() is { } step)
            await Make(new($"{NameOf(step.PlayerId)}: {step.GetType().Name}", engine => engine.ProcessCommand(step)));
        else
            throw new ViolationException($"{NameOf(_host.Mover)} has no step scheduled, so its turn never ends");
    }

    private async Task PlayOnAfterTheEnd()
    {
        // Goes to Judge directly, as Make drops everything once the match is finished. Each of
        // these moves must be refused.
        while (_host.NextStep() is { } step)
            await Judge(new("a delayed step after the end", engine => engine.ProcessCommand(step), IsLegal: false));
        await Judge(new("finish again", engine => engine.ForceFinish(), IsLegal: false));
    }

    private async Task<bool> Judge(Move move)
    {
        var before = State;
        try
        {
            // Run compares the engine with State to find out whether anything changed, so State
            // may be replaced only after it.
            var accepted = await Run(move);
            State = await _engine.GetTessavenStateAsync();
            _host.Events.ForEach(sent => _lastEvents[sent.Event.GetType()] = sent.Event);
            _referee.Check(before, State, accepted, _host.Events);
            // Counts the moves within one turn, refused ones included, and starts again at 0 when
            // the turn changes. This stops a turn that goes on for ever, which the limit on turns
            // would not notice.
            _turn = (_host.Turns, _turn.Turn == _host.Turns ? _turn.Steps + 1 : 0);
            Referee.Require(_turn.Steps < StepsPerTurnLimit, "the turn does not end");
            return accepted;
        }
        catch (ViolationException violation)
        {
            throw new ViolationException($"{move.Description}: {violation.Message}");
        }
    }

    // The engine turns a move down by doing nothing: a move taken changes the match, is told to the room or schedules the
    // next step of a computer player, and a question taken is answered.
    private async Task<bool> Run(Move move)
    {
        // Cleared first, so that whatever is found afterwards belongs to this move alone.
        _host.Events.Clear();
        _exceptions.Reset();
        string? error = null;
        var scheduled = _host.StepsScheduled;
        var started = Stopwatch.GetTimestamp();
        try
        {
            await move.Run(_engine);
        }
        catch (Exception thrown)
        {
            // An exception passes only if the move names an error and the message begins with it.
            // The move then counts as refused.
            Referee.Require(
                move.Error is not null && thrown.Message.StartsWith(move.Error, StringComparison.Ordinal), $"threw {thrown}");
            error = thrown.Message;
        }
        StepTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);

        // The comparison of whole states comes last, so it is made only when neither an event nor
        // a scheduled step has settled the matter.
        var accepted = error is null && (move.Asks
            ? _host.Events.Count > 0
            : _host.Events.Exists(sent => sent.ToRoom) || _host.StepsScheduled != scheduled
                || StateComparer.FirstDifference(State, await _engine.GetTessavenStateAsync()) is not null);
        // An exception seen by the watch is let pass only for a move that is claimed to be
        // illegal.
        if (move.IsLegal != false && _exceptions.First is { } caught)
            throw new ViolationException($"caught {caught}");
        // With null the comparison is false for both outcomes, so nothing is demanded. With true
        // it holds for a refused move, and with false for an accepted one.
        if (move.IsLegal == !accepted)
            throw new ViolationException(accepted ? "accepted although illegal" : $"refused although legal {error}".TrimEnd());
        return accepted;
    }

    private string? NameOf(Guid playerId) => State.GetPlayerById(playerId).PlayerName;

    /// <summary>
    /// The same number gives the same id in every run: number 3 ends in 000000000003. Number 0 is
    /// used for the match, and the seats count from 1.
    /// </summary>
    private static Guid IdOf(int number) => new($"00000000-0000-4000-8000-{number:D12}");
}
