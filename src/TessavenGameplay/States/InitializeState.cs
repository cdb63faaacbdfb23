/*
 * Takes in the data of a new match and hands over to the waiting phase. Entering does nothing; the
 * work starts when an InitializeGameTrigger arrives, whose handler fills the state, stores it,
 * tells the room and enters AwaitingPlayersState.
 */
namespace TessavenGameplay.States;

/// <summary>Takes the room, the map and the options. The players logic is given to it but has nothing to do yet.</summary>
public sealed class InitializeState(IPlayersLogic playersLogic, IEventTessavenService events, IMapper mapper) : BaseState
{
    private readonly IPlayersLogic _playersLogic = playersLogic;

    public override TessavenStateType StateType => TessavenStateType.Initialize;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(AwaitingPlayersState)];

    public override Task OnEnter(TessavenStateModel stateModel) => Task.CompletedTask;

    protected override void ConfigureTriggers() => AddTrigger<InitializeGameTrigger>(InitializeGame);

    private async Task InitializeGame(InitializeGameTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        state.RoomId = trigger.RoomId;
        state.MatchId = trigger.MatchId;
        state.MapId = trigger.Map.MapGuidId;
        state.MapModel = mapper.Map<MapModel>(trigger.Map);
        state.GameOptions = trigger.GameOptions;
        // Stored before the event and the transition, since EnterAsync is given no state here.
        // RoomId must be set by now as well, because the event is addressed with it.
        await UpdateStateAsync(state);

        await events.SendEventToRoomAsync(state.RoomId, new GameInitializeEvent(), TessavenRoomEventType.GameInitialize);
        await EnterAsync<AwaitingPlayersState>();
    }
}
