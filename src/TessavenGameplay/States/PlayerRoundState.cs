using TessavenGameplay.Cheat;

namespace TessavenGameplay.States;

/// <summary>The rounds of play. The state is entered anew for every turn.</summary>
public sealed class PlayerRoundState(
    StateServices services,
    IDiceLogic dice,
    IResourcesLogic resources,
    ICardDiscardLogic discards,
    IRaidLogic raids,
    ICultureLogic culture,
    ICheatLogic cheats,
    ITradingLogic trading,
    IDevCardLogic devCards) : MovesState(services)
{
    public override TessavenStateType StateType => TessavenStateType.PlayerRound;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(PlayerRoundState)];

    public override async Task OnEnter(TessavenStateModel stateModel)
    {
        stateModel.PlayerWaitMetropolis = null;
        await UpdateStateAsync(stateModel);
        await HandlePlayer(stateModel);
    }

    protected override void ConfigureTriggers()
    {
        base.ConfigureTriggers();
        AddTrigger<PlayerMoveCompleteTrigger>(PlayerRoundComplete);
        AddTrigger<ForceMovePlayerTrigger>(trigger => OnTurnOf(trigger.PlayerId, ForceMovePlayer));
        AddTrigger<PlaceRaidTrigger>(OnPlaceRaid);
        AddTrigger<RemoveRaidManuallyTrigger>(OnRemoveRaidManually);
        AddTrigger<GetAutoTradeDataTrigger>(GetAutoTradeData);
        AddTrigger<CheatTrigger>(OnCheatTriggered);

        AddAction<DiceThrowTrigger>(DiceThrow);
        AddAction<GetAvailableBuildingPlaceTrigger>(GetAvailableBuildingPlace);
        AddAction<PlaceBuildingTrigger>(PlayerPlaceBuilding);
        AddAction<PlaceRoadTrigger>(PlayerPlaceRoad);
        AddAction<PlaceBridgeTrigger>(PlayerPlaceBridge);
        AddAction<ResourceTradeTrigger>(OnResourceTrade);
        AddAction<ResourceMultiTradeTrigger>(OnResourceMultiTrade);
        AddAction<ResourceDiscardTrigger>(OnResourceDiscard);
        AddAction<UpgradeCultureTrigger>(OnUpgradeCulture);
        AddAction<UpgradeMilitaryTrigger>(OnUpgradeMilitary);
        AddAction<GetAvailableRaidPlacesTrigger>(OnGetAvailableRaidPlaces);
        AddAction<GetPlayerRaidedPlacesTrigger>(OnGetPlayerRaidedPlaces);
        AddAction<UseDevCardTrigger>(UseDevCard);

        AddBotStep<Bot1ActionTrigger>(BaseBotDelay);
        AddBotStep<Bot1ProcessPlayableActionsBasedOnPriorityTrigger>(BaseBotDelay);
        AddBotStep<BotCompleteRound>(CompleteBotRound);
    }

    protected override async Task PassMove(TessavenStateModel state, GamePlayerModel mover)
    {
        state = await discards.DiscardOwedResources(state, mover);
        state.ThrownDices = [];
        state.IsMoveForced = false;
        if (!await Players.HasNotMovedPlayers(state))
            state = await Players.NewRound(state);

        await UpdateStateAsync(state);
        await EnterAsync<PlayerRoundState>();
    }

    protected override async Task Resume(TessavenStateModel state, GamePlayerModel returning, GamePlayerModel current)
    {
        await AnnounceMoveTo(returning, current, RoundType.Move);
        if (returning != current)
            return;

        await EnterAsync<PlayerRoundState>();
        if (returning.OwedDiscard > 0)
            await SendToPlayer(returning, new PlayerDiceSevenRollEvent(returning.PlayerId), TessavenRoomEventType.DiscardCards);
    }

    private async Task HandlePlayer(TessavenStateModel state)
    {
        var player = await CurrentPlayer(state);
        await Services.Host.InvokePlayerTurnStarted(player.PlayerId, state.TessavenStateType);
        await AnnounceMove(state, player, RoundType.Move);

        // A computer player that has thrown is in the middle of its turn and has its next step scheduled.
        if (player.IsBot && !state.HasThrown)
            await Store(Services.Bot.ProcessRound(state, player.PlayerId));
    }

    // A client that has reconnected does not know that it has thrown, and waits for the result.
    private Task DiceThrow(TessavenStateModel state, GamePlayerModel player, DiceThrowTrigger _) => state.HasThrown
        ? SendToPlayer(player, new DiceThrowEvent(state.ThrownDices[^1].ToDto()), TessavenRoomEventType.DiceThrow)
        : dice.ThrowDice(state, player.PlayerId);

    private async Task ForceMovePlayer(TessavenStateModel state, GamePlayerModel player)
    {
        state.IsMoveForced = true;
        if (!state.HasThrown)
            state = await dice.ThrowDice(state, player.PlayerId);
        if (!state.IsFinished)
            await CompletePlayerMove(state);
    }

    private async Task PlayerRoundComplete(PlayerMoveCompleteTrigger _) =>
        await CompletePlayerMove(await GetTessavenStateModel());

    private Task CompleteBotRound(TessavenStateModel state, GamePlayerModel bot, BotCompleteRound _) => CompletePlayerMove(state);

    private async Task CompletePlayerMove(TessavenStateModel state)
    {
        var mover = await CurrentPlayer(state);
        await PassMove(await Players.PlayerMoved(state), mover);
    }

    private Task BaseBotDelay(TessavenStateModel state, GamePlayerModel bot, BaseBotDelayTrigger step) =>
        Store(Services.Bot.ProcessBotAction(state, step));

    private Task GetAvailableBuildingPlace(TessavenStateModel state, GamePlayerModel _, GetAvailableBuildingPlaceTrigger query) =>
        Building.GetAvailableBuildingPlace(state, query.BuildingConfigId);

    private Task PlayerPlaceBuilding(TessavenStateModel state, GamePlayerModel player, PlaceBuildingTrigger order) =>
        Building.PlaceBuilding(state, player.PlayerId, order.BuildingConfigId, order.Coordinate.ToModel(), isFree: false);

    private Task PlayerPlaceRoad(TessavenStateModel state, GamePlayerModel player, PlaceRoadTrigger order) =>
        StorePiece(player, () => Building.PlaceRoad(state, player.PlayerId, order.RoadCoordinate.ToModel(), isFree: false));

    private Task PlayerPlaceBridge(TessavenStateModel state, GamePlayerModel player, PlaceBridgeTrigger order) =>
        StorePiece(player, () => Building.PlaceBridge(state, player.PlayerId, order.RoadCoordinate.ToModel(), isFree: false));

    // Checking the price looks every kind up in the hand, which notes the kinds missing; a piece refused is not stored.
    private async Task StorePiece(GamePlayerModel player, Func<Task<TessavenStateModel>> placing)
    {
        var pieces = player.Roads.Count + player.Bridges.Count;
        var state = await placing();
        var owner = state.GetPlayerById(player.PlayerId);
        if (owner.Roads.Count + owner.Bridges.Count > pieces)
            await UpdateStateAsync(state);
    }

    private Task OnResourceTrade(TessavenStateModel state, GamePlayerModel player, ResourceTradeTrigger trade) =>
        resources.ResourceTrade(state, trade.ResourceTrading);

    private Task OnResourceMultiTrade(TessavenStateModel state, GamePlayerModel player, ResourceMultiTradeTrigger trade) =>
        resources.ResourceMultiTrade(state, trade.ResourceTrading);

    private Task OnResourceDiscard(TessavenStateModel state, GamePlayerModel player, ResourceDiscardTrigger pile) =>
        discards.DiscardChosenResources(state, player, pile.ResourceDiscard);

    private Task OnUpgradeCulture(TessavenStateModel state, GamePlayerModel player, UpgradeCultureTrigger order) =>
        culture.UpgradeCulture(state, player, order.CultureType);

    private Task OnUpgradeMilitary(TessavenStateModel state, GamePlayerModel player, UpgradeMilitaryTrigger _) =>
        Players.UpgradeMilitaryIfAvailable(state, player.PlayerId);

    private Task OnGetAvailableRaidPlaces(TessavenStateModel state, GamePlayerModel player, GetAvailableRaidPlacesTrigger _) =>
        raids.GetAvailableRaidPlaces(state);

    private Task OnGetPlayerRaidedPlaces(TessavenStateModel state, GamePlayerModel player, GetPlayerRaidedPlacesTrigger _) =>
        raids.GetPlayerRaidedPlaces(state, player.PlayerId);

    private Task UseDevCard(TessavenStateModel state, GamePlayerModel player, UseDevCardTrigger play) =>
        devCards.UseDevCard(state, player.PlayerId, play.DevCardId, play.PayloadJson);

    private Task OnPlaceRaid(PlaceRaidTrigger raid) =>
        OnTurnOf(raid.Model.SenderId, (state, _) => raids.SetRaid(state, raid.Model), "PlayerId is not equal to model.SenderId");

    // The raided player may drive a raid off during anyone's turn.
    private async Task OnRemoveRaidManually(RemoveRaidManuallyTrigger removal) =>
        await raids.RemoveRaidManually(await GetTessavenStateModel(), removal.PlayerId, removal.HexId);

    private async Task OnCheatTriggered(CheatTrigger cheat) =>
        await Store(cheats.HandleCheat(await GetTessavenStateModel(), cheat.CheatType, cheat.Payload));

    private async Task GetAutoTradeData(GetAutoTradeDataTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        var player = await CurrentPlayer(state);
        var answer = await trading.SmartTradePlayer(state, player.PlayerId, [.. trigger.RequiredResources]);

        var options = Services.Mapper.MapAll<AutoTradeOptionDto>(answer.TradeOptions);
        await SendToPlayer(
            player, new AutoTradeDataEvent(answer.MissingResources.ToDtos(), options), TessavenRoomEventType.PlayerAutoTrade);
    }
}
