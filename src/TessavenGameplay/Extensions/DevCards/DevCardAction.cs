/*
 * Runs the effect of a card by looking up its kind in a table and calling the method found there
 * on the match state. Effects that depend on a choice parse it from the JSON payload, compare it
 * with the options that the inherited rules list, and return false before touching the state when
 * it is not among them. The helpers at the end do the shared work of moving cards, harvesting,
 * scoring and changing military power, and they change the players in place before sending the
 * news. OnInitialize must have finished before an effect is used, as it fetches the logics they
 * call.
 */
using Newtonsoft.Json;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Extensions.DevCards;

public interface IDevCardAction
{
    /// <summary>
    /// Carries out the effect of a card; false, with nothing changed, when it cannot be played with that payload.
    /// </summary>
    Task<bool> Use(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, string? payload);

    /// <summary>
    /// An implementer that defines no method of its own gets this answer, and it can then be called
    /// only through the interface type.
    /// </summary>
    bool CanBeUsed() => true;
}

/// <summary>
/// The kind of card is not passed on, because the table has already used it to pick the effect. The
/// result has the same meaning as that of Use.
/// </summary>
public delegate Task<bool> UseDevCardActionDelegate(TessavenStateModel state, GamePlayerModel player, string? payload);

/// <summary>
/// The effects of the development cards. Each tells the room what it changed, as far as there is an event for it.
/// </summary>
public sealed class DevCardAction : DevCardRules, IDevCardAction
{
    public const int CardVictoryPoints = 1;
    public const int CraneCostReduction = 1;

    private const int WeddingGifts = 2;

    /// <summary>
    /// Finished tasks shared by the effects that have nothing to await. A completed task may be
    /// awaited any number of times, so one instance of each is enough.
    /// </summary>
    private static readonly Task<bool> Played = Task.FromResult(true);
    private static readonly Task<bool> NotPlayed = Task.FromResult(false);

    private readonly SortedDictionary<DevCardActionType, UseDevCardActionDelegate> _useActionByType;
    private IPlayersLogic _playersLogic = null!;
    private IBuildingLogic _buildingLogic = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private IRandomLogic _randomLogic = null!;
    private ITessavenJsonSerializer _jsonSerializer = null!;

    /// <summary>
    /// The entries are bound to this instance but read the logic fields only when called, so the
    /// table can be built here although those fields are still null until OnInitialize.
    /// </summary>
    public DevCardAction() => _useActionByType = new()
    {
        [DevCardActionType.CommercialHarbor] = WithoutEffect,
        [DevCardActionType.MasterMerchant] = UseMasterMerchant,
        [DevCardActionType.Merchant] = WithoutEffect,
        [DevCardActionType.MerchantFleet] = WithoutEffect,
        [DevCardActionType.ResourceMonopoly] = UseResourceMonopoly,
        [DevCardActionType.CommodityMonopoly] = UseCommodityMonopoly,
        [DevCardActionType.Crane] = UseCrane,
        [DevCardActionType.Inventor] = UseInventor,
        [DevCardActionType.Irrigation] = UseIrrigation,
        [DevCardActionType.Medicine] = WithoutEffect,
        [DevCardActionType.Mining] = UseMining,
        [DevCardActionType.Printer] = UsePrinter,
        [DevCardActionType.Road] = WithoutEffect,
        [DevCardActionType.Military] = UseMilitary,
        [DevCardActionType.Siege] = UseSiege,
        [DevCardActionType.Bishop] = UseBishop,
        [DevCardActionType.Constitution] = UseConstitution,
        [DevCardActionType.Deserter] = UseDeserter,
        [DevCardActionType.Vandal] = UseVandal,
        [DevCardActionType.Diplomat] = WithoutEffect,
        [DevCardActionType.Raze] = UseRaze,
        [DevCardActionType.Spy] = UseSpy,
        [DevCardActionType.Wedding] = UseWedding,
    };

    /// <summary>
    /// A kind without an entry gives false. This is the reverse of CanUse, where a kind without an
    /// entry is allowed, so a new kind must be added here to be playable. CanUse is a separate
    /// question that is not asked here.
    /// </summary>
    public Task<bool> Use(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, string? payload) =>
        _useActionByType.TryGetValue(actionType, out var effect) ? effect(state, player, payload) : NotPlayed;

    /// <summary>
    /// Take(1) picks the first player ahead in the order of state.Players, not the one furthest
    /// ahead. That player gives one card of each kind held: amounts of 3, 0 and 1 cost two cards.
    /// </summary>
    public Task<bool> UseMasterMerchant(TessavenStateModel state, GamePlayerModel user, string? payload) =>
        TakeFrom(state, user, PlayersAheadOf(state, user).Take(1), richer =>
            [.. richer.Resources.Where(entry => entry.Amount > 0).Select(entry => entry.ResourceId)]);

    public Task<bool> UseResourceMonopoly(TessavenStateModel state, GamePlayerModel user, string? payload) =>
        Monopolise(state, user, Chosen(MonopolyResources(DevCardActionType.ResourceMonopoly), payload));

    public Task<bool> UseCommodityMonopoly(TessavenStateModel state, GamePlayerModel user, string? payload) =>
        Monopolise(state, user, Chosen(MonopolyResources(DevCardActionType.CommodityMonopoly), payload));

    /// <summary>
    /// Each player who is strictly ahead gives; PickGifts settles which cards, and the payload
    /// plays no part.
    /// </summary>
    public Task<bool> UseWedding(TessavenStateModel state, GamePlayerModel user, string? payload) =>
        TakeFrom(state, user, PlayersAheadOf(state, user), PickGifts);

    public Task<bool> UseIrrigation(TessavenStateModel state, GamePlayerModel user, string? payload) =>
        Harvest(state, user, Fields(state, user));

    public Task<bool> UseMining(TessavenStateModel state, GamePlayerModel user, string? payload) =>
        Harvest(state, user, Mountains(state, user));

    public Task<bool> UsePrinter(TessavenStateModel state, GamePlayerModel user, string? payload) => ScorePoint(state, user);

    public Task<bool> UseConstitution(TessavenStateModel state, GamePlayerModel user, string? payload) => ScorePoint(state, user);

    public Task<bool> UseCrane(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        // The modifier stays with the player, and CanUseCrane looks for one of this type to refuse
        // a second Crane.
        user.RuleModifiers.Add(new CultureCostModifier { CostReduction = CraneCostReduction });
        return Played;
    }

    public Task<bool> UseInventor(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        var numbered = InventorHexes(state);
        // A payload that cannot be read gives null, which does not match the pattern, so it is
        // refused like a hex paired with itself or one that is not in the list. The swap happens
        // only after both ids have passed.
        if (Read<InventorChoice>(payload) is not var (firstId, secondId)
            || firstId == secondId || !numbered.Contains(firstId) || !numbered.Contains(secondId))
            return NotPlayed;

        state.GameMap.SwapNumbers(firstId, secondId);
        return Played;
    }

    public async Task<bool> UseMilitary(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        await _playersLogic.UpgradeMilitary(state, user.PlayerId);
        return true;
    }

    public async Task<bool> UseSiege(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        // SiegeHexes leaves out hexes already under a raid, so a second siege of the same hex
        // stops here with nothing changed.
        if (Chosen(SiegeHexes(state, user), payload) is not { } hexId)
            return false;

        var request = new DevCardPlayStartedCmd(user, DevCardActionType.Siege)
        {
            Callback = answer =>
                answer is DevCardSelectedHexData hex ? SelectedHexCallback(state, user, hex.SelectedHex) : Task.CompletedTask,
        };
        // The choice came with the payload, so the request is answered at once instead of waiting.
        // Awaiting it means the siege is complete, messages included, before true is returned.
        await request.TriggerCallback(new DevCardSelectedHexData(hexId));
        return true;
    }

    public async Task<bool> UseBishop(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        if (Chosen(BishopHexes(state, user), payload) is not { } hexId)
            return false;

        // First always finds someone, because BishopHexes took this hex from the raid of an
        // opponent. The owner of the raid has to be looked up before RemoveRaid is called, as the
        // raid is what links that player to the hex.
        await _playersLogic.RemoveRaid(state, state.OpponentsOf(user).First(other => other.Raid?.HexId == hexId).PlayerId);
        state.GameMap.MapModel.GetHexById(hexId).IsImmune = true;
        return true;
    }

    public async Task<bool> UseDeserter(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        // Victims have a military power above 0, so taking one cannot push it below 0: a victim at
        // 1 ends at 0 and the user gains 1.
        if (DeserterVictims(state, user).FindBy(ReadId(payload), static other => other.PlayerId) is not { } victim)
            return false;

        await ChangeMilitary(state, victim, -1);
        await ChangeMilitary(state, user, +1);
        return true;
    }

    public async Task<bool> UseVandal(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        var edge = Read<RoadCoordinateDto>(payload).ToModel();
        if (VandalTargets(state, user).Find(road => road.RoadCoordinateModel == edge) is not { } chosen)
            return false;

        state.GameMap.SetEdgeEmpty(chosen.RoadCoordinateModel, true);
        var owner = state.GetPlayerById(chosen.OwnerId);
        // The road is listed both with its owner and in the state, and has to leave both. The
        // route is measured only afterwards, so that it is counted without this road.
        owner.Roads.Remove(chosen);
        state.Roads.Remove(chosen);
        // The owner would keep the points of a route that is no longer there.
        if (_buildingLogic is BuildingLogic routes)
            await routes.UpdateLongestPathPoints(state, owner.PlayerId, BuildingLogic.CalculateLongestRoute(state, owner.PlayerId));
        return true;
    }

    public async Task<bool> UseRaze(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        if (RazeTargets(state, user).FindBy(ReadId(payload), static target => target.Id) is not { } city)
            return false;

        // The city is razed first, so the score read further down is the owner's score after the
        // loss.
        await _buildingLogic.RazeCity(state, city.OwnerId, city.Id);
        await Store(state);
        await SendToRoom(state, new BuildingPlacedEvent(city.ToDto()), TessavenRoomEventType.BuildingPlaced);
        // The owner's loss is told as it is, and ends nothing, whatever the owner's score.
        var points = new PlayerVictoryPointsChangedEvent(city.OwnerId, state.GetPlayerById(city.OwnerId).VictoryPoints);
        await SendToRoom(state, points, TessavenRoomEventType.PlayerVictoryPointsChanged);
        // The card costs its user one military power, which matches the demand of CanUseRaze for
        // at least one. The barbarians are updated after this so that they work with the lowered
        // value.
        await ChangeMilitary(state, user, -1);
        await _barbariansLogic.Update(state);
        return true;
    }

    public async Task<bool> UseSpy(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        if (SpyVictims(state, user) is [var victim, ..])
        {
            // The card is read from the list before it is removed; after RemoveAt, index 0 would
            // be the victim's next card or nothing at all.
            await _playersLogic.AddDevCard(state, user.PlayerId, victim.DevCards[0]);
            victim.DevCards.RemoveAt(0);
        }

        return true;
    }

    protected override async Task OnInitialize()
    {
        // The base fetches the config and the logics behind the rules, which the effects use too,
        // for instance through SiegeHexes and Fields.
        await base.OnInitialize();
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        _buildingLogic = await Provider.GetLogic<IBuildingLogic>();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        _barbariansLogic = await Provider.GetLogic<IBarbariansLogic>();
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        _jsonSerializer = await Provider.GetLogic<ITessavenJsonSerializer>();
        foreach (var kind in _useActionByType.Keys)
            Console.WriteLine(kind.ToString());
    }

    /// <summary>
    /// Counts as played and leaves the state alone, unlike a kind missing from the table, for which
    /// Use returns false.
    /// </summary>
    private static Task<bool> WithoutEffect(TessavenStateModel state, GamePlayerModel user, string? payload) => Played;

    /// <summary>The id that the payload holds, if it is one of those on offer.</summary>
    private Guid? Chosen(List<Guid> offered, string? payload) => ReadId(payload) is var id && offered.Contains(id) ? id : null;

    /// <summary>
    /// Asking for a nullable Guid turns an unreadable payload into null rather than an exception,
    /// and null becomes Guid.Empty. The callers then look that up among the ids on offer, so it is
    /// refused unless it is one of them.
    /// </summary>
    private Guid ReadId(string? payload) => Read<Guid?>(payload) ?? Guid.Empty;

    private T? Read<T>(string? payload)
    {
        try
        {
            // A null payload is handed over as empty text. Only a JsonException is turned into the
            // default value; other exceptions reach the caller.
            return _jsonSerializer.DeserializeFromString<T>(payload ?? "");
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private Task<bool> Monopolise(TessavenStateModel state, GamePlayerModel user, Guid? choice) => choice is { } resourceId
        ? TakeFrom(state, user, state.OpponentsOf(user), other =>
        {
            user.GetResource(resourceId);
            // The resource id is repeated once per card held, since TakeFrom moves one card per
            // id: an opponent with 3 loses 3, and one with 0 yields an empty list and is skipped.
            return [.. Enumerable.Repeat(resourceId, other.GetResource(resourceId).Amount)];
        })
        : NotPlayed;

    private List<Guid> PickGifts(GamePlayerModel guest)
    {
        // The hand is spread out to one entry per card, so a kind held in number is more likely to
        // be drawn: with 3 of one kind and 1 of another, two are taken from four entries. A guest
        // with a single card gives just that one.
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
            // The picked cards are a finished list, so the giver's resources can change in the
            // loop below without disturbing it.
            var cards = pick(giver);
            foreach (var resourceId in cards)
            {
                giver.RemoveResource(resourceId, 1);
                user.AddResource(resourceId, 1);
            }

            if (cards.Count > 0)
                await SendHand(state, giver);
        }

        // The user's hand is sent once, after the last giver, and also when nobody had anything to
        // give.
        await SendHand(state, user);
        return true;
    }

    private async Task<bool> Harvest(TessavenStateModel state, GamePlayerModel user, SpecificTerrainProducer terrain)
    {
        // Without a matching building this adds 0 cards, and the hand is sent all the same.
        terrain.Play();
        await SendHand(state, user);
        return true;
    }

    private async Task<bool> ScorePoint(TessavenStateModel state, GamePlayerModel user)
    {
        // The points are added first, so UpdateVictoryPoints already finds the new score on the
        // player.
        user.VictoryPoints += CardVictoryPoints;
        await _playersLogic.UpdateVictoryPoints(state, user.PlayerId);
        return true;
    }

    /// <summary>The siege itself: it blocks the hex and takes a card from everyone else who has built at it.</summary>
    private async Task SelectedHexCallback(TessavenStateModel state, GamePlayerModel user, Guid hexId)
    {
        state.GameMap.MapModel.GetHexById(hexId).HasRaid = true;
        // Opponents without cards are passed over, so there is a card to draw from each victim.
        // Each loses one, however many buildings they have at the hex.
        foreach (var victim in state.OpponentsOf(user).Where(other => other.HasBuildingAt(hexId) && other.HandSize > 0))
        {
            user.AddResource(await _resourcesLogic.RemoveRandomResourceFromPlayer(state, victim), 1);
            await SendHand(state, victim);
        }

        await SendHand(state, user);
    }

    private Task ChangeMilitary(TessavenStateModel state, GamePlayerModel player, int change)
    {
        // No lower limit is applied here; the callers have to see to it that a loss can be borne.
        player.MilitaryPower += change;
        return SendMilitary(state, player);
    }
}
