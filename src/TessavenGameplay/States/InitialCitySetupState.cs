/*
 * Supplies the steps that InitialSetupState leaves open: a bot's first step, the corners to offer
 * and what follows the last move. A bot's move starts with Bot1ProcessCitySetupTrigger and ends
 * with Bot1CompletePlayerCitySetupTrigger, which joins the same CompleteMove as a person's move.
 */
namespace TessavenGameplay.States;

/// <summary>The second setup pass: a city each, from the last seat to the first.</summary>
public sealed class InitialCitySetupState(StateServices services)
    : InitialSetupState(services, BuildingType.City, RoundType.CityPlacing, backward: true)
{
    public override TessavenStateType StateType => TessavenStateType.InitialCityBuilding;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(PlayerRoundState)];

    protected override void ConfigureTriggers()
    {
        base.ConfigureTriggers();
        AddBotStep<Bot1ProcessCitySetupTrigger>((state, bot, _) =>
            Store(Services.Bot.ProcessCitySetup(state, bot.PlayerId)));
        AddBotStep<Bot1CompletePlayerCitySetupTrigger>((state, bot, _) => CompleteMove(state, bot));
    }

    protected override BaseBotDelayTrigger FirstBotStep(Guid playerId) => new Bot1ProcessCitySetupTrigger(playerId);

    protected override Task OfferCorners(TessavenStateModel state) =>
        Building.SendAvailableCity(state, anywere: true, backward: true);

    protected override async Task FinishPass(TessavenStateModel state)
    {
        // The renewed round is stored before the transition begins.
        await UpdateStateAsync(await Players.NewRound(state));
        try
        {
            await EnterAsync<PlayerRoundState>();
        }
        catch (Exception failure)
        {
            // The failure is logged in full and then rethrown with its stack trace, so the caller
            // still sees it.
            Log(failure.ToString());
            throw;
        }
    }
}
