namespace TessavenGameplay.Core;

/// <summary>What every rule logic needs: the content, storing the state, telling the players and refusing.</summary>
public abstract class BaseLogic : ILogic
{
    private IEventTessavenService _events = null!;

    protected ITessavenLogicProvider Provider { get; private set; } = null!;
    protected ITessavenConfigService ConfigService { get; private set; } = null!;
    protected TessavenConfigDto Config { get; private set; } = null!;

    public async Task Initialize(ITessavenLogicProvider logicProvider)
    {
        Provider = logicProvider;
        _events = await logicProvider.GetLogic<IEventTessavenService>();
        ConfigService = await logicProvider.GetLogic<ITessavenConfigService>();
        Config = await ConfigService.GetConfig();
        await OnInitialize();
    }

    /// <summary>The place to fetch collaborators from <see cref="Provider"/>.</summary>
    protected virtual Task OnInitialize() => Task.CompletedTask;

    /// <summary>Makes this very object the stored state, so later changes to it are stored too.</summary>
    protected Task Store(TessavenStateModel state) => Provider.TriggerAsync(new StateUpdatedTrigger(state));

    protected Task SendToRoom<T>(TessavenStateModel state, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _events.SendEventToRoomAsync(state.RoomId, @event, tag);

    protected Task SendToPlayer<T>(GamePlayerModel player, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _events.SendEventToUserAsync(player.ConnectionId, @event, tag);

    protected Task SendHand(TessavenStateModel state, GamePlayerModel player)
    {
        var hand = new PlayerResourcesUpdateEvent(player.PlayerId, player.Resources.ToDtos());
        return SendToRoom(state, hand, TessavenRoomEventType.ResourcesUpdated);
    }

    protected Task SendMilitary(TessavenStateModel state, GamePlayerModel player)
    {
        var military = new UpgradeMilitaryEvent(player.PlayerId, player.MilitaryPower, player.Resources.ToDtos());
        return SendToRoom(state, military, TessavenRoomEventType.UpgradeMilitary);
    }

    /// <summary>What the caller of an operation that the rules turned down is told; the rules give no reason.</summary>
    public const string RuleRefusal = "The rules do not allow that move.";

    /// <summary>Turns the action down. A rule refuses before it has changed, drawn, stored or sent anything.</summary>
    protected TessavenStateModel Refuse(TessavenStateModel state)
    {
        Provider.Refuse(RuleRefusal);
        return state;
    }

    protected void Log(string text) => Provider.Log(text);
}
