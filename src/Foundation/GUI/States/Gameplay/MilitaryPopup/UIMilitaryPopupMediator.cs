using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Game;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.AutoTradePopup;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;

namespace Foundation.GUI.States.Gameplay.MilitaryPopup;

public interface IUIMilitaryPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIMilitaryPopupMediator(
    IClientGameService game, IGameMetaDataService metaData, IGameController controller, ITradingLogic trading)
    : UIPurchasePopupMediator<IUIMilitaryPopupView>(game, controller, trading), IUIMilitaryPopupMediator,
        ICommandReceiver<PlayerMilitaryPowerChangedCmd>,
        ICommandReceiver<BarbariansUpdateCmd>
{
    private bool CanRaid => Match.MyPlayer is { MilitaryPower: > 0, HasTurnRaid: false };

    public override void Focused()
    {
        var me = Match.MyPlayer;
        var cost = metaData.CostOf(metaData.MilitaryUpgradeResources);
        var (canUpgrade, needsBarracks) = (Match.CanUpgradeMilitary(), Match.HasBarracksPrediction());
        var concerned = Match.RealmStrength < Match.BarbarianStrength ? GetLosers() : GetWinners();
        var model = new UIMilitaryPopupModel
        {
            BarbarianStep = Match.BarbarianStep,
            BarbarianStrength = Match.BarbarianStrength,
            RealmStrength = Match.RealmStrength,
            ExpectedOutcomePlayers = [.. concerned.Select(ViewManager.GetPlayerById).OfType<UIGamePlayerAvatarModel>()],
            MyMilitaryPower = me.MilitaryPower,
            CanMilitaryUpgrade = canUpgrade,
            CanMilitaryTrade = !canUpgrade && !needsBarracks && CanTradeFor(cost.ToResources()),
            CanRaid = CanRaid,
            RequiredResources = cost,
            NeedsBarracks = needsBarracks,
            MyPlayer = me,
        };
        View.Setup(model, OpenAutoTrade);
    }

    public void OnCommandReceived(PlayerMilitaryPowerChangedCmd command) => Focused();

    public void OnCommandReceived(BarbariansUpdateCmd command) => Focused();

    protected override void Initialize()
    {
        base.Initialize();
        View.UpgradePressed += OnUpgradePressed;
        View.RaidPressed += OnRaidPressed;
    }

    protected override void SetupData(object?[] payload) => Focused();

    private IEnumerable<Guid> GetWinners() => PlayersWithPower(Match.Players.Max(player => player.MilitaryPower));

    private IEnumerable<Guid> GetLosers() => PlayersWithPower(Match.Players.Min(player => player.MilitaryPower));

    private IEnumerable<Guid> PlayersWithPower(int power) =>
        Match.Players.Where(player => player.MilitaryPower == power).Select(player => player.PlayerId);

    private void OnUpgradePressed()
    {
        if (!Match.CanUpgradeMilitary())
            return;

        AudioController.PlaySound(AudioClipKeys.SfxMilitaryPowerIncreased);
        Controller.UpgradeMilitary().Forget();
    }

    private void OnRaidPressed()
    {
        if (!CanRaid)
            return;

        AudioController.PlaySound(AudioClipKeys.SfxCarryARaid);
        ViewManager.Back();
        Controller.GetAvailableRaidPlaces().Forget();
    }
}
