/*
 * Runs one setup pass; the constructor values and three abstract steps hold what differs between
 * passes. OnEnter renews the round and HandlePlayer opens a move, which a person's triggers or a
 * bot's steps carry to CompleteMove. PassMove then opens the next move or calls FinishPass. A
 * refused placement is no error here: the places are offered again.
 */
namespace TessavenGameplay.States;

/// <summary>
/// One setup pass: each player places one free building, then one free road or bridge at it. The step within a move is
/// not stored; it follows from whether the player owns this pass's building yet.
/// </summary>
public abstract class InitialSetupState(StateServices services, BuildingType kind, RoundType buildingStep, bool backward)
    : MovesState(services)
{
    public override async Task OnEnter(TessavenStateModel stateModel)
    {
        var state = await Players.NewRound(stateModel);
        await UpdateStateAsync(state);
        await HandlePlayer(state);
    }

    protected abstract BaseBotDelayTrigger FirstBotStep(Guid playerId);

    protected abstract Task OfferCorners(TessavenStateModel state);

    protected abstract Task FinishPass(TessavenStateModel state);

    protected override void ConfigureTriggers()
    {
        AddAction<PlaceBuildingTrigger>(PlayerPlaceBuilding);
        AddAction<PlaceRoadTrigger>((state, player, road) =>
            PlayerPlacePiece(state, player, road.RoadCoordinate, isBridge: false));
        AddAction<PlaceBridgeTrigger>((state, player, road) =>
            PlayerPlacePiece(state, player, road.RoadCoordinate, isBridge: true));
        AddBotStep<Bot1InitialRoadSetupTrigger>((state, _, step) => Store(Services.Bot.ProcessBotAction(state, step)));
        base.ConfigureTriggers();
    }

    /// <summary>
    /// This choice and the one in CompleteMove follow the same flag, so that a move is recorded in
    /// the direction in which the next player is sought.
    /// </summary>
    protected override Task<GamePlayerModel> CurrentPlayer(TessavenStateModel state) =>
        backward ? Players.GetCurrentMoveBackwardPlayer(state) : base.CurrentPlayer(state);

    protected async Task CompleteMove(TessavenStateModel state, GamePlayerModel mover) =>
        await PassMove(await (backward ? Players.PlayerBackwardMoved(state) : Players.PlayerMoved(state)), mover);

    protected override async Task PassMove(TessavenStateModel state, GamePlayerModel mover)
    {
        // The state is stored even when the match has finished, but then neither a further move
        // nor the end of the pass follows.
        await UpdateStateAsync(state);
        if (!state.IsFinished)
            await (await Players.HasNotMovedPlayers(state) ? HandlePlayer(state) : FinishPass(state));
    }

    protected override async Task Resume(TessavenStateModel state, GamePlayerModel returning, GamePlayerModel current)
    {
        // The road step is announced only to a returning mover whose building stands; another
        // returning player gets buildingStep and no places.
        var isMover = returning == current;
        await AnnounceMoveTo(
            returning, current, isMover && SetupCorner(current) is not null ? RoundType.RoadPlacing : buildingStep);
        if (isMover)
            await OfferPlaces(state, current);
    }

    private async Task HandlePlayer(TessavenStateModel state)
    {
        var player = await CurrentPlayer(state);
        await AnnounceMove(state, player, buildingStep);
        await Services.Host.InvokePlayerTurnStarted(player.PlayerId, state.TessavenStateType);
        // A bot is driven by a scheduled trigger in place of an offer of corners.
        if (player.IsBot)
            await Services.Host.InvokeScheduleCommand(FirstBotStep(player.PlayerId), BaseBotDelayTrigger.Delay);
        else
            await OfferCorners(state);
    }

    private async Task PlayerPlaceBuilding(TessavenStateModel state, GamePlayerModel player, PlaceBuildingTrigger trigger)
    {
        // A road or a bridge is due once the building stands, and only the kind of this round may be built.
        var isDue = SetupCorner(player) is null
            && trigger.BuildingConfigId == Services.Config.BuildingPlacingConfig.GetBuildingByType((int)kind).BuildingId;
        if (isDue)
        {
            state = await Building.PlaceBuilding(
                state, player.PlayerId, trigger.BuildingConfigId, trigger.Coordinate.ToModel(), isFree: true);
            // PlaceBuilding hands back a state, so the player is read again from it; a missing
            // corner then means that the placement was refused, and nothing is stored.
            player = state.GetPlayerById(player.PlayerId);
            if (SetupCorner(player) is not null)
                await UpdateStateAsync(state);
        }

        if (state.IsFinished)
            return;
        // The road step is announced only when this very call placed the building. A repeated or
        // wrong building request skips the announcement and merely gets the places for the step
        // the player is in.
        if (isDue && SetupCorner(player) is not null)
            await AnnounceMove(state, player, RoundType.RoadPlacing);
        await OfferPlaces(state, player);
    }

    private async Task PlayerPlacePiece(TessavenStateModel state, GamePlayerModel player, RoadCoordinateDto place, bool isBridge)
    {
        // The building comes first, and the road or bridge must be one of the free places at it.
        var edge = place.ToModel();
        // Counted before placing, because a refusal shows only as an unchanged count. With one
        // road from an earlier pass the count is 1: a placed bridge makes it 2, and 2 > 1 ends the
        // move, while after a refusal 1 > 1 is false and the places are offered again.
        var pieces = player.Roads.Count + player.Bridges.Count;
        if (SetupCorner(player) is { } corner && IsOffered(state, player, corner, edge, isBridge))
        {
            state = isBridge
                ? await Building.PlaceBridge(state, player.PlayerId, edge, isFree: true)
                : await Building.PlaceRoad(state, player.PlayerId, edge, isFree: true);
            player = state.GetPlayerById(player.PlayerId);
        }

        await (player.Roads.Count + player.Bridges.Count > pieces ? CompleteMove(state, player) : OfferPlaces(state, player));
    }

    /// <summary>
    /// Asks the building logic anew for the places at the corner, so an edge sent by the client
    /// counts only if it is free for that kind of piece now.
    /// </summary>
    private bool IsOffered(
        TessavenStateModel state, GamePlayerModel player, NodeCoordinateModel corner, RoadCoordinateModel edge, bool isBridge)
    {
        var (roads, bridges) = Building.GetCoordinatesToPlaceBridgeAndRoad(state, corner, player);
        return (isBridge ? bridges : roads).Contains(edge);
    }

    /// <summary>
    /// A standing building leads to the roads and bridges at its corner, a missing one to the
    /// corners.
    /// </summary>
    private Task OfferPlaces(TessavenStateModel state, GamePlayerModel player) =>
        SetupCorner(player) is { } corner ? Building.SendAvailableRoadsAndBridges(state, corner, backward) : OfferCorners(state);

    /// <summary>
    /// Null means that this pass's building is still due; buildings of another kind are passed
    /// over, so a village does not count in a city pass.
    /// </summary>
    private NodeCoordinateModel? SetupCorner(GamePlayerModel player) =>
        player.Buildings.Find(building => building.Is(kind))?.NodeCoordinate;
}
