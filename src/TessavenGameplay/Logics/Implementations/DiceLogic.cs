/*
 * Throws the two number dice and the event die and passes the result through the rules that depend
 * on it. ThrowDice first announces the throw, then hands the same DiceThrowModel to resources,
 * barbarians and culture in turn, each working on the state that the one before returned. The
 * state is stored and the dice are shown to the room only after all three are done.
 */
namespace TessavenGameplay.Logics.Implementations;

public class DiceLogic : BaseLogic, IDiceLogic
{
    /// <summary>
    /// Barbarian fills three of the six faces, so an even pick gives it half of the time and each
    /// culture track one time in six.
    /// </summary>
    private static readonly DiceEventType[] EventDiceValues =
    [
        DiceEventType.Science, DiceEventType.Commerce, DiceEventType.Politics,
        DiceEventType.Barbarian, DiceEventType.Barbarian, DiceEventType.Barbarian,
    ];

    private IRandomLogic _randomLogic = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private ICultureLogic _cultureLogic = null!;

    public virtual async Task<TessavenStateModel> ThrowDice(TessavenStateModel state, Guid playerId)
    {
        await SendToRoom(state, new PrepareDiceThrowEvent(), TessavenRoomEventType.PrepareDiceThrow);
        // A new list, so the state holds only the latest throw.
        state.ThrownDices = [];
        var face = _randomLogic.Pick(EventDiceValues);
        var (first, second) = (_randomLogic.RollDie(), _randomLogic.RollDie());
        var dice = new DiceThrowModel { PlayerId = playerId, Value1 = first, Value2 = second, EventDice = face };
        state.ThrownDices.Add(dice);
        state = await _resourcesLogic.ThrownDices(state, dice);
        state = await _barbariansLogic.ThrownDices(state, dice);
        state = await _cultureLogic.ThrownDices(state, dice);

        await Store(state);
        await SendToRoom(state, new DiceThrowEvent(Mapper.Map<DiceThrowDto>(dice)), TessavenRoomEventType.DiceThrow);
        return state;
    }

    protected override async Task OnInitialize()
    {
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        _barbariansLogic = await Provider.GetLogic<IBarbariansLogic>();
        _cultureLogic = await Provider.GetLogic<ICultureLogic>();
        await FetchMapper();
        await FetchEvents();
    }
}
