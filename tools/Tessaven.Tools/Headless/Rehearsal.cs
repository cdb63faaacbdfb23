/*
 * Plays a match on a private engine without a client, then describes the result as events.
 * PlayUntil seats four computer players, one of them under the user's id, and feeds the engine the
 * steps that MatchHost hands out until there are none left. Describe loads a state into the same
 * engine, reconnects the user and completes the events that this sends with a RejoinPicture.
 * Engine and host live as long as the object, so Describe relies on PlayUntil having set up the
 * match.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Map.Extensions;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using Tessaven.LocalServer.Matches;
using Tessaven.Tools.Simulation;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Services;

namespace Tessaven.Tools.Headless;

/// <summary>An engine off the stage, on which a computer player takes the user's seat until the match is far enough on.</summary>
internal sealed class Rehearsal
{
    private const int MostCardsInHand = 4;

    private static readonly string[] Opponents = ["Maren", "Tobiah", "Isolde"];

    /// <summary>
    /// Registered with the engine both for inner actions and for events, so it supplies the next
    /// steps and also keeps what was sent.
    /// </summary>
    private readonly MatchHost _host = new();
    private readonly TessavenLogicManager _engine;
    private readonly ITessavenConfigService _rules;
    private readonly Guid _userId;
    private readonly int _seed;

    public Rehearsal(ITessavenConfigService rules, int seed, Guid userId)
    {
        (_rules, _userId, _seed) = (rules, userId, seed);
        _engine = new TessavenLogicManager();
        _engine.AddLogic(typeof(IRandomLogic), RandomLogic.FromSeed(seed));
        _engine.AddLogic(typeof(ITessavenConfigService), rules);
        _engine.AddLogic(typeof(IInnerActionsLogic), _host);
        _engine.AddLogic(typeof(IEventTessavenService), _host);
    }

    /// <summary>The state at the start of the user's first turn after somebody has reached the points.</summary>
    public async Task<TessavenStateModel> PlayUntil(int points, InitializedGame game)
    {
        await _engine.InitializeGameAsync(game);
        await Seat(_userId, "Rowan");
        // Index counts from zero, so the opponents get ids that start with 1, 2 and 3 and are the
        // same in each run.
        foreach (var (index, name) in Opponents.Index())
            await Seat(new Guid(index + 1, 0, 0, new byte[8]), name);
        // The seeded source stays in force until StartGame has completed, as the await lies inside
        // the using.
        using (MapModelExtension.DrawFrom(new Random(_seed)))
            await _engine.StartGame();

        while (_host.NextStep() is { } step)
        {
            // The seat changes hands only in somebody else's round, so that the user's turn is not
            // taken over halfway. If the user's own seat reaches the points, the change waits for
            // the next player's round.
            if (_host.Phase == TessavenStateType.PlayerRound && _host.Mover != _userId)
                await HandOverSeatAt(points);
            await _engine.ProcessCommand(step);
        }

        // Computer players never play a card, and would hold far more of them than a person does.
        var state = await _engine.GetTessavenStateAsync();
        // Of seven cards the last four stay; a hand of four or fewer is unchanged.
        state.Players.ForEach(player => player.DevCards = [.. player.DevCards.TakeLast(MostCardsInHand)]);
        return state.IsFinished
            ? throw new InvalidOperationException($"The match was over before anybody had {points} points.")
            : state;
    }

    /// <summary>The events that show the state to a client that knows nothing of it.</summary>
    public async Task<List<BaseEvent>> Describe(
        TessavenStateModel state, IEnumerable<DevCardUsedCmd> playedCards, IEnumerable<RaidPlacedCmd> placedRaids)
    {
        await _engine.UpdateSilentState(state);
        await _engine.ReconnectPlayer(_userId, connectionId: null);
        // Events sent to the whole room are left out, which keeps those addressed to single
        // players.
        var replay = _host.Events.Where(sent => !sent.ToRoom).Select(sent => sent.Event).ToList();
        var (barbarians, rules) = (await _engine.GetLogic<IBarbariansLogic>(), await _rules.GetConfig());
        var cardPlays = playedCards.Select(play => new DevCardUsedEvent(play.PlayerId, play.DevCardId, play.Payload ?? ""));
        // Reversing first makes DistinctBy keep the newest raid on each hex: raids on A, B and A
        // again give the second A, then B.
        var lastRaids = placedRaids.Select(placed => placed.Raid.ToDto()).Reverse().DistinctBy(raid => raid.HexId);
        return [.. new RejoinPicture(state, barbarians, rules.DevCardsConfig, lastRaids, cardPlays).Complete(replay)];
    }

    private Task Seat(Guid id, string name) =>
        _engine.JoinPlayerAsync(new GamePlayerJoinDto { PlayerId = id, PlayerName = name, IsBot = true });

    private async Task HandOverSeatAt(int points)
    {
        // Any player's points count, the user's included. The changed state is passed back to the
        // engine, which goes on from it.
        var state = await _engine.GetTessavenStateAsync();
        if (!state.Players.Exists(player => player.VictoryPoints >= points))
            return;

        state.GetPlayerById(_userId).IsBot = false;
        await _engine.UpdateSilentState(state);
    }
}
