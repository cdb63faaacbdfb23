/*
 * A card passes through three layers: CanUse tells whether its kind may be played now, list
 * methods such as SiegeHexes give what may be chosen, and Use runs the effect, which checks a
 * chosen id against the same list before it changes anything. The constructor wires effects and
 * checks to card kinds by method name. Effects change the model they are given in place and send
 * events with the resulting totals; UseRaze also stores the model midway. The private helpers at
 * the end carry the steps that several cards share, such as moving cards between hands.
 */
using Newtonsoft.Json;
using TessavenGameplay.Extensions.DevCards.Commands;
using TessavenGameplay.Extensions.DevCards.Commands.CallbackData;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Extensions.DevCards.Actions;

public interface IDevCardAction
{
    /// <summary>
    /// Carries out the effect of a card; false, with nothing changed, when it cannot be played with that payload.
    /// </summary>
    Task<bool> Use(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, string? payload);

    bool CanBeUsed() => true;
}

/// <summary>
/// The signature that each effect method must have. One that differs makes CreateDelegate throw in
/// the constructor of DevCardAction, not when the card is played.
/// </summary>
public delegate Task<bool> UseDevCardActionDelegate(TessavenStateModel state, GamePlayerModel player, string? payload);

/// <summary>
/// The effects of the development cards, and whether each may be played now. Each effect tells the room what it changed,
/// as far as there is an event for it. The checks and what a player may choose change nothing, so clients ask them too.
/// </summary>
public class DevCardAction : IDevCardAction
{
    /// <summary>The tile that Irrigation waters: the field of the content.</summary>
    public const string WheatTileConfigId = "0b1665c0-7d2d-48be-a077-51cb1211729d";

    /// <summary>The tile that Mining works: the mountain of the content.</summary>
    public const string OreTileConfigId = "89f999f0-6dce-4f1b-aad8-58d954fe5e46";

    /// <summary>
    /// The most that one guest gives; a guest with fewer cards gives them all.
    /// </summary>
    private const int WeddingGifts = 2;

    /// <summary>
    /// Filled in the constructor and only read afterwards. A kind that is missing here makes Use
    /// return false.
    /// </summary>
    private readonly Dictionary<DevCardActionType, UseDevCardActionDelegate> _useActionByType = [];
    private readonly Dictionary<DevCardActionType, CanUseDevCardActionDelegate> _canUseActionByType = [];
    private readonly IBuildingLogic _buildingLogic;
    private readonly IPlayersLogic _playersLogic;
    private readonly ICultureLogic _cultureLogic;
    private readonly IRaidLogic _raidLogic;
    private readonly IRandomLogic _randomLogic;
    private readonly IResourcesLogic _resourcesLogic;
    private readonly IBarbariansLogic _barbariansLogic;
    private readonly ITessavenLogicProvider _logicProvider;
    private readonly IEventTessavenService _eventService;
    private readonly IMapper _mapper;
    private readonly ITessavenJsonSerializer _jsonSerializer;
    private readonly ITessavenConfigService _tessavenConfigService;
    /// <summary>
    /// Parsed from the text constants in the constructor, since a Guid cannot be a constant in C#.
    /// </summary>
    private readonly Guid _wheatTileConfigId;
    private readonly Guid _oreTileConfigId;

    public DevCardAction(
        IPlayersLogic playersLogic, IBuildingLogic buildingLogic, ICultureLogic cultureLogic, IRaidLogic raidLogic,
        IResourcesLogic resourcesLogic, IBarbariansLogic barbariansLogic, ITessavenLogicProvider logicProvider,
        IEventTessavenService eventService, IMapper mapper, ITessavenConfigService tessavenConfigService,
        ITessavenJsonSerializer jsonSerializer, IRandomLogic randomLogic)
    {
        _playersLogic = playersLogic;
        _buildingLogic = buildingLogic;
        _cultureLogic = cultureLogic;
        _raidLogic = raidLogic;
        _resourcesLogic = resourcesLogic;
        _barbariansLogic = barbariansLogic;
        _logicProvider = logicProvider;
        _eventService = eventService;
        _mapper = mapper;
        _tessavenConfigService = tessavenConfigService;
        _jsonSerializer = jsonSerializer;
        _randomLogic = randomLogic;
        _wheatTileConfigId = Guid.Parse(WheatTileConfigId);
        _oreTileConfigId = Guid.Parse(OreTileConfigId);

        // For the kind Siege this looks up UseSiege and CanUseSiege and binds them to this
        // instance. The compiler does not see the link, so renaming a method or a kind alone still
        // builds but leaves the kind without its effect or check.
        foreach (var kind in Enum.GetValues<DevCardActionType>())
        {
            if (Effect($"Use{kind}") is { } effect)
            {
                Console.WriteLine(kind.ToString());
                _useActionByType[kind] = effect.CreateDelegate<UseDevCardActionDelegate>(this);
            }

            if (Effect($"CanUse{kind}") is { } check)
                _canUseActionByType[kind] = check.CreateDelegate<CanUseDevCardActionDelegate>(this);
        }
    }

    /// <summary>The effects and checks for a client, which has the content and a copy of the match but no engine.</summary>
    public static Task<DevCardAction> For(TessavenConfigDto content) => DetachedRules.CardActions(content);

    /// <summary>
    /// Does not ask CanUse, so a caller that wants the card's condition enforced has to ask it
    /// first. The payload is checked by the effect itself, where it needs one.
    /// </summary>
    public Task<bool> Use(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, string? payload) =>
        _useActionByType.TryGetValue(actionType, out var effect) ? effect(state, player, payload) : Task.FromResult(false);

    /// <summary>A kind that has no check may always be played.</summary>
    public bool CanUse(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, out string reason)
    {
        // Set in advance because the check, which would otherwise assign it, does not run for a
        // kind that has none.
        reason = "";
        return !_canUseActionByType.TryGetValue(actionType, out var check) || check(state, player, out reason);
    }

    /// <summary>
    /// The payload is the id of a hex whose raid is aimed at this player; a hex raided against
    /// somebody else is not on the list and gives false.
    /// </summary>
    public Task<bool> UseBishop(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Chosen(BishopHexes(state, currentPlayer), payloadJson) is { } hexId
            ? LiftRaid(state, currentPlayer, hexId)
            : Task.FromResult(false);

    public Task<bool> UseCommercialHarbor(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Task.FromResult(true);

    /// <summary>
    /// A choice outside the list arrives at Monopolise as null and is turned down there, so a basic
    /// resource cannot be named with this card.
    /// </summary>
    public Task<bool> UseCommodityMonopoly(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Monopolise(state, currentPlayer, Chosen(MonopolyResources(DevCardActionType.CommodityMonopoly), payloadJson));

    public Task<bool> UseConstitution(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        ScorePoint(state, currentPlayer);

    public Task<bool> UseCrane(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        // The discount stays with the player as a rule modifier and is not spent here. Its
        // presence is also what makes CanUseCrane refuse a second card.
        currentPlayer.RuleModifiers.Add(new CultureCostModifier { CostReduction = 1 });
        return Task.FromResult(true);
    }

    public async Task<bool> UseDeserter(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        if (DeserterVictims(state, currentPlayer).FindBy(ReadId(payloadJson), static other => other.PlayerId) is not { } victim)
            return false;

        // Two separate changes with an event each: powers of 1 and 0 for victim and user become 0
        // and 1.
        await ChangeMilitary(state, victim, -1);
        await ChangeMilitary(state, currentPlayer, +1);
        return true;
    }

    public Task<bool> UseDiplomat(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Task.FromResult(true);

    public Task<bool> UseInventor(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        // Both ids must be different and on this list. An unreadable payload never yields two
        // different ids, so it ends in the same refusal, before the map is touched.
        var numbered = InventorHexes(state);
        if (Read<InventorChoice>(payloadJson) is not var (firstId, secondId)
            || firstId == secondId || !numbered.Contains(firstId) || !numbered.Contains(secondId))
            return Task.FromResult(false);

        state.GameMap.SwapNumbers(firstId, secondId);
        return Task.FromResult(true);
    }

    public Task<bool> UseIrrigation(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Harvest(state, currentPlayer, Fields(state, currentPlayer));

    /// <summary>
    /// There is at most one giver, the first in the order of state.Players who is ahead, so no
    /// payload is needed. One card goes for each entry that is not empty: amounts of 3, 0 and 2
    /// become 2, 0 and 1.
    /// </summary>
    public Task<bool> UseMasterMerchant(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        TakeFrom(state, currentPlayer, PlayersAheadOf(state, currentPlayer).Take(1), richer =>
            [.. richer.Resources.Where(entry => entry.Amount > 0).Select(entry => entry.ResourceId)]);

    public Task<bool> UseMedicine(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Task.FromResult(true);

    public Task<bool> UseMerchant(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Task.FromResult(true);

    public Task<bool> UseMerchantFleet(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Task.FromResult(true);

    public async Task<bool> UseMilitary(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        await _playersLogic.UpgradeMilitary(state, currentPlayer.PlayerId);
        return true;
    }

    public Task<bool> UseMining(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Harvest(state, currentPlayer, Mountains(state, currentPlayer));

    public Task<bool> UsePrinter(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        ScorePoint(state, currentPlayer);

    public async Task<bool> UseRaze(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        if (RazeTargets(state, currentPlayer).FindBy(ReadId(payloadJson), static target => target.Id) is not { } city)
            return false;

        await _buildingLogic.RazeCity(state, city.OwnerId, city.Id);
        // Goes out before the events. With the default handler of BaseState the engine keeps this
        // very object, so the military change further down reaches the stored model too.
        await Store(state);
        await SendToRoom(state, new BuildingPlacedEvent(_mapper.Map<BuildingDto>(city)), TessavenRoomEventType.BuildingPlaced);
        // The owner's loss is told as it is, and ends nothing, whatever the owner's score.
        var points = new PlayerVictoryPointsChangedEvent(city.OwnerId, state.GetPlayerById(city.OwnerId).VictoryPoints);
        await SendToRoom(state, points, TessavenRoomEventType.PlayerVictoryPointsChanged);
        // The price of the card. CanUseRaze asks for a power of at least one, which keeps this
        // from going below zero when it was asked first.
        await ChangeMilitary(state, currentPlayer, -1);
        // Comes last, so that it works on a model in which both the city and the military power
        // have already changed.
        await _barbariansLogic.Update(state);
        return true;
    }

    public Task<bool> UseResourceMonopoly(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Monopolise(state, currentPlayer, Chosen(MonopolyResources(DevCardActionType.ResourceMonopoly), payloadJson));

    public Task<bool> UseRoad(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        Task.FromResult(true);

    public async Task<bool> UseSiege(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        if (Chosen(SiegeHexes(state, currentPlayer), payloadJson) is not { } hexId)
            return false;

        // The choice came with the payload, so the command is answered on the spot and no client
        // is asked. The callback ignores an answer of any other type.
        var request = new DevCardPlayStartedCmd(currentPlayer, DevCardActionType.Siege)
        {
            Callback = answer => answer is DevCardSelectedHexData hex
                ? SelectedHexCallback(state, currentPlayer, hex.SelectedHex)
                : Task.CompletedTask,
        };
        await request.TriggerCallback(new DevCardSelectedHexData(hexId));
        return true;
    }

    public async Task<bool> UseSpy(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        // Victims come in player order and the card is taken from the front of the hand, so the
        // payload plays no part.
        if (SpyVictims(state, currentPlayer) is [var victim, ..])
        {
            // The card is read before RemoveAt, which shifts the next one to index 0.
            await _playersLogic.AddDevCard(state, currentPlayer.PlayerId, victim.DevCards[0]);
            victim.DevCards.RemoveAt(0);
        }

        return true;
    }

    public async Task<bool> UseVandal(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson)
    {
        // The payload names the road by its edge and not by an id. The edge has to match a road of
        // another player, so one's own road cannot be removed this way.
        var edge = Read<RoadCoordinateDto>(payloadJson).ToModel();
        if (VandalTargets(state, currentPlayer).Find(road => road.RoadCoordinateModel == edge) is not { } chosen)
            return false;

        // The road is recorded on the edge, in its owner's list and in the match's list. All three
        // are cleared before the longest route is counted again, so the count works on the map
        // without it.
        state.GameMap.SetEdgeEmpty(chosen.RoadCoordinateModel, true);
        var owner = state.GetPlayerById(chosen.OwnerId);
        owner.Roads.Remove(chosen);
        state.Roads.Remove(chosen);
        // The owner would keep the points of a route that is no longer there.
        if (_buildingLogic is BuildingLogic routes)
            await routes.UpdateLongestPathPoints(state, owner.PlayerId, routes.CalculateLongestRoute(state, owner.PlayerId));
        return true;
    }

    public Task<bool> UseWedding(TessavenStateModel state, GamePlayerModel currentPlayer, string? payloadJson) =>
        TakeFrom(state, currentPlayer, PlayersAheadOf(state, currentPlayer), PickGifts);

    public bool CanUseBishop(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(
            state.OpponentsOf(currentPlayer).Any(other => other.Raid is not null),
            "There are no catapults on the board for you to remove.",
            out reason);

    /// <summary>
    /// The two conditions are joined by &amp;&amp; so that the second is not run after the first
    /// has failed; it would overwrite the reason. The second asks for the next level on any track:
    /// a track at level 2 is tested for level 3.
    /// </summary>
    public bool CanUseCrane(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(
            !currentPlayer.RuleModifiers.OfType<CultureCostModifier>().Any(),
            "You cannot play this card because you have a Crane Card already in play.",
            out reason)
        && Require(
            CreateCultureTiersList(currentPlayer).Any(tier =>
                _cultureLogic.CultureUpgradeRulesSatisfied(state, currentPlayer, tier.Track, tier.Level + 1)),
            "You cannot play this card because you have no cities.",
            out reason);

    public bool CanUseDeserter(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(
            DeserterVictims(state, currentPlayer).Count > 0,
            "No one has any military power; there is nothing to steal",
            out reason);

    /// <summary>
    /// The terrain decides and writes the reason itself. UseIrrigation builds its own producer, so
    /// the answer given here is not carried over to the effect.
    /// </summary>
    public bool CanUseIrrigation(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Fields(state, currentPlayer).CanPlay(out reason);

    public bool CanUseMasterMerchant(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(
            PlayersAheadOf(state, currentPlayer).Count > 0,
            "There are no players that have more victory points than you",
            out reason);

    public bool CanUseMilitary(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(true, "", out reason);

    public bool CanUseMining(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Mountains(state, currentPlayer).CanPlay(out reason);

    /// <summary>
    /// Ordered from the general to the particular. A target always belongs to somebody who is
    /// ahead, so the third condition implies the second, which is there for its more exact message.
    /// </summary>
    public bool CanUseRaze(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(currentPlayer.MilitaryPower > 0, "You must have at least one military power to use this card", out reason)
        && Require(
            PlayersAheadOf(state, currentPlayer).Count > 0, "There are no players with more victory points than you", out reason)
        && Require(RazeTargets(state, currentPlayer).Count > 0, "There are no buildings to destroy", out reason);

    public bool CanUseSiege(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(
            _raidLogic.GetAvailableRaidPlaces(state, currentPlayer.PlayerId).Count > 0, "No available raid places", out reason);

    public bool CanUseSpy(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(SpyVictims(state, currentPlayer).Count > 0, "No other player currently has development cards.", out reason);

    public bool CanUseWedding(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason) =>
        Require(
            PlayersAheadOf(state, currentPlayer).Count > 0, "There are no players with more victory points than you.", out reason);

    /// <summary>The kinds that a monopoly may name: commodities for the one, basic resources for the other.</summary>
    public List<Guid> MonopolyResources(DevCardActionType monopoly) =>
    [
        .. Content.ResourcesConfig.Resources
            .Where(kind => !kind.IsRandom && kind.IsCommodity == (monopoly == DevCardActionType.CommodityMonopoly))
            .Select(kind => kind.Id),
    ];

    /// <summary>
    /// Land whose AssignedDiceNumber is 0 is left out, so a swap never moves a 0 onto another hex.
    /// </summary>
    public List<Guid> InventorHexes(TessavenStateModel state) =>
        [.. state.GameMap.MapModel.Hexes.Where(hex => hex.IsLandTile() && hex.AssignedDiceNumber != 0).Select(hex => hex.Id)];

    /// <summary>The raid places that no siege holds already, as a siege there would take nothing.</summary>
    public List<Guid> SiegeHexes(TessavenStateModel state, GamePlayerModel player) =>
        _raidLogic.GetAvailableRaidPlaces(state, player.PlayerId).FindAll(hexId => !state.GameMap.MapModel.GetHexById(hexId).HasRaid);

    /// <summary>The hexes of the raids placed against the player.</summary>
    public List<Guid> BishopHexes(TessavenStateModel state, GamePlayerModel player) =>
    [
        .. state.OpponentsOf(player)
            .Where(other => other.Raid?.ReceiverId == player.PlayerId)
            .Select(other => other.Raid!.HexId),
    ];

    /// <summary>
    /// Power must be above zero, so the point that UseDeserter takes can bring a victim down to 0
    /// but no lower.
    /// </summary>
    public List<GamePlayerModel> DeserterVictims(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.MilitaryPower > 0)];

    /// <summary>
    /// Lists only players with at least one card, which lets UseSpy read DevCards[0] without a
    /// further test.
    /// </summary>
    public List<GamePlayerModel> SpyVictims(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.DevCards.Count > 0)];

    /// <summary>
    /// Strictly more points, so neither the player nor anyone level with them is listed: among
    /// scores of 5, 5, 7 and 8, a player with 5 gets the last two. The order is that of
    /// state.Players, not of the scores.
    /// </summary>
    public List<GamePlayerModel> PlayersAheadOf(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.Players.Where(other => other.VictoryPoints > player.VictoryPoints)];

    /// <summary>The cities of the players who are ahead.</summary>
    public List<BuildingModel> RazeTargets(TessavenStateModel state, GamePlayerModel player) =>
        [.. PlayersAheadOf(state, player).SelectMany(other => other.Buildings).Where(building => building.Is(BuildingType.City))];

    /// <summary>The roads of the other players; bridges are safe.</summary>
    public List<RoadModel> VandalTargets(TessavenStateModel state, GamePlayerModel player) =>
        state.Roads.FindAll(road => road.OwnerId != player.PlayerId);

    /// <summary>
    /// GetMethod finds public methods only and throws when a name is overloaded, so each effect and
    /// check has to be public and have a single signature.
    /// </summary>
    private static System.Reflection.MethodInfo? Effect(string name) => typeof(DevCardAction).GetMethod(name);

    // The host gives the content at once.
    private TessavenConfigDto Content => _tessavenConfigService.GetConfig().GetAwaiter().GetResult();

    /// <summary>
    /// Returns the condition unchanged and words the objection beside it, so that checks can be
    /// chained. A condition that holds clears the reason.
    /// </summary>
    private static bool Require(bool holds, string objection, out string reason)
    {
        reason = holds ? "" : objection;
        return holds;
    }

    /// <summary>The tracks with their levels, highest level first, a tie in the order politics, commerce, science.</summary>
    private static List<(int Level, TessavenCultureType Track)> CreateCultureTiersList(GamePlayerModel playerModel) =>
    [
        .. new[] { TessavenCultureType.Politics, TessavenCultureType.Commerce, TessavenCultureType.Science }
            .Select(track => (playerModel.GetCultureLevel(track), track))
            .OrderByDescending(tier => tier.Item1),
    ];

    /// <summary>
    /// Built anew for each call, because a producer is tied to one player and one model.
    /// </summary>
    private SpecificTerrainProducer Fields(TessavenStateModel state, GamePlayerModel player) =>
        new(_wheatTileConfigId, player, state, _tessavenConfigService);

    private SpecificTerrainProducer Mountains(TessavenStateModel state, GamePlayerModel player) =>
        new(_oreTileConfigId, player, state, _tessavenConfigService);

    /// <summary>The id that the payload holds, if it is one of those on offer.</summary>
    private Guid? Chosen(List<Guid> offered, string? payload) => ReadId(payload) is var id && offered.Contains(id) ? id : null;

    /// <summary>
    /// A payload with no readable id becomes Guid.Empty, which callers look up among the offers
    /// like any other id, so no separate null branch is needed.
    /// </summary>
    private Guid ReadId(string? payload) => Read<Guid?>(payload) ?? Guid.Empty;

    private T? Read<T>(string? payload)
    {
        try
        {
            // Json.NET throws ArgumentNullException on null text, which the catch below would let
            // through, so null is replaced first.
            return _jsonSerializer.DeserializeFromString<T>(payload ?? "");
        }
        catch (JsonException)
        {
            // Malformed text counts as no choice. For a nullable type this is null, the same as a
            // payload of JSON null, and the effect then refuses.
            return default;
        }
    }

    private async Task<bool> LiftRaid(TessavenStateModel state, GamePlayerModel user, Guid hexId)
    {
        // The raid hangs on the player who placed it, so that player has to be found from the hex.
        // First finds one, since the id was taken from the raids of these same opponents.
        await _playersLogic.RemoveRaid(state, state.OpponentsOf(user).First(other => other.Raid?.HexId == hexId).PlayerId);
        state.GameMap.MapModel.GetHexById(hexId).IsImmune = true;
        return true;
    }

    /// <summary>
    /// Without a valid choice nobody's hand is touched. Otherwise every opponent is a giver,
    /// whatever their score.
    /// </summary>
    private Task<bool> Monopolise(TessavenStateModel state, GamePlayerModel user, Guid? choice) => choice is { } resourceId
        ? TakeFrom(state, user, state.OpponentsOf(user), other =>
        {
            user.GetResource(resourceId);
            // One id for each card held: an opponent with 3 loses all 3, and one with 0 yields an
            // empty list.
            return [.. Enumerable.Repeat(resourceId, other.GetResource(resourceId).Amount)];
        })
        : Task.FromResult(false);

    private List<Guid> PickGifts(GamePlayerModel guest)
    {
        // Spread out to one id per card, so that kinds are drawn by how many the guest holds:
        // amounts of 2 and 1 give a list of three. It is a list of its own, so shuffling it leaves
        // the guest's resources in their order.
        var hand = guest.Resources.SelectMany(entry => Enumerable.Repeat(entry.ResourceId, entry.Amount)).ToList();
        _randomLogic.Shuffle(hand);
        return [.. hand.Take(WeddingGifts)];
    }

    /// <summary>Moves to the user the cards, one id each, that <paramref name="pick"/> names for each giver.</summary>
    private async Task<bool> TakeFrom(
        TessavenStateModel state, GamePlayerModel user, IEnumerable<GamePlayerModel> givers,
        Func<GamePlayerModel, List<Guid>> pick)
    {
        foreach (var giver in givers)
        {
            // The picks are a finished list before the first card moves, so the removals below
            // cannot disturb a walk through the giver's resources.
            var cards = pick(giver);
            foreach (var resourceId in cards)
            {
                giver.RemoveResource(resourceId, 1);
                user.AddResource(resourceId, 1);
            }

            // A giver who lost nothing causes no event. The user's hand is sent once after the
            // loop, even when nothing came in.
            if (cards.Count > 0)
                await SendHand(state, giver);
        }

        await SendHand(state, user);
        return true;
    }

    private async Task<bool> Harvest(TessavenStateModel state, GamePlayerModel user, SpecificTerrainProducer terrain)
    {
        // Works on the player and model that the producer was built with, so these have to be the
        // ones passed to this method; the hand is sent afterwards to show the result.
        terrain.Play();
        await SendHand(state, user);
        return true;
    }

    private async Task<bool> ScorePoint(TessavenStateModel state, GamePlayerModel user)
    {
        // Raised before the call, which is given only the player's id and has to find the new
        // total in the model.
        user.VictoryPoints += 1;
        await _playersLogic.UpdateVictoryPoints(state, user.PlayerId);
        return true;
    }

    /// <summary>The siege itself: it blocks the hex and takes a card from everyone else who has built at it.</summary>
    private async Task SelectedHexCallback(TessavenStateModel state, GamePlayerModel currentPlayer, Guid selectedHexId)
    {
        var hex = state.GameMap.MapModel.GetHexById(selectedHexId);
        // The flag is set below before the first card is taken, so a second answer for the same
        // hex stops here and takes nothing.
        if (hex.HasRaid)
            return;

        hex.HasRaid = true;
        // Collects players, not buildings, so somebody with two buildings at the hex loses one
        // card. The user may be among them and is skipped in the loop by comparing models, not
        // ids, so currentPlayer has to come from this state.
        var victims = state.Players.FindAll(player => player.HasBuildingAt(selectedHexId));
        foreach (var victim in victims.Where(victim => victim != currentPlayer))
        {
            var taken = await _resourcesLogic.RemoveRandomResourceFromPlayer(state, victim);
            // Guid.Empty stands for nothing taken; that victim is passed over without an event.
            if (taken == Guid.Empty)
                continue;

            currentPlayer.AddResource(taken, 1);
            await SendHand(state, victim);
        }

        // Sent once after the loop, with the cards from all victims already in it.
        await SendHand(state, currentPlayer);
    }

    private Task ChangeMilitary(TessavenStateModel state, GamePlayerModel player, int change)
    {
        // Added without a floor, so whoever passes -1 must know that the power is at least 1. The
        // event carries the new total, not the change: a power of 2 with -1 is sent as 1.
        player.MilitaryPower += change;
        var military = new UpgradeMilitaryEvent(player.PlayerId, player.MilitaryPower, Hand(player));
        return SendToRoom(state, military, TessavenRoomEventType.UpgradeMilitary);
    }

    /// <summary>
    /// Travels as a trigger to the state's handler, because a logic provider offers no direct way
    /// to write the model.
    /// </summary>
    private Task Store(TessavenStateModel state) => _logicProvider.TriggerAsync(new StateUpdatedTrigger(state));

    private Task SendToRoom<T>(TessavenStateModel state, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _eventService.SendEventToRoomAsync(state.RoomId, @event, tag);

    /// <summary>
    /// Sends the whole hand and not a difference, so it has to be called after the cards have
    /// moved.
    /// </summary>
    private Task SendHand(TessavenStateModel state, GamePlayerModel player) =>
        SendToRoom(state, new PlayerResourcesUpdateEvent(player.PlayerId, Hand(player)), TessavenRoomEventType.ResourcesUpdated);

    private List<ResourceWithAmountConfigDto> Hand(GamePlayerModel player) =>
        _mapper.Map<List<ResourceWithAmountConfigDto>>(player.Resources);
}
