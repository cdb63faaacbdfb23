namespace TessavenGameplay.States;

/// <summary>
/// Seats the players, builds the board and goes straight on to the first setup pass. The culture logic is given to it but
/// has nothing to do yet.
/// </summary>
public sealed class PrepairGameState(
    IMapLogic map, IPlayersLogic players, IBarbariansLogic barbarians, ICultureLogic culture, IEventTessavenService events)
    : BaseState
{
    private readonly ICultureLogic _cultureLogic = culture;

    public override TessavenStateType StateType => TessavenStateType.PrepairGame;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(InitialVillageSetupState)];

    public override async Task OnEnter(TessavenStateModel stateModel)
    {
        var state = await players.SetupPlayersOrderAsync(stateModel);
        state = await map.PrepareMap(state);
        state = await barbarians.Reset(state);
        await UpdateStateAsync(state);

        await map.SendMapToPlayers(state);
        await events.SendEventToRoomAsync(state.RoomId, new GameStartedEvent(), TessavenRoomEventType.GameStarted);
        await EnterAsync<InitialVillageSetupState>();
    }

    protected override void ConfigureTriggers() { }
}
