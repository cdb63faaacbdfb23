/*
 * Holds a match open for joining until a start trigger moves it on to PrepairGameState. Entering
 * stores the given state; a join or a leave then loads the stored state, has the players logic
 * return the changed one and stores that.
 */
namespace TessavenGameplay.States;

/// <summary>Collects the players until the host starts the match.</summary>
public sealed class AwaitingPlayersState(IPlayersLogic players, IEventTessavenService events, IMapper mapper) : BaseState
{
    public override TessavenStateType StateType => TessavenStateType.AwaitingPlayers;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(PrepairGameState)];

    public override Task OnEnter(TessavenStateModel stateModel) => UpdateStateAsync(stateModel);

    protected override void ConfigureTriggers()
    {
        AddTrigger<PlayerJoinedTrigger>(trigger => PlayerJoined(trigger.PlayerJoinDto));
        AddTrigger<PlayerLeftTrigger>(PlayerLeft);
        AddTrigger<StartGameTrigger>(_ => EnterAsync<PrepairGameState>());
    }

    private async Task PlayerJoined(GamePlayerJoinDto join)
    {
        var state = await GetTessavenStateModel();
        state = await players.CreatePlayerAsync(state, join.PlayerId, join.IsBot, join.ConnectionId, join.PlayerName);
        await UpdateStateAsync(state);

        // The player is looked up in the state that the logic returned, and GetPlayerById throws
        // if the join left no such player, so the room hears only of players who are in the stored
        // state.
        var joined = PlayerJoinedEvent.Create(mapper.Map<PlayerGameDto>(state.GetPlayerById(join.PlayerId)));
        await events.SendEventToRoomAsync(state.RoomId, joined, TessavenRoomEventType.PlayerJoinGame);
    }

    private async Task PlayerLeft(PlayerLeftTrigger trigger) =>
        await UpdateStateAsync(await players.RemovePlayerAsync(await GetTessavenStateModel(), trigger.PlayerId));
}
