using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;

namespace TessavenGameplay.Bot.Core;

/// <summary>What every computer player needs: the rule logics, and a way to hand on its move whatever happens.</summary>
public abstract class BaseBotLogic : BaseLogic
{
    private IDiceLogic _dice = null!;
    private IInnerActionsLogic _host = null!;

    protected IBuildingLogic Buildings { get; private set; } = null!;
    protected IResourcesLogic Resources { get; private set; } = null!;
    protected ICultureLogic Culture { get; private set; } = null!;
    protected IBarbariansLogic Barbarians { get; private set; } = null!;
    protected IPlayersLogic Players { get; private set; } = null!;
    protected ITradingLogic Trading { get; private set; } = null!;
    protected IRaidLogic Raids { get; private set; } = null!;

    // No computer player plays or discards development cards, or takes stock of its hand as an action of its own.
    public virtual Task<bool> AvailableDevCard(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    public Task<bool> AvailableDiscardDevCard(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    public Task<bool> AvailableResourceCheck(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    protected static Task<TessavenStateModel> PlayDevCardAction(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state);

    protected static Task<TessavenStateModel> PlayDiscardDevCardAction(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state);

    protected Task PlayDiceAction(TessavenStateModel state, Guid playerId) => _dice.ThrowDice(state, playerId);

    protected static async Task AddActionIfAvailable<TAction>(
        List<TAction> actionTypes, Func<Task<bool>> actionCheck, TAction action)
    {
        if (await actionCheck())
            actionTypes.Add(action);
    }

    protected override async Task OnInitialize()
    {
        Buildings = await Provider.GetLogic<IBuildingLogic>();
        await FetchConfig();
        Resources = await Provider.GetLogic<IResourcesLogic>();
        Culture = await Provider.GetLogic<ICultureLogic>();
        _dice = await Provider.GetLogic<IDiceLogic>();
        Barbarians = await Provider.GetLogic<IBarbariansLogic>();
        Players = await Provider.GetLogic<IPlayersLogic>();
        Trading = await Provider.GetLogic<ITradingLogic>();
        Raids = await Provider.GetLogic<IRaidLogic>();
        await FetchMapper();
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
            Print(error.ToString());
        }
        await _host.InvokeScheduleCommand(next ?? completeMove, BaseBotDelayTrigger.Delay);
        return state;
    }

    /// <summary>A computer player tells how it gets on as plain lines on the standard output, beside the match's log.</summary>
    protected static void Print(string line) => Console.WriteLine(line);

    protected static BaseBotDelayTrigger CompleteSetup(Guid playerId, bool isVillage) =>
        isVillage ? new Bot1CompleteVillageSetupTrigger(playerId) : new Bot1CompletePlayerCitySetupTrigger(playerId);
}
