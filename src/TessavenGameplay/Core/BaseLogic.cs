namespace TessavenGameplay.Core;

/// <summary>What every rule logic needs: the content, storing the state, telling the players and refusing.</summary>
public abstract class BaseLogic : ILogic
{
    private IEventTessavenService _events = null!;

    protected ITessavenLogicProvider Provider { get; private set; } = null!;
    protected ITessavenConfigService ConfigService { get; private set; } = null!;
    protected TessavenConfigDto Config { get; private set; } = null!;
    protected IMapper Mapper { get; private set; } = null!;
    protected IEventTessavenService EventService => _events;

    public virtual async Task Initialize(ITessavenLogicProvider logicProvider)
    {
        Provider = logicProvider;
        await OnInitialize();
    }

    /// <summary>
    /// The place to fetch collaborators from <see cref="Provider"/>, each logic in its own order, as fetching one first
    /// creates it.
    /// </summary>
    protected virtual Task OnInitialize() => Task.CompletedTask;

    protected async Task FetchEvents() => _events = await Provider.GetLogic<IEventTessavenService>();

    protected async Task FetchMapper() => Mapper = await Provider.GetLogic<IMapper>();

    /// <summary>Fetches the configuration port and reads the content through it.</summary>
    protected async Task FetchConfig()
    {
        ConfigService = await Provider.GetLogic<ITessavenConfigService>();
        Config = await ConfigService.GetConfig();
    }

    /// <summary>Makes this very object the stored state, so later changes to it are stored too.</summary>
    protected Task Store(TessavenStateModel state) => Provider.TriggerAsync(new StateUpdatedTrigger(state));

    protected Task SendToRoom<T>(TessavenStateModel state, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _events.SendEventToRoomAsync(state.RoomId, @event, tag);

    protected Task SendToPlayer<T>(GamePlayerModel player, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _events.SendEventToUserAsync(player.ConnectionId, @event, tag);

    protected Task SendHand(TessavenStateModel state, GamePlayerModel player)
    {
        var hand = new PlayerResourcesUpdateEvent(player.PlayerId, Hand(player));
        return SendToRoom(state, hand, TessavenRoomEventType.ResourcesUpdated);
    }

    protected Task SendMilitary(TessavenStateModel state, GamePlayerModel player)
    {
        var military = new UpgradeMilitaryEvent(player.PlayerId, player.MilitaryPower, Hand(player));
        return SendToRoom(state, military, TessavenRoomEventType.UpgradeMilitary);
    }

    /// <summary>
    /// Turns the action down, which is to leave the state as it is: a rule refuses before it has changed, drawn, stored or
    /// sent anything.
    /// </summary>
    protected static TessavenStateModel Refuse(TessavenStateModel state) => state;

    protected static void Log(string text) => Console.WriteLine(text);

    /// <summary>The whole hand as it is sent, in the order of its entries.</summary>
    protected List<ResourceWithAmountConfigDto> Hand(GamePlayerModel player) =>
        Mapper.Map<List<ResourceWithAmountConfigDto>>(player.Resources);
}
