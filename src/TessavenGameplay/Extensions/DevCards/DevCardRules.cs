using TessavenGameplay.Logics;

namespace TessavenGameplay.Extensions.DevCards;

/// <summary>Whether a card may be played, and what its player may choose. It changes nothing, so clients ask it too.</summary>
public sealed class DevCardRules : BaseLogic
{
    private IRaidLogic _raids = null!;
    private ICultureLogic _culture = null!;

    /// <summary>The rules for a client, which has the content and a copy of the match but no engine.</summary>
    public static Task<DevCardRules> For(TessavenConfigDto content) => DetachedRules.Get<DevCardRules>(content);

    public DevCardActionType KindOf(DevCardModel card) =>
        Config.DevCardsConfig.DevCardConfigs.Find(kind => kind.Id == card.ConfigId)?.ActionType
        ?? throw new ArgumentException($"Dev card config not found with id: {card.ConfigId}");

    /// <param name="reason">The text to show when the card may not be played; otherwise empty.</param>
    public bool CanUse(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, out string reason)
    {
        reason = Objection(state, player, actionType) ?? "";
        return reason.Length == 0;
    }

    /// <summary>The kinds that a monopoly may name: commodities for the one, basic resources for the other.</summary>
    public List<Guid> MonopolyResources(DevCardActionType monopoly) =>
    [
        .. Config.ResourcesConfig.Resources
            .Where(kind => !kind.IsRandom && kind.IsCommodity == (monopoly == DevCardActionType.CommodityMonopoly))
            .Select(kind => kind.Id),
    ];

    public List<Guid> InventorHexes(TessavenStateModel state) =>
        [.. state.GameMap.MapModel.Hexes.Where(hex => hex.IsLandTile() && hex.AssignedDiceNumber != 0).Select(hex => hex.Id)];

    public List<Guid> SiegeHexes(TessavenStateModel state, GamePlayerModel player) =>
        _raids.GetAvailableRaidPlaces(state, player.PlayerId);

    /// <summary>The hexes of the raids placed against the player.</summary>
    public List<Guid> BishopHexes(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.Raid?.ReceiverId == player.PlayerId).Select(other => other.Raid!.HexId)];

    public List<GamePlayerModel> DeserterVictims(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.MilitaryPower > 0)];

    public List<GamePlayerModel> SpyVictims(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.OpponentsOf(player).Where(other => other.DevCards.Count > 0)];

    public List<GamePlayerModel> PlayersAheadOf(TessavenStateModel state, GamePlayerModel player) =>
        [.. state.Players.Where(other => other.VictoryPoints > player.VictoryPoints)];

    /// <summary>The cities of the players who are ahead.</summary>
    public List<BuildingModel> RazeTargets(TessavenStateModel state, GamePlayerModel player) =>
        [.. PlayersAheadOf(state, player).SelectMany(other => other.Buildings).Where(building => building.Is(BuildingType.City))];

    /// <summary>The roads of the other players; bridges are safe.</summary>
    public List<RoadModel> VandalTargets(TessavenStateModel state, GamePlayerModel player) =>
        state.Roads.FindAll(road => road.OwnerId != player.PlayerId);

    protected override async Task OnInitialize()
    {
        _raids = await Provider.GetLogic<IRaidLogic>();
        _culture = await Provider.GetLogic<ICultureLogic>();
    }

    private string? Objection(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType) => actionType switch
    {
        DevCardActionType.MasterMerchant =>
            Unless(PlayersAheadOf(state, player), "There are no players that have more victory points than you"),
        DevCardActionType.Wedding => Unless(PlayersAheadOf(state, player), "There are no players with more victory points than you."),
        DevCardActionType.Siege => Unless(SiegeHexes(state, player), "No available raid places"),
        DevCardActionType.Bishop => Unless(BishopHexes(state, player), "There are no catapults on the board for you to remove."),
        DevCardActionType.Deserter =>
            Unless(DeserterVictims(state, player), "No one has any military power; there is nothing to steal"),
        DevCardActionType.Spy => Unless(SpyVictims(state, player), "No other player currently has development cards."),
        DevCardActionType.Vandal => Unless(VandalTargets(state, player), "There are no roads to destroy"),
        DevCardActionType.Irrigation => ObjectionToHarvest(state, player, SpecificTerrainProducer.FieldTileId),
        DevCardActionType.Mining => ObjectionToHarvest(state, player, SpecificTerrainProducer.MountainTileId),
        DevCardActionType.Crane => ObjectionToCrane(state, player),
        DevCardActionType.Raze => ObjectionToRaze(state, player),
        _ => null,
    };

    private static string? Unless<T>(List<T> candidates, string objection) => candidates.Count > 0 ? null : objection;

    private string? ObjectionToHarvest(TessavenStateModel state, GamePlayerModel player, Guid tileId) =>
        new SpecificTerrainProducer(tileId, player, state, ConfigService).CanPlay(out var reason) ? null : reason;

    private string? ObjectionToCrane(TessavenStateModel state, GamePlayerModel player)
    {
        if (player.RuleModifiers.OfType<CultureCostModifier>().Any())
            return "You cannot play this card because you have a Crane Card already in play.";

        var canUpgrade = Enum.GetValues<TessavenCultureType>()
            .Any(track => _culture.CultureUpgradeRulesSatisfied(state, player, track, player.GetCultureLevel(track) + 1));
        return canUpgrade ? null : "You cannot play this card because you have no cities.";
    }

    private string? ObjectionToRaze(TessavenStateModel state, GamePlayerModel player) => player.MilitaryPower <= 0
        ? "You must have at least one military power to use this card"
        : Unless(PlayersAheadOf(state, player), "There are no players with more victory points than you")
            ?? Unless(RazeTargets(state, player), "There are no buildings to destroy");
}
