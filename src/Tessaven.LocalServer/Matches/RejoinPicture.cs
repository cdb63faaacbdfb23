/*
 * Turns the events recorded for one returning player into the ordered list that Match sends them.
 * Complete splits the replay at its turn event and fits around it events rebuilt from the engine's
 * state and from the raids and card plays that MatchRoom remembers. The player objects inside the
 * recorded events are changed on the way: LendMilitary and PlayAgain add what the client takes off
 * again as it watches. A raid or card added to the list therefore needs its loan too.
 */
using Foundation.Domain.Map.Extensions;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;

namespace Tessaven.LocalServer.Matches;

/// <summary>Adds to the engine's replay of players, board and turn everything else that a returning client shows.</summary>
public sealed class RejoinPicture(
    TessavenStateModel state,
    IBarbariansLogic barbarians,
    DevCardsConfigDto cardKinds,
    IEnumerable<RaidDto> lastRaids,
    IEnumerable<DevCardUsedEvent> cardPlays)
{
    public IEnumerable<BaseEvent> Complete(List<BaseEvent> replay)
    {
        // The replay must hold a turn: without one the index is -1 and the next line throws.
        var turnAt = replay.FindIndex(message => message is PlayerRoundEvent);
        var turn = (PlayerRoundEvent)replay[turnAt];
        var players = replay.OfType<PlayerJoinedEvent>().Select(joined => joined.PlayerGameDto).ToList();
        var raiders = state.Players.FindAll(player => player.Raid is not null);
        var raidedThisTurn = raiders.FindAll(player => player.PlayerId == turn.Player.PlayerId && player.HasTurnRaid);
        var drivenOff = lastRaids.Where(raid => state.GameMap.MapModel.GetHexById(raid.HexId).IsImmune).ToList();

        // A client takes one military off a player for each raid that it sees them place or drive off.
        LendMilitary(players, [.. raiders.Select(raider => raider.PlayerId), .. drivenOff.Select(raid => raid.ReceiverId)]);
        // The turn event carries the mover's own figures and comes after the older raids, so it is
        // lent only for a raid that is shown after it.
        LendMilitary([turn.Player], raidedThisTurn.ConvertAll(raider => raider.PlayerId));

        // The whole list is built before it is returned, so the cards that PlayAgain lends are
        // already in the join and turn events when the first of them is sent. Yielding these one
        // by one would send those events without the cards.
        return
        [
            new GameInitializeEvent(),
            .. replay[..turnAt],
            .. Holdings(),
            .. drivenOff.Select(raid => new RemovedRaidManuallyEvent(raid.HexId, raid.SenderId, raid.ReceiverId)),
            .. raiders.Except(raidedThisTurn).Select(RaidOf),
            turn,
            .. state.ThrownDices.TakeLast(1).SelectMany(Throw),
            .. raidedThisTurn.Select(RaidOf),
            .. CardsInEffect().Select(play => PlayAgain(play, [.. players, turn.Player])),
            .. replay[(turnAt + 1)..],
        ];
    }

    /// <summary>
    /// Repeated ids count separately: a player with one standing raid who has driven off two others
    /// appears three times, and military of 2 becomes 5.
    /// </summary>
    private static void LendMilitary(IEnumerable<PlayerGameDto> players, List<Guid> spenders)
    {
        foreach (var player in players)
            player.MilitaryPower += spenders.Count(id => id == player.PlayerId);
    }

    // Without its loot, which the hands already show.
    private static BaseEvent RaidOf(GamePlayerModel raider) =>
        new PlaceRaidEvent(
            new RaidDto { HexId = raider.Raid!.HexId, SenderId = raider.PlayerId, ReceiverId = raider.Raid.ReceiverId });

    private static BaseEvent[] Throw(DiceThrowModel dice) => [new PrepareDiceThrowEvent(), new DiceThrowEvent(dice.ToDto())];

    /// <summary>
    /// The payload may be an id in JSON quotes, hence the trim; a null payload or other text
    /// matches no hex.
    /// </summary>
    private static bool NamesHex(DevCardUsedEvent play, Guid hexId) =>
        Guid.TryParse(play.Payload?.Trim('"'), out var id) && id == hexId;

    private IEnumerable<CardPlay> CardsInEffect()
    {
        foreach (var player in state.Players.Where(player => player.RuleModifiers.OfType<CultureCostModifier>().Any()))
            yield return new CardPlay(player.PlayerId, DevCardActionType.Crane, Payload: "");

        // A raided hex that no player's own raid names is taken to be under siege. The latest card
        // play naming it tells who laid it, and without such a play the hex is passed over.
        var raided = state.Players.Select(player => player.Raid?.HexId).ToList();
        foreach (var besieged in state.GameMap.MapModel.Hexes.Where(hex => hex.HasRaid && !raided.Contains(hex.Id)))
        {
            if (cardPlays.LastOrDefault(play => NamesHex(play, besieged.Id)) is { } siege)
                yield return new CardPlay(siege.PlayerId, DevCardActionType.Siege, siege.Payload);
        }
    }

    // A client learns a card's effect only by seeing the card leave a hand, so one is lent to its player first.
    private DevCardUsedEvent PlayAgain(CardPlay play, List<PlayerGameDto> players)
    {
        var kind = cardKinds.DevCardConfigs.First(kind => kind.ActionType == play.Kind);
        // The join event and the turn event can each hold a copy of this player, so the same card
        // goes into every copy, and the event below names its id.
        var card = new DevCardDto { Id = Guid.NewGuid(), ConfigId = kind.Id };
        foreach (var holder in players.Where(player => player.PlayerId == play.PlayerId))
            holder.DevCards.Add(card);
        return new DevCardUsedEvent(play.PlayerId, card.Id, play.Payload);
    }

    private IEnumerable<BaseEvent> Holdings()
    {
        foreach (var port in state.Players.SelectMany(player => player.Ports))
            yield return new PlayerPortAddedEvent(port.ToDto());
        foreach (var metropolis in state.Metropolises.Values)
            yield return new MetropolisAddedEvent(metropolis.ToDto());
        foreach (var gone in state.Players.Where(player => player.Disabled))
            yield return new PlayerDisabledEvent { PlayerId = gone.PlayerId };
        if (state.FindPlayer(state.PortAuthorityPlayerId) is { } authority)
            yield return new PortAuthorityChangedEvent(authority.PlayerId, authority.VictoryPoints, Guid.Empty, 0);
        if (state.CurrentLongestRoutePlayerId is { } routeHolder)
            yield return new GameLongestRouteChangedEvent(null, routeHolder);
        yield return new BarbariansUpdateEvent(
            state.BarbarianStep, barbarians.GetBarbariansStrength(state), barbarians.GetRealmStrength(state));
    }

    private sealed record CardPlay(Guid PlayerId, DevCardActionType Kind, string Payload);
}
