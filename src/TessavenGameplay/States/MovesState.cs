namespace TessavenGameplay.States;

/// <summary>A phase in which the players move in turn. It checks who acts, and handles players who leave or come back.</summary>
public abstract class MovesState(StateServices services) : BaseState
{
    protected StateServices Services { get; } = services;
    protected IPlayersLogic Players => Services.Players;
    protected IBuildingLogic Building => Services.Building;

    protected virtual Task<GamePlayerModel> CurrentPlayer(TessavenStateModel state) => Players.CurrentPlayer(state);

    /// <summary>Stores the state and lets the next player begin, the mover having moved or left.</summary>
    protected abstract Task PassMove(TessavenStateModel state, GamePlayerModel mover);

    /// <summary>Tells a player who has the board again whose move it is and, if it is theirs, what is due.</summary>
    protected abstract Task Resume(TessavenStateModel state, GamePlayerModel returning, GamePlayerModel current);

    protected override void ConfigureTriggers()
    {
        AddTrigger<DisablePlayerTrigger>(DisablePlayer);
        AddTrigger<ReconnectPlayerTrigger>(ReconnectPlayer);
        AddTrigger<SetPlayerOnlineTrigger>(SetPlayerOnline);
        AddTrigger<ForceFinishTrigger>(async _ => await Players.CompleteGame(await GetTessavenStateModel()));
    }

    /// <summary>Handles an action that only the current player may take.</summary>
    protected void AddAction<T>(Func<TessavenStateModel, GamePlayerModel, T, Task> handler)
        where T : BaseTrigger, IPlayerTrigger =>
        AddTrigger<T>(trigger => OnTurnOf(
            trigger.PlayerId,
            (state, player) => handler(state, player, trigger),
            "PlayerId is not equal to trigger.PlayerId"));

    /// <summary>Handles a delayed step of a computer player. One that arrives after its move has ended is dropped.</summary>
    protected void AddBotStep<T>(Func<TessavenStateModel, GamePlayerModel, T, Task> handler) where T : BaseBotDelayTrigger =>
        AddTrigger<T>(trigger => OnTurnOf(
            trigger.PlayerId,
            (state, player) => player.IsBot ? handler(state, player, trigger) : Task.CompletedTask));

    protected async Task OnTurnOf(
        Guid playerId, Func<TessavenStateModel, GamePlayerModel, Task> action, string? outOfTurnLog = null)
    {
        var state = await GetTessavenStateModel();
        var player = await CurrentPlayer(state);
        if (player.PlayerId == playerId)
            await action(state, player);
        else if (outOfTurnLog is not null)
            Log(outOfTurnLog);
    }

    /// <summary>
    /// Stores what the rules made of the state. A rule that refuses leaves the state as it was, so storing it changes
    /// nothing.
    /// </summary>
    protected async Task Store(Task<TessavenStateModel> action) => await UpdateStateAsync(await action);

    protected Task AnnounceMove(TessavenStateModel state, GamePlayerModel mover, RoundType step) =>
        SendToRoom(state, RoundEvent(mover, step), TessavenRoomEventType.PlayerRound);

    protected Task AnnounceMoveTo(GamePlayerModel listener, GamePlayerModel mover, RoundType step) =>
        SendToPlayer(listener, RoundEvent(mover, step), TessavenRoomEventType.PlayerRound);

    protected Task SendToPlayer<T>(GamePlayerModel player, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        Services.Events.SendEventToUserAsync(player.ConnectionId, @event, tag);

    private Task SendToRoom<T>(TessavenStateModel state, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        Services.Events.SendEventToRoomAsync(state.RoomId, @event, tag);

    private PlayerRoundEvent RoundEvent(GamePlayerModel mover, RoundType step) =>
        new(Services.Mapper.Map<PlayerGameDto>(mover), step);

    private async Task DisablePlayer(DisablePlayerTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        var current = await CurrentPlayer(state);
        var leaving = state.GetPlayerById(trigger.PlayerId);
        leaving.Disabled = true;
        await UpdateStateAsync(state);

        if (Players.IsGameOver(state))
        {
            await Players.CompleteGame(state);
            return;
        }

        await SendToRoom(state, new PlayerDisabledEvent { PlayerId = leaving.PlayerId }, TessavenRoomEventType.PlayerDisabled);
        if (leaving == current)
            await PassMove(state, leaving);
    }

    private async Task ReconnectPlayer(ReconnectPlayerTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        var returning = state.GetPlayerById(trigger.PlayerId);
        returning.ConnectionId = trigger.ConnectionId;
        await UpdateStateAsync(state);

        await Players.SendPlayersToUser(state, returning.PlayerId);
        await Services.Map.SendMapToPlayer(state, returning.PlayerId);
        await SendToPlayer(returning, new GameStartedEvent(), TessavenRoomEventType.GameStarted);
        await Building.SendAllBuildingsToPlayer(state, returning.PlayerId);
        await Resume(state, returning, await CurrentPlayer(state));
    }

    private async Task SetPlayerOnline(SetPlayerOnlineTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        state.GetPlayerById(trigger.PlayerId).Online = trigger.Online;

        var online = new PlayerOnlineEvent { PlayerId = trigger.PlayerId, Online = trigger.Online };
        await SendToRoom(state, online, TessavenRoomEventType.PlayerOnline);
        await UpdateStateAsync(state);
    }
}
