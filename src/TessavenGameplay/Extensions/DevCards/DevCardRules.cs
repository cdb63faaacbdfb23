/*
 * Answers whether a card may be played and lists what its player can choose from. CanUse finds the
 * check for a kind in a table, and most checks ask whether the matching list, such as BishopHexes
 * or SpyVictims, has anything in it. DevCardAction derives from this class and tests the player's
 * choice against the same lists, so a change to one of them alters both the permission and the
 * effect. The lists are computed from the state on each call and nothing is cached. OnInitialize
 * has to run before the checks that need the config, the raid logic or the culture logic.
 */
using TessavenGameplay.Logics;

namespace TessavenGameplay.Extensions.DevCards;

/// <param name="reason">The text to show when the card may not be played; otherwise empty.</param>
public delegate bool CanUseDevCardActionDelegate(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason);

/// <summary>Whether a card may be played, and what its player may choose. It changes nothing, so clients ask it too.</summary>
public class DevCardRules : BaseLogic
{
    private readonly Dictionary<DevCardActionType, CanUseDevCardActionDelegate> _canUseActionByType;
    /// <summary>
    /// Null until OnInitialize has fetched it, as is the culture logic below.
    /// </summary>
    private IRaidLogic _raidLogic = null!;
    private ICultureLogic _cultureLogic = null!;

    public DevCardRules() => _canUseActionByType = new()
    {
        [DevCardActionType.MasterMerchant] = CanUseMasterMerchant,
        [DevCardActionType.Crane] = CanUseCrane,
        [DevCardActionType.Irrigation] = CanUseIrrigation,
        [DevCardActionType.Mining] = CanUseMining,
        [DevCardActionType.Military] = CanUseMilitary,
        [DevCardActionType.Siege] = CanUseSiege,
        [DevCardActionType.Bishop] = CanUseBishop,
        [DevCardActionType.Deserter] = CanUseDeserter,
        [DevCardActionType.Raze] = CanUseRaze,
        [DevCardActionType.Spy] = CanUseSpy,
        [DevCardActionType.Wedding] = CanUseWedding,
    };

    /// <summary>The rules for a client, which has the content and a copy of the match but no engine.</summary>
    public static Task<DevCardRules> For(TessavenConfigDto content) => DetachedRules.Get<DevCardRules>(content);

    /// <summary>
    /// A card holds only the id of its config, and the kind is read from there. An unknown id
    /// throws, as there is no kind to fall back on.
    /// </summary>
    public DevCardActionType KindOf(DevCardModel card) =>
        Config.DevCardsConfig.DevCardConfigs.Find(kind => kind.Id == card.ConfigId)?.ActionType
        ?? throw new ArgumentException($"Dev card config not found with id: {card.ConfigId}");

    /// <summary>A kind that has no check may always be played.</summary>
    public bool CanUse(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, out string reason)
    {
        // An out parameter must be set on every path, and for a kind without a check nothing else
        // would set it. A check that does run overwrites it.
        reason = "";
        return !_canUseActionByType.TryGetValue(actionType, out var check) || check(state, player, out reason);
    }

    public bool CanUseMasterMerchant(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(
            PlayersAheadOf(state, player).Count > 0, "There are no players that have more victory points than you", out reason);

    /// <summary>
    /// The second test runs only if the first holds, so the reason shown belongs to the first
    /// condition that failed. Any CultureCostModifier blocks the card, whatever its reduction.
    /// </summary>
    public bool CanUseCrane(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(
            !player.RuleModifiers.OfType<CultureCostModifier>().Any(),
            "You cannot play this card because you have a Crane Card already in play.",
            out reason)
        && Require(HasTrackToRaise(state, player), "You cannot play this card because you have no cities.", out reason);

    /// <summary>
    /// The terrain producer supplies both the answer and the reason, from the same count of
    /// buildings that sets the size of the harvest.
    /// </summary>
    public bool CanUseIrrigation(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Fields(state, player).CanPlay(out reason);

    public bool CanUseMining(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Mountains(state, player).CanPlay(out reason);

    public bool CanUseMilitary(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(true, "", out reason);

    public bool CanUseSiege(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(_raidLogic.GetAvailableRaidPlaces(state, player.PlayerId).Count > 0, "No available raid places", out reason);

    /// <summary>
    /// Only raids placed against this player count; a raid between two others does not make the
    /// card playable.
    /// </summary>
    public bool CanUseBishop(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(BishopHexes(state, player).Count > 0, "There are no catapults on the board for you to remove.", out reason);

    public bool CanUseDeserter(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(DeserterVictims(state, player).Count > 0, "No one has any military power; there is nothing to steal", out reason);

    /// <summary>
    /// The last two conditions differ: a player may be ahead with villages alone, and then there is
    /// someone to target but no city to raze. The order decides which objection is shown when
    /// several apply.
    /// </summary>
    public bool CanUseRaze(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(player.MilitaryPower > 0, "You must have at least one military power to use this card", out reason)
        && Require(PlayersAheadOf(state, player).Count > 0, "There are no players with more victory points than you", out reason)
        && Require(RazeTargets(state, player).Count > 0, "There are no buildings to destroy", out reason);

    public bool CanUseSpy(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(SpyVictims(state, player).Count > 0, "No other player currently has development cards.", out reason);

    public bool CanUseWedding(TessavenStateModel state, GamePlayerModel player, out string reason) =>
        Require(PlayersAheadOf(state, player).Count > 0, "There are no players with more victory points than you.", out reason);

    /// <summary>The kinds that a monopoly may name: commodities for the one, basic resources for the other.</summary>
    public List<Guid> MonopolyResources(DevCardActionType monopoly) =>
    [
        .. Config.ResourcesConfig.Resources
            .Where(kind => !kind.IsRandom && kind.IsCommodity == (monopoly == DevCardActionType.CommodityMonopoly))
            .Select(kind => kind.Id),
    ];

    /// <summary>
    /// UseInventor accepts only ids from this list, so sea hexes and land hexes with a dice number
    /// of 0 can never take part in a swap.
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
    /// One point of military power is enough to be listed, which lets the Deserter take one without
    /// going below 0.
    /// </summary>
    public List<GamePlayerModel> DeserterVictims(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.MilitaryPower > 0)];

    /// <summary>
    /// The order is that of OpponentsOf, and it matters: the Spy takes from the first player in
    /// this list.
    /// </summary>
    public List<GamePlayerModel> SpyVictims(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.DevCards.Count > 0)];

    /// <summary>
    /// Ties do not count, and the player is left out without a separate test, as nobody has more
    /// points than themselves. For a player with 5 points among others with 5, 6 and 8, the list
    /// holds the last two.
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
    /// An override must await this one first, as DevCardAction does, or the inherited checks would
    /// meet null logics.
    /// </summary>
    protected override async Task OnInitialize()
    {
        await FetchEvents();
        await FetchMapper();
        await FetchConfig();
        _raidLogic = await Provider.GetLogic<IRaidLogic>();
        _cultureLogic = await Provider.GetLogic<ICultureLogic>();
    }

    /// <summary>
    /// A new producer is made for each call and reads the player and state it is given. The checks
    /// and the effects both get theirs here, so they look at the same kind of tile.
    /// </summary>
    protected SpecificTerrainProducer Fields(TessavenStateModel state, GamePlayerModel player) =>
        new(SpecificTerrainProducer.FieldTileId, player, state, ConfigService);

    protected SpecificTerrainProducer Mountains(TessavenStateModel state, GamePlayerModel player) =>
        new(SpecificTerrainProducer.MountainTileId, player, state, ConfigService);

    /// <summary>
    /// Passes the condition through and sets the reason along with it, so that each check stays one
    /// expression and the text is empty exactly when the condition holds.
    /// </summary>
    private static bool Require(bool holds, string objection, out string reason)
    {
        reason = holds ? "" : objection;
        return holds;
    }

    /// <summary>
    /// One track that can go up a level is enough. Each is asked about the level after its present
    /// one: a track at 2 is tested for 3.
    /// </summary>
    private bool HasTrackToRaise(TessavenStateModel state, GamePlayerModel player) =>
        Enum.GetValues<TessavenCultureType>()
            .Any(track => _cultureLogic.CultureUpgradeRulesSatisfied(state, player, track, player.GetCultureLevel(track) + 1));
}
