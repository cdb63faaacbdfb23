namespace TessavenGameplay.Bot.Core;

/// <summary>What every computer player needs: the rule logics, and a way to hand on its move whatever happens.</summary>
public abstract class BaseBotLogic : BaseLogic
{
    private IInnerActionsLogic _host = null!;

    protected IBuildingLogic Buildings { get; private set; } = null!;
    protected IResourcesLogic Resources { get; private set; } = null!;
    protected ICultureLogic Culture { get; private set; } = null!;
    protected IDiceLogic Dice { get; private set; } = null!;
    protected IBarbariansLogic Barbarians { get; private set; } = null!;
    protected IPlayersLogic Players { get; private set; } = null!;
    protected ITradingLogic Trading { get; private set; } = null!;
    protected IRaidLogic Raids { get; private set; } = null!;
    protected IRandomLogic Random { get; private set; } = null!;

    protected override async Task OnInitialize()
    {
        Buildings = await Provider.GetLogic<IBuildingLogic>();
        Resources = await Provider.GetLogic<IResourcesLogic>();
        Culture = await Provider.GetLogic<ICultureLogic>();
        Dice = await Provider.GetLogic<IDiceLogic>();
        Barbarians = await Provider.GetLogic<IBarbariansLogic>();
        Players = await Provider.GetLogic<IPlayersLogic>();
        Trading = await Provider.GetLogic<ITradingLogic>();
        Raids = await Provider.GetLogic<IRaidLogic>();
        Random = await Provider.GetLogic<IRandomLogic>();
        _host = await Provider.GetLogic<IInnerActionsLogic>();
    }

    /// <summary>Runs a step and schedules the one it names. Nobody else would end the move, so a failed step does.</summary>
    protected async Task<TessavenStateModel> Step(
        TessavenStateModel state, BaseBotDelayTrigger completeMove, Func<Task<BaseBotDelayTrigger?>> step)
    {
        BaseBotDelayTrigger? next = null;
        try
        {
            next = await step();
        }
        catch (Exception error)
        {
            Log(error.ToString());
        }
        await _host.InvokeScheduleCommand(next ?? completeMove, BaseBotDelayTrigger.Delay);
        return state;
    }

    protected static BaseBotDelayTrigger CompleteSetup(Guid playerId, bool isVillage) =>
        isVillage ? new Bot1CompleteVillageSetupTrigger(playerId) : new Bot1CompletePlayerCitySetupTrigger(playerId);
}
