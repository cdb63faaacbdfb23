/*
 * Keeps the players of a match: their seats, turns, belongings, raids, military power and victory
 * points, and the end of the game. The turn order comes from OrderIndex and the PlayerMoved flags:
 * a round runs until no enabled player is left unmoved, and NewRound then clears the flags. Many
 * methods only change the state in memory and leave storing and sending to the caller, while those
 * that announce a change in points or military store it first. Points are changed elsewhere and
 * then reported to UpdateVictoryPoints, which leads to CompleteGame once the target is reached.
 */
namespace TessavenGameplay.Logics.Implementations;

public class PlayersLogic : BaseLogic, IPlayersLogic
{
    public const int StartSafeHand = 9;
    public const int SafeCardsPerWall = 2;
    public const int MilitaryLimitWithoutBarracks = 3;

    private const int FewestPlayers = 2;

    private IResourcesLogic _resourcesLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private IStatsLogic _statsLogic = null!;
    private IBuildingLogic _buildingLogic = null!;
    private IInnerActionsLogic _host = null!;

    /// <summary>
    /// A player already in the match is only enabled again and keeps hand, buildings and points. A
    /// new one starts with one card of each basic resource, which is also entered in the
    /// statistics, and has no seat until SetupPlayersOrderAsync runs.
    /// </summary>
    public virtual Task<TessavenStateModel> CreatePlayerAsync(
        TessavenStateModel state, Guid playerId, bool isBot, string? connectionId, string? playerName)
    {
        if (state.FindPlayer(playerId) is { } returning)
            return Changed(state, () => returning.Disabled = false);

        var player = new GamePlayerModel
        {
            PlayerId = playerId,
            IsBot = isBot,
            ConnectionId = connectionId,
            PlayerName = playerName,
            SafeHand = StartSafeHand,
            Resources = Config.BasicResourceIds().ConvertAll(id => new ResourceWithAmountModel(id, 1)),
        };
        _statsLogic.TrackResources(state, playerId, player.Resources.ToDtos().ToDictionary(card => card.ResourceId));
        state.Players.Add(player);
        return Task.FromResult(state);
    }

    /// <summary>
    /// The player stays in the list, disabled, so that CreatePlayerAsync can bring them back. An
    /// unknown id changes nothing.
    /// </summary>
    public virtual Task<TessavenStateModel> RemovePlayerAsync(TessavenStateModel state, Guid playerId) =>
        Changed(state, () => state.FindPlayer(playerId)?.Disabled = true);

    /// <summary>
    /// Seats follow the order of the list, from 0, so this belongs after the last player has joined
    /// or the list has been reordered.
    /// </summary>
    public virtual Task<TessavenStateModel> SetupPlayersOrderAsync(TessavenStateModel state)
    {
        foreach (var (seat, player) in state.Players.Index())
            player.OrderIndex = seat;
        return Task.FromResult(state);
    }

    /// <summary>
    /// The lowest seat that has still to move, or null when the round is over. Disabled players are
    /// passed over.
    /// </summary>
    public virtual Task<GamePlayerModel?> GetCurrentMovePlayer(TessavenStateModel stateModel) =>
        Task.FromResult(YetToMove(stateModel).MinBy(player => player.OrderIndex));

    /// <summary>
    /// The highest seat first, for a round played in reverse: seats 0, 1 and 2 move as 2, 1, 0.
    /// Unlike the forward version it throws when nobody is left, so ask HasNotMovedPlayers before
    /// calling it.
    /// </summary>
    public virtual Task<GamePlayerModel> GetCurrentMoveBackwardPlayer(TessavenStateModel stateModel) =>
        Task.FromResult(
            YetToMove(stateModel).MaxBy(player => player.OrderIndex) ?? throw new ArgumentException("No player is due to move."));

    public virtual Task<int> GetNumberOfNotMovedPlayers(TessavenStateModel state) => Task.FromResult(YetToMove(state).Count());

    public virtual Task<bool> HasNotMovedPlayers(TessavenStateModel state) => Task.FromResult(YetToMove(state).Any());

    public virtual async Task<TessavenStateModel> PlayerMoved(TessavenStateModel state)
    {
        (await this.CurrentPlayer(state)).PlayerMoved = true;
        return state;
    }

    /// <summary>
    /// Has to be paired with GetCurrentMoveBackwardPlayer: marking the highest unmoved seat is what
    /// makes the next lower one current.
    /// </summary>
    public virtual async Task<TessavenStateModel> PlayerBackwardMoved(TessavenStateModel state)
    {
        (await GetCurrentMoveBackwardPlayer(state)).PlayerMoved = true;
        return state;
    }

    /// <summary>
    /// Also gives back the one raid a player may set per turn, which RaidLogic reads from
    /// HasTurnRaid.
    /// </summary>
    public virtual Task<TessavenStateModel> NewRound(TessavenStateModel state)
    {
        foreach (var player in state.Players)
            player.PlayerMoved = player.HasTurnRaid = false;
        return Task.FromResult(state);
    }

    public virtual Task<TessavenStateModel> AddBuildingToPlayer(TessavenStateModel state, Guid playerId, BuildingModel buildingModel) =>
        Changed(state, () => state.GetPlayerById(playerId).Buildings.Add(buildingModel));

    public virtual Task<TessavenStateModel> AddRoadToPlayer(TessavenStateModel state, Guid playerId, RoadModel road) =>
        Changed(state, () => state.GetPlayerById(playerId).Roads.Add(road));

    public virtual Task<TessavenStateModel> AddBridgeToPlayer(TessavenStateModel state, Guid playerId, RoadModel road) =>
        Changed(state, () => state.GetPlayerById(playerId).Bridges.Add(road));

    /// <summary>
    /// The card is added before the statistics are updated, so that they see it among the player's
    /// cards.
    /// </summary>
    public virtual Task<TessavenStateModel> AddDevCard(TessavenStateModel state, Guid playerId, DevCardModel card)
    {
        state.GetPlayerById(playerId).DevCards.Add(card);
        return Task.FromResult(_statsLogic.TrackDevCardsCount(state, playerId));
    }

    /// <summary>
    /// Lifts the raids of all players. ResourcesLogic calls it on a seven, before it works out
    /// production, so no hex is still blocked by then.
    /// </summary>
    public virtual Task ResetDicesThrown(TessavenStateModel state)
    {
        foreach (var player in state.Players)
            LiftRaid(state, player);
        return Task.CompletedTask;
    }

    public virtual Task RemoveRaid(TessavenStateModel state, Guid playerId)
    {
        LiftRaid(state, state.GetPlayerById(playerId));
        return Task.CompletedTask;
    }

    // Only cities count: a wall round a metropolis guards no cards.
    public virtual async Task<TessavenStateModel> UpdateSafeHand(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        // Counted afresh from the walls that stand now, so repeated calls do not add up and a lost
        // wall lowers it: two walled cities give 9 + 2 * 2 = 13.
        player.SafeHand = StartSafeHand + SafeCardsPerWall * (await _buildingLogic.GetPlayerCitiesWithWall(state, player)).Count;

        var update = new PlayerSafeHandUpdatedEvent { PlayerId = playerId, Count = player.SafeHand };
        await SendToPlayer(player, update, TessavenRoomEventType.PlayerSafeHandUpdated);
        return state;
    }

    /// <summary>
    /// Power 2 may still grow to 3 without barracks; at 3 only a player with barracks may go
    /// further, and then there is no upper limit here.
    /// </summary>
    public static bool HasRoomForMilitary(GamePlayerModel player) =>
        player.MilitaryPower < MilitaryLimitWithoutBarracks || player.HasBarracks();

    public virtual async Task<bool> AvailableUpgradeMilitary(TessavenStateModel state, Guid playerId) =>
        await _resourcesLogic.AvailableUpgradeMilitary(state, playerId) && HasRoomForMilitary(state.GetPlayerById(playerId));

    /// <summary>
    /// The price is paid first and the power raised after it. The payment is not stored on its own:
    /// the Store inside UpgradeMilitary saves both together.
    /// </summary>
    public virtual async Task<TessavenStateModel> UpgradeMilitaryIfAvailable(TessavenStateModel state, Guid playerId) =>
        await AvailableUpgradeMilitary(state, playerId)
            ? await UpgradeMilitary(await _resourcesLogic.UpgradeMilitary(state, playerId), playerId)
            : Refuse(state);

    /// <summary>
    /// Raises the power with no check of price or limit, so a caller that must respect them goes
    /// through UpgradeMilitaryIfAvailable.
    /// </summary>
    public virtual async Task<TessavenStateModel> UpgradeMilitary(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        player.MilitaryPower++;

        await Store(state);
        await SendMilitary(state, player);
        await _barbariansLogic.Update(state);
        return state;
    }

    /// <summary>
    /// Sends one join event per player, the asker included, so a client can rebuild the whole table
    /// from them.
    /// </summary>
    public virtual async Task SendPlayersToUser(TessavenStateModel state, Guid triggerPlayerId)
    {
        var asker = state.GetPlayerById(triggerPlayerId);
        foreach (var player in state.Players)
            await SendToPlayer(asker, PlayerJoinedEvent.Create(Mapper.Map<PlayerGameDto>(player)), TessavenRoomEventType.PlayerJoinGame);
    }

    /// <summary>
    /// Call it after changing VictoryPoints, since it reads the new total. A winning total ends the
    /// game, and the room then gets the final standings in place of the points event.
    /// </summary>
    public virtual async Task UpdateVictoryPoints(TessavenStateModel state, Guid playerId)
    {
        await Store(state);
        var player = state.GetPlayerById(playerId);
        if (HasWon(state, player))
        {
            await CompleteGame(state);
            return;
        }

        var points = new PlayerVictoryPointsChangedEvent(playerId, player.VictoryPoints);
        await SendToRoom(state, points, TessavenRoomEventType.PlayerVictoryPointsChanged);
    }

    public virtual async Task CompleteGame(TessavenStateModel state)
    {
        if (state.IsFinished)
            return;
        // Set before the first await, so a second call that arrives while this one is storing or
        // sending returns at once and the end is announced only once.
        state.IsFinished = true;

        await Store(state);
        var standings = FinalStandings.Of(state);
        await SendToRoom(state, new GameCompleteEvent(standings), TessavenRoomEventType.GameComplete);
        // The host is told last, when the result has been stored and the room has it.
        await _host.InvokeGameFinished(standings);
    }

    /// <summary>
    /// Bots alone do not keep a match going, but one person with a bot does: two people play on,
    /// one person without bots is over, and nobody left is over whatever bots remain.
    /// </summary>
    public virtual bool IsGameOver(TessavenStateModel state)
    {
        var peopleLeft = state.Players.Count(player => player is { IsBot: false, Disabled: false });
        return peopleLeft == 0 || (peopleLeft < FewestPlayers && !state.Players.Exists(player => player.IsBot));
    }

    protected override async Task OnInitialize()
    {
        await FetchEvents();
        await FetchMapper();
        // ResourcesLogic asks for IPlayersLogic in its own OnInitialize, so neither of the two may
        // use the other before both are set up.
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        await FetchConfig();
        _barbariansLogic = await Provider.GetLogic<IBarbariansLogic>();
        _statsLogic = await Provider.GetLogic<IStatsLogic>();
        _buildingLogic = await Provider.GetLogic<IBuildingLogic>();
        _host = await Provider.GetLogic<IInnerActionsLogic>();
    }

    /// <summary>
    /// A raid is recorded twice, on its player and on its hex, and both marks must go together: a
    /// flag left on the hex would stop its production with no raid to lift. A player without a raid
    /// is left alone.
    /// </summary>
    private static void LiftRaid(TessavenStateModel state, GamePlayerModel player)
    {
        if (player.Raid is not { } raid)
            return;
        state.GameMap.MapModel.GetHexById(raid.HexId).HasRaid = false;
        player.Raid = null;
    }

    private static bool HasWon(TessavenStateModel state, GamePlayerModel player) =>
        player.VictoryPoints >= state.GameOptions.VictoryPoints;

    /// <summary>
    /// The one rule for who still has a turn, shared by both directions and by the counts, so they
    /// cannot disagree. It is evaluated anew at each use and so sees the latest flags.
    /// </summary>
    private static IEnumerable<GamePlayerModel> YetToMove(TessavenStateModel state) =>
        state.Players.Where(player => player is { Disabled: false, PlayerMoved: false });

    private static Task<TessavenStateModel> Changed(TessavenStateModel state, Action change)
    {
        change();
        return Task.FromResult(state);
    }
}
