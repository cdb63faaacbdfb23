/*
 * Acts for one seat of a simulated match, with its choices drawn from the Random that the match
 * hands in. The match calls PlaySetup or PlayTurn when the seat is to move, and both turn into a
 * series of moves sent through Do or Ask to match.Make, which runs and judges them one at a time.
 * The usual path is to ask the engine what is on offer, read the answer with match.Last, and act
 * on one of the offers. A move made with Do carries a claim about its legality, worked out here
 * from the state, so a wrong claim ends the match as a violation.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using SharedMeta.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Core;
using TessavenGameplay.Extensions.DevCards;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Simulation;

/// <summary>A person without a plan, who sooner or later tries everything that the public operations allow.</summary>
internal sealed partial class RandomPlayer(SimulatedMatch match, DevCardAction cardRules, Guid id, Random random)
{
    private const int MostActionsPerTurn = 10;
    private const int CornersCompared = 5;
    private const double Rarely = 0.05;
    private const double Sometimes = 0.25;
    private const double Mostly = 0.8;

    /// <summary>
    /// Kept from turn to turn. It turns on with a chance of 0.05 and off with 0.25, so a spell of
    /// saving skips Act for 1 / 0.25 = 4 turns on average.
    /// </summary>
    private bool _isSaving;

    /// <summary>
    /// Read through the match each time, because every judged move replaces the state. A player or
    /// card kept in a variable across an await shows the match as it was before that move.
    /// </summary>
    private TessavenStateModel State => match.State;
    private GamePlayerModel Me => State.GetPlayerById(id);

    private DevCardActionType KindOf(DevCardModel card) =>
        match.Rules.DevCardsConfig.DevCardConfigs.First(kind => kind.Id == card.ConfigId).ActionType;

    /// <summary>
    /// Needs an AvailableHousesEvent to have been sent already, as nothing here asks for one;
    /// without it Last ends the match with a violation.
    /// </summary>
    public async Task PlaySetup()
    {
        await MaybeMisbehave();
        var offer = match.Last<AvailableHousesEvent>();
        if (offer.AvailableHouses.Count == 0)
        {
            await Do("leave a board without room", engine => engine.DisablePlayer(id));
            return;
        }
        // The better of a few corners, or most players would stay too poor to reach the later parts of the game.
        var corner =
            Shuffled(offer.AvailableHouses).Take(CornersCompared).MaxBy(place =>
                State.GameMap.FindNode(place.ToModel())!.Weight)!;
        await Do("place a setup building", engine => engine.PlaceBuilding(id, offer.BuildingConfigId, corner));
        // Make would drop further moves by itself, but Last could still throw or hand over the
        // offer of an earlier move.
        if (match.IsFinished)
            return;

        await MaybeMisbehave();
        // This offer is expected to follow from placing the building. Pick runs inside the lambda,
        // so an empty list of roads throws while the move is being run, and that is reported as a
        // violation.
        var edges = match.Last<AvailableRoadsAndBridgesEvent>();
        if (edges.AvailableBridges.Count > 0 && Chance(Sometimes))
            await Do("place a setup bridge", engine => engine.PlaceBridge(id, Pick(edges.AvailableBridges)));
        else
            await Do("place a setup road", engine => engine.PlaceRoad(id, Pick(edges.AvailableRoads)));
    }

    /// <summary>
    /// The order matters: a card may come before the throw, and running out of time takes the place
    /// of the throw and of everything after it. If the match ends on the way, the remaining moves
    /// are dropped by Make, so there is no check after each step.
    /// </summary>
    public async Task PlayTurn()
    {
        if (Chance(Sometimes))
            await PlayCard();
        if (Chance(Rarely))
        {
            await Do("run out of time", engine => engine.ForceMovePlayer(id));
            return;
        }

        await Do("throw", engine => engine.ThrowDice(id));
        // Me is looked up after the throw and so includes a debt that the throw has just brought.
        // In about one case of five the debt is left standing and the turn goes on.
        if (Me.OwedDiscard > 0 && Chance(Mostly))
            await Discard();

        // Now and then it saves up for several turns, which brings big hands and expensive purchases.
        if (Chance(_isSaving ? Sometimes : Rarely))
            _isSaving = !_isSaving;
        if (!_isSaving)
            await Act();
        await Do("end the turn", engine => engine.PlayerRoundComplete());
    }

    private async Task Act()
    {
        // Each entry has the same chance, so an action is made likelier by listing it again: a
        // village is drawn 2 times in 14, a city once in 14.
        Func<Task>[] actions =
        [
            () => Build(BuildingType.Village), () => Build(BuildingType.Village), () => Build(BuildingType.City),
            () => Build(BuildingType.CityWall), () => Build(BuildingType.Road), () => Build(BuildingType.Bridge),
            RaiseCulture, Arm, Raid, DriveOffRaid, Trade, PlayCard, Repeat, Misbehave,
        ];
        // The upper bound of Next is exclusive, so this gives 0 to 10 actions. With 0 the turn
        // consists of little more than the throw and its end.
        for (var left = random.Next(MostActionsPerTurn + 1); left > 0 && !match.IsFinished; left--)
            await Pick(actions)();
    }

    private async Task Build(BuildingType type)
    {
        var kind = match.Rules.BuildingPlacingsConfig.GetBuildingByType((int)type);
        // Ask returns false if the question got no answer or the match is over. Going on would
        // read the places from an older answer.
        if (!await Ask($"ask where a {type} fits", engine => engine.GetAvailableBuildingPlace(id, kind.BuildingId)))
            return;
        // The offers come from an iterator, which reads the answer only when it is enumerated.
        // ToList does that at once, before Gather runs. What Gather returns then becomes the
        // claim: true means that the building must be accepted, false that it must be refused.
        var placements = OfferedPlacements(type, kind.BuildingId).ToList();
        if (placements.Count > 0)
            await Do($"build a {type}", Pick(placements), await Gather(kind.Resources));
    }

    /// <summary>
    /// Turns the last answer for this type into one ready move per place. Roads and bridges lie on
    /// edges and need no building id; a wall is placed at the corner of the city it is offered for.
    /// </summary>
    private IEnumerable<Func<ITessavenLogicManager, Task>> OfferedPlacements(BuildingType type, Guid kind)
    {
        if (type is BuildingType.Road or BuildingType.Bridge)
        {
            var isRoad = type == BuildingType.Road;
            var edges =
                isRoad ? match.Last<AvailableRoadsEvent>().AvailableRoads : match.Last<AvailableBridgesEvent>().AvailableBridges;
            foreach (var edge in edges)
                yield return engine => isRoad ? engine.PlaceRoad(id, edge) : engine.PlaceBridge(id, edge);
            yield break;
        }
        var corners = type == BuildingType.CityWall
            ? match.Last<AvailableWallsEvent>().Buildings.ConvertAll(city => city.NodeCoordinate)
            : match.Last<AvailableHousesEvent>().AvailableHouses;
        foreach (var corner in corners)
            yield return engine => engine.PlaceBuilding(id, kind, corner);
    }

    private async Task RaiseCulture()
    {
        var tracks = Shuffled(Enum.GetValues<TessavenCultureType>());
        // MaxBy keeps the first of equals, and the tracks are shuffled, so ties are broken at
        // random: with levels 2, 2 and 0, either of the first two may be chosen. Otherwise any
        // track is taken.
        var track = Chance(Mostly) ? tracks.MaxBy(Me.GetCultureLevel) : tracks[0];
        var commodity = CultureLogic.GetCultureUpgradeResource(match.Rules.CultureConfig, track);
        // The amount is the level to be reached: from level 2 it gathers 3. Whether that succeeded
        // is not looked at, so the move below makes no claim about its legality.
        await Gather([Line(commodity, Me.GetCultureLevel(track) + 1)]);
        var level = Me.GetCultureLevel(track);
        // An upgrade that is accepted but leaves the level as it was is waiting for a metropolis
        // to be placed. If the level was 3 and is still 3 after an accepted move, the engine's
        // offer of places is read next; in about one case of five the offer is left open.
        var awaitsMetropolis = await Do($"raise {track}", engine => engine.UpgradeCulture(id, track), isLegal: null)
            && Me.GetCultureLevel(track) == level;
        if (!awaitsMetropolis || !Chance(Mostly))
            return;
        var offer = match.Last<AvailableHousesEvent>();
        await Do("place a metropolis", engine => engine.PlaceBuilding(id, offer.BuildingConfigId, Pick(offer.AvailableHouses)));
    }

    private async Task Arm()
    {
        var isPaid = await Gather(match.Rules.CultureConfig.MilitaryUpgradeResources);
        // Without the resources the upgrade must be refused. With them either outcome is allowed,
        // since payment alone does not settle it.
        await Do("raise military power", engine => engine.UpgradeMilitary(id), isPaid ? null : false);
    }

    private async Task Raid()
    {
        await Ask("ask for raid places", engine => engine.GetAvailableRaidPlaces(id));
        if (match.Last<AvailableRaidPlacesEvent>().AvailableHexes is not [_, ..] hexes)
            return;
        var hex = Pick(hexes);
        // Relies on an offered hex having a building of some opponent, since Pick throws on an
        // empty list.
        var victim = Pick([.. State.OpponentsOf(Me).Where(other => other.HasBuildingAt(hex))]);
        var raid = new RaidDto { HexId = hex, SenderId = id, ReceiverId = victim.PlayerId };
        // A siege leaves its hex among the places, as no player's raid stands there, but it takes no raid.
        var isFree = !State.GameMap.MapModel.GetHexById(hex).HasRaid;
        // The claim needs all three: no raid on the hex, some military power and no raid yet this
        // turn. With a power of 0, for example, the engine has to refuse.
        await Do("raid", engine => engine.PlaceRaid(raid), isFree && Me is { MilitaryPower: > 0, HasTurnRaid: false });
    }

    private async Task DriveOffRaid()
    {
        await Ask("ask for raided places", engine => engine.GetPlayerRaidedPlaces(id));
        if (match.Last<PlayerRaidedPlacesEvent>().RaidedHexes is [_, ..] hexes)
            await DriveOffRaidAt(Pick(hexes));
    }

    private Task DriveOffRaidAt(Guid hex) =>
        Do("drive off a raid", engine => engine.RemoveRaidManually(id, hex), Me.MilitaryPower > 0);

    /// <summary>
    /// Asking for the throw again is judged as a question, so it counts as accepted once any event
    /// is sent, even if the state stays the same.
    /// </summary>
    private Task Repeat() => Chance(Sometimes)
        ? Do("reconnect", engine => engine.ReconnectPlayer(id, $"{random.Next()}"))
        : Ask("throw again", engine => engine.ThrowDice(id)); // which shows the thrower the throw once more

    private Task PlayCard()
    {
        if (Me.DevCards.Count == 0)
            return Task.CompletedTask;
        var card = Pick(Me.DevCards);
        var kind = KindOf(card);
        // The choice and the claim are both worked out before the card is sent, from the same
        // state. If nothing is on offer, the card is still played, with a claim that it must be
        // refused.
        var choice = ChoiceFor(kind);
        var payload = choice is null ? "" : new TessavenJsonSerializer().SerializeToString(choice);
        return Do(
            $"play {kind} {payload}", engine => engine.UseDevCard(id, card.Id, payload), IsPlayable(kind, choice));
    }

    /// <summary>A card is played as far as it goes, if it has an effect and what it acts on is on offer.</summary>
    private bool IsPlayable(DevCardActionType kind, object? choice) => kind switch
    {
        DevCardActionType.MasterMerchant => cardRules.CanUse(State, Me, kind, out _),
        DevCardActionType.Raze => cardRules.CanUse(State, Me, kind, out _) && choice is Guid city && city != Guid.Empty,
        DevCardActionType.ResourceMonopoly or DevCardActionType.CommodityMonopoly or DevCardActionType.Siege
            or DevCardActionType.Bishop or DevCardActionType.Deserter => choice is Guid id && id != Guid.Empty,
        DevCardActionType.Vandal or DevCardActionType.Inventor => choice is not null,
        DevCardActionType.Alchemist => false,
        _ => true,
    };

    /// <summary>
    /// Finding no target shows in two ways: the kinds that go through AnyOf give Guid.Empty, while
    /// Vandal without a road and Inventor with fewer than two hexes fall through to null.
    /// IsPlayable tests each kind for its own form, so the two switches must be changed together.
    /// </summary>
    private object? ChoiceFor(DevCardActionType kind) => kind switch
    {
        DevCardActionType.ResourceMonopoly or DevCardActionType.CommodityMonopoly => AnyOf(cardRules.MonopolyResources(kind)),
        DevCardActionType.Siege => AnyOf(cardRules.SiegeHexes(State, Me)),
        DevCardActionType.Bishop => AnyOf(cardRules.BishopHexes(State, Me)),
        DevCardActionType.Deserter => AnyOf(cardRules.DeserterVictims(State, Me).ConvertAll(victim => victim.PlayerId)),
        DevCardActionType.Raze => AnyOf(cardRules.RazeTargets(State, Me).ConvertAll(city => city.Id)),
        DevCardActionType.Vandal when cardRules.VandalTargets(State, Me) is [_, ..] roads =>
            Pick(roads).RoadCoordinateModel.ToDto(),
        DevCardActionType.Inventor when Shuffled(cardRules.InventorHexes(State)) is [var first, var second, ..] =>
            new InventorChoice(first, second),
        _ => null,
    };

    /// <summary>
    /// With isLegal true the move must be accepted, with false it must be refused, and null allows
    /// both. The error is the beginning of a message that the engine may throw; without it, any
    /// exception is a violation.
    /// </summary>
    private Task<bool> Do(
        string what, Func<ITessavenLogicManager, Task> run, bool? isLegal = true, string? error = null) =>
        match.Make(new Move($"{Me.PlayerName}: {what}", run, isLegal, error));

    private Task<bool> Ask(string what, Func<ITessavenLogicManager, Task> run) =>
        match.Make(new Move($"{Me.PlayerName}: {what}", run, Asks: true));

    private bool Chance(double probability) => random.NextDouble() < probability;

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and the index then throws.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private Guid AnyOf(List<Guid> choices) => choices.Count == 0 ? Guid.Empty : Pick(choices);

    /// <summary>
    /// Shuffles a copy, so lists that belong to the state or to an event keep their order.
    /// </summary>
    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        random.Shuffle(shuffled);
        return shuffled;
    }

    private static ResourceWithAmountConfigDto Line(Guid resourceId, int amount) =>
        new() { ResourceId = resourceId, Amount = amount };
}
