namespace TessavenGameplay.States;

/// <summary>The first setup pass: a village each, in the order of the seats.</summary>
public sealed class InitialVillageSetupState(StateServices services)
    : InitialSetupState(services, BuildingType.Village, RoundType.VillagePlacing, backward: false)
{
    public override TessavenStateType StateType => TessavenStateType.InitialVillageBuilding;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(InitialCitySetupState)];

    protected override void ConfigureTriggers()
    {
        base.ConfigureTriggers();
        AddBotStep<Bot1ProcessVillageSetupTrigger>((state, bot, _) =>
            Store(Services.Bot.ProcessVillageSetup(state, bot.PlayerId)));
        AddBotStep<Bot1CompleteVillageSetupTrigger>((state, bot, _) => CompleteMove(state, bot));
    }

    protected override BaseBotDelayTrigger FirstBotStep(Guid playerId) => new Bot1ProcessVillageSetupTrigger(playerId);

    protected override Task OfferCorners(TessavenStateModel state) =>
        Building.SendAvailableVillage(state, anywere: true, backward: false);

    protected override Task FinishPass(TessavenStateModel state) => EnterAsync<InitialCitySetupState>();
}
