/*
 * Sends the engine operations that it should refuse, or whose outcome the player cannot tell.
 * Meddle acts while another player moves; MaybeMisbehave sometimes adds a wrong build, trade,
 * fight or card to the player's own actions. Illegal calls Do with the expectation of a refusal,
 * while a few cases pass a legality worked out from the state or left open. Where a guarded case
 * does not fit the state of the match, the switch falls to its last case.
 */
using Foundation.Domain.GameConfig;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Simulation;

// What a faulty or cheating client might send.
internal sealed partial class RandomPlayer
{
    /// <summary>
    /// The beginning of the engine's own message, so it has to change when the engine's wording
    /// does.
    /// </summary>
    private const string OffTheBoard = "Node not found";

    private static readonly Guid Unknown = new("eeeeeeee-eeee-4eee-8eee-eeeeeeeeeeee");

    private Guid AnyHex => Pick(State.GameMap.MapModel.Hexes).Id;
    /// <summary>
    /// Drawn anew at each read. Inside a move's lambda that happens when the move is run, so the
    /// description cannot name the corner.
    /// </summary>
    private NodeCoordinateDto AnyCorner => Pick(State.GameMap.Nodes).NodeCoordinate.ToDto();

    /// <summary>Now and then acts during another player's move, where only driving off a raid is allowed.</summary>
    public Task Meddle()
    {
        if (Me.Disabled || !Chance(Rarely))
            return Task.CompletedTask;
        if (cardRules.BishopHexes(State, Me) is [var raided, ..])
            return DriveOffRaidAt(raided);

        Func<ITessavenLogicManager, Task>[] outOfTurn =
        [
            engine => engine.ThrowDice(id),
            engine => engine.ForceMovePlayer(id),
            engine => engine.UpgradeMilitary(id),
            engine => engine.UpgradeCulture(id, TessavenCultureType.Science),
            engine => engine.PlaceBuilding(id, KindId(BuildingType.Village), AnyCorner),
            engine => engine.PlaceRoad(id, Pick(State.GameMap.Roads).Coordinates.ToDto()),
            engine => engine.UseDevCard(id, AnyOf(Me.DevCards.ConvertAll(card => card.Id)), ""),
        ];
        // The index goes into the description to tell the moves apart: 3 is the culture upgrade.
        // Reordering the array changes what the numbers mean.
        var choice = random.Next(outOfTurn.Length);
        return Illegal($"act out of turn ({choice})", outOfTurn[choice]);
    }

    private Task MaybeMisbehave() => Chance(Sometimes) ? Misbehave() : Task.CompletedTask;

    /// <summary>
    /// Building is listed twice and so takes two of the five places.
    /// </summary>
    private Task Misbehave() => Pick<Func<Task>>([BuildWrongly, BuildWrongly, TradeWrongly, FightWrongly, PlayCardWrongly])();

    private Task BuildWrongly()
    {
        var village = KindId(BuildingType.Village);
        var crowded = State.Buildings.SelectMany(building => building.NodeCoordinate.AttachedNodes ?? []).ToList();
        // Roads and bridges share the edges, so a piece of either kind makes its edge illegal for
        // both.
        var taken = State.Roads.Concat(State.Bridges).Select(piece => piece.RoadCoordinateModel.ToDto()).ToList();
        var foreign = State.Buildings.FindAll(building => building.OwnerId != id);
        var upgrade = Pick([BuildingType.Village, BuildingType.City, BuildingType.CityWall, BuildingType.Metropolis]);
        var isPlay = State.TessavenStateType == TessavenStateType.PlayerRound;
        // Rolls 0 to 7, with 7 and failed guards landing in the last case. On a board without
        // pieces, outside PlayerRound, that is six of the eight rolls: 0 to 4 and 7. Case 4 leaves
        // the legality open, since a random corner may happen to be allowed.
        return random.Next(8) switch
        {
            0 when crowded.Count > 0 => Illegal("build next to a building", engine =>
                engine.PlaceBuilding(id, village, State.GameMap.GetNodeById(Pick(crowded)).NodeCoordinate.ToDto())),
            1 when foreign.Count > 0 => Illegal($"build a {upgrade} on another player's corner", engine =>
                engine.PlaceBuilding(id, KindId(upgrade), Pick(foreign).NodeCoordinate.ToDto())),
            2 when taken.Count > 0 => Illegal("build a road on a taken edge", engine => engine.PlaceRoad(id, Pick(taken))),
            3 when taken.Count > 0 => Illegal("build a bridge on a taken edge", engine => engine.PlaceBridge(id, Pick(taken))),
            4 when isPlay =>
                Do($"build a {upgrade} anywhere", engine => engine.PlaceBuilding(id, KindId(upgrade), AnyCorner), isLegal: null),
            5 => Illegal(
                "build an unknown kind", engine => engine.PlaceBuilding(id, Unknown, AnyCorner), "Building config not found"),
            6 => Illegal("build a road off the board", engine => engine.PlaceRoad(id, new() { Node1 = AnyCorner }), OffTheBoard),
            _ => Illegal("build off the board", engine => engine.PlaceBuilding(id, village, new()), OffTheBoard),
        };
    }

    private Task TradeWrongly()
    {
        var (one, other) = (Pick(Kinds).Id, Pick(Kinds).Id);
        // With 2 cards of a kind held, case 2 offers 5. The last case can be legal, so IsDiscardOf
        // decides: with 3 owed, 4 cards are accepted from a hand of 8, being half of it, but
        // refused from a hand of 7.
        return random.Next(6) switch
        {
            0 => Offer("trade one card and markers", [one, Marker, Marker], isLegal: false),
            1 => Offer("trade nothing", [], isLegal: false),
            2 => MultiTrade("trade cards not held", Line(one, Me.AmountOf(one) + CardsForOne), Line(other, 1)),
            3 => MultiTrade("trade negative amounts", Line(one, -CardsForOne), Line(other, -1)),
            4 => MultiTrade("trade for something unknown", Line(one, Me.AmountOf(one)), Line(Unknown, 1)),
            _ => Discard("discard more than is owed", Me.OwedDiscard + 1, IsDiscardOf(Me.OwedDiscard + 1)),
        };

        Task MultiTrade(string what, ResourceWithAmountConfigDto given, ResourceWithAmountConfigDto wanted) =>
            Illegal(what, engine =>
                engine.ResourceMultiTrade(id, new() { GiveResources = [given], ReceiveResources = [wanted] }));
    }

    private Task FightWrongly()
    {
        var opponent = Pick([.. State.OpponentsOf(Me)]).PlayerId;
        // Kept in a variable because AnyHex draws again at each read, and the guard of case 3 has
        // to test the same hex that is then raided.
        var hex = AnyHex;
        return random.Next(5) switch
        {
            0 => RaidOn("raid oneself", hex, id),
            1 => RaidOn("raid an unknown player", hex, Unknown, "Player with id"),
            2 => RaidOn("raid an unknown hex", Unknown, opponent, "Hex with id"),
            3 when !State.GetPlayerById(opponent).HasBuildingAt(hex) =>
                RaidOn("raid a hex where the victim has nothing", hex, opponent),
            _ => Illegal("drive off one's own raid, or none", engine => engine.RemoveRaidManually(id, Me.Raid?.HexId ?? Unknown)),
        };

        Task RaidOn(string what, Guid hexId, Guid victim, string? error = null) =>
            Illegal(what, engine => engine.PlaceRaid(new() { HexId = hexId, SenderId = id, ReceiverId = victim }), error);
    }

    private Task PlayCardWrongly()
    {
        var payload = Pick(["", "{", "null", "[1]", $"\"{Unknown}\""]);
        // The payloads are meant to be wrong for a card that needs a choice, so such a card is
        // looked for first. Without one, the move names a card that is not held, which is illegal
        // whatever the payload.
        return Me.DevCards.Find(card => ChoiceFor(KindOf(card)) is not null) is { } needsChoice
            ? Illegal(
                $"play {KindOf(needsChoice)} with {payload}", engine => engine.UseDevCard(id, needsChoice.Id, payload))
            : Illegal("play a card not held", engine => engine.UseDevCard(id, Unknown, payload));
    }

    private Task Illegal(string what, Func<ITessavenLogicManager, Task> run, string? error = null) =>
        Do(what, run, isLegal: false, error);

    private Guid KindId(BuildingType type) => match.Rules.BuildingPlacingsConfig.GetBuildingByType((int)type).BuildingId;
}
