namespace TessavenGameplay.Bot.Core;

/// <summary>The small judgements that both computer players make alike.</summary>
internal static class BotChoices
{
    private static readonly TessavenCultureType[] TrackPreference =
        [TessavenCultureType.Politics, TessavenCultureType.Commerce, TessavenCultureType.Science];

    /// <summary>The board's own corners among the offered ones. Their order decides ties.</summary>
    public static IEnumerable<NodeModel> InBoardOrder(this GameMapModel board, IEnumerable<NodeCoordinateModel> corners)
    {
        var offered = corners.ToHashSet();
        return board.Nodes.Where(node => offered.Contains(node.NodeCoordinate));
    }

    public static NodeCoordinateModel? Heaviest(this GameMapModel board, IEnumerable<NodeCoordinateModel> corners) =>
        board.InBoardOrder(corners).MaxBy(node => node.Weight)?.NodeCoordinate;

    public static int WeightAt(this GameMapModel board, NodeCoordinateModel corner) => board.FindNode(corner)?.Weight ?? 0;

    public static BuildingModel? FirstOf(this GamePlayerModel player, BuildingType type) =>
        player.Buildings.Find(building => building.Is(type));

    public static bool HasVillageAt(this GamePlayerModel player, NodeCoordinateModel corner) =>
        player.GetBuildingByCoordinate(corner)?.Is(BuildingType.Village) ?? false;

    /// <summary>The three tracks, the highest level first; among equals politics, then commerce, then science.</summary>
    public static List<(int Level, TessavenCultureType Track)> CreateCultureTiersList(this GamePlayerModel player) =>
        [.. TrackPreference.Select(track => (Level: player.GetCultureLevel(track), track)).OrderByDescending(tier => tier.Level)];

    public static Guid IdOf(this ITessavenConfigService config, BuildingType type) =>
        config.BuildingPlacingConfig.GetBuildingByType((int)type).BuildingId;

    /// <summary>
    /// What the hand lacks of a cost, the amounts to trade for. A kind already held stays listed at 0, so that the trade
    /// does not give away the cards that the purchase still needs.
    /// </summary>
    public static List<ResourceWithAmountModel> StillLacking(
        this GamePlayerModel player, IEnumerable<ResourceWithAmountModel> cost) =>
    [
        .. cost.Select(part => new ResourceWithAmountModel(
            part.ResourceId, Math.Max(0, part.Amount - player.AmountOf(part.ResourceId)))),
    ];

    public static List<ResourceWithAmountModel> CostOf(this ITessavenConfigService config, BuildingType type) =>
        config.BuildingPlacingConfig.GetBuildingByType((int)type).Resources.ToModels();

    public static List<NodeCoordinateModel> PlacesFor(
        this IBuildingLogic buildings, TessavenStateModel state, Guid playerId, Guid buildingConfigId, bool anywhere = false) =>
        buildings.GetCoordinatesToPlaceBuilding(state, state.GetPlayerById(playerId), buildingConfigId, anywhere);

    /// <summary>The free road edges at one of the player's buildings or, without a corner, along the whole network.</summary>
    public static List<RoadCoordinateModel> RoadPlaces(
        this IBuildingLogic buildings, TessavenStateModel state, GamePlayerModel player, NodeCoordinateModel? corner) =>
        corner is null
            ? buildings.GetCoordinatesToPlaceRoad(state, player)
            : buildings.GetCoordinatesToPlaceBridgeAndRoad(state, corner, player).Roads;

    /// <summary>The players, in the match's order, who have a building at the hex.</summary>
    public static List<GamePlayerModel> PlayersOnHex(this TessavenStateModel state, Guid hexId) =>
        state.Players.FindAll(player => player.HasBuildingAt(hexId));
}
