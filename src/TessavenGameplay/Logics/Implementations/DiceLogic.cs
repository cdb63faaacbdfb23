namespace TessavenGameplay.Logics.Implementations;

public sealed class DiceLogic : BaseLogic, IDiceLogic
{
    private const int DieFaces = 6;

    private static readonly DiceEventType[] EventDiceValues =
    [
        DiceEventType.Science, DiceEventType.Commerce, DiceEventType.Politics,
        DiceEventType.Barbarian, DiceEventType.Barbarian, DiceEventType.Barbarian,
    ];

    private IRandomLogic _random = null!;
    private IResourcesLogic _resources = null!;
    private IBarbariansLogic _barbarians = null!;
    private ICultureLogic _culture = null!;

    public async Task<TessavenStateModel> ThrowDice(TessavenStateModel state, Guid playerId)
    {
        await SendToRoom(state, new PrepareDiceThrowEvent(), TessavenRoomEventType.PrepareDiceThrow);
        state.ThrownDices = [];
        var face = _random.Pick(EventDiceValues);
        return await ApplyThrow(state, new DiceThrowModel { PlayerId = playerId, Value1 = Roll(), Value2 = Roll(), EventDice = face });
    }

    public async Task<TessavenStateModel> ApplyThrow(TessavenStateModel state, DiceThrowModel dice)
    {
        state.ThrownDices.Add(dice);
        state = await _resources.ThrownDices(state, dice);
        state = await _barbarians.ThrownDices(state, dice);
        state = await _culture.ThrownDices(state, dice);

        await Store(state);
        await SendToRoom(state, new DiceThrowEvent(dice.ToDto()), TessavenRoomEventType.DiceThrow);
        return state;
    }

    protected override async Task OnInitialize()
    {
        _random = await Provider.GetLogic<IRandomLogic>();
        _resources = await Provider.GetLogic<IResourcesLogic>();
        _barbarians = await Provider.GetLogic<IBarbariansLogic>();
        _culture = await Provider.GetLogic<ICultureLogic>();
    }

    private int Roll() => _random.Next(1, DieFaces + 1);
}
