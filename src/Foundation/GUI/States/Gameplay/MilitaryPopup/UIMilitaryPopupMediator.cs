using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Game;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.MilitaryPopup;

public interface IUIMilitaryPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIMilitaryPopupMediator(
    IClientGameService game, IGameMetaDataService metaData, IGameController controller, ITradingLogic trading)
    : UIFullScreenPopupMediator<IUIMilitaryPopupView>, IUIMilitaryPopupMediator,
        ICommandReceiver<PlayerMilitaryPowerChangedCmd>,
        ICommandReceiver<PlayerResourcesUpdateUICmd>,
        ICommandReceiver<BarbariansUpdateCmd>
{
    private bool CanRaid => game.MyPlayer is { MilitaryPower: > 0, HasTurnRaid: false };

    public override void Focused()
    {
        var me = game.MyPlayer;
        var cost = metaData.CostOf(metaData.MilitaryUpgradeResources);
        var (canUpgrade, needsBarracks) = (game.CanUpgradeMilitary(), game.HasBarracksPrediction());
        var concerned = game.RealmStrength < game.BarbarianStrength ? GetLosers() : GetWinners();
        var model = new UIMilitaryPopupModel
        {
            BarbarianStep = game.BarbarianStep,
            BarbarianStrength = game.BarbarianStrength,
            RealmStrength = game.RealmStrength,
            ExpectedOutcomePlayers = [.. concerned.Select(ViewManager.GetPlayerById).OfType<UIGamePlayerAvatarModel>()],
            MyMilitaryPower = me.MilitaryPower,
            CanMilitaryUpgrade = canUpgrade,
            CanMilitaryTrade = !canUpgrade && !needsBarracks && trading.IsAutoTradePossible(me, cost.ToResources()),
            CanRaid = CanRaid,
            RequiredResources = cost,
            NeedsBarracks = needsBarracks,
            MyPlayer = me,
        };
        View.Setup(model, OpenAutoTrade);
    }

    public void OnCommandReceived(PlayerMilitaryPowerChangedCmd command) => Focused();

    public void OnCommandReceived(BarbariansUpdateCmd command) => Focused();

    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            Focused();
    }

    protected override void Initialize()
    {
        base.Initialize();
        View.UpgradePressed += OnUpgradePressed;
        View.RaidPressed += OnRaidPressed;
    }

    protected override void SetupData(object?[] payload) => Focused();

    private IEnumerable<Guid> GetWinners() => PlayersWithPower(game.Players.Max(player => player.MilitaryPower));

    private IEnumerable<Guid> GetLosers() => PlayersWithPower(game.Players.Min(player => player.MilitaryPower));

    private IEnumerable<Guid> PlayersWithPower(int power) =>
        game.Players.Where(player => player.MilitaryPower == power).Select(player => player.PlayerId);

    private void OpenAutoTrade(List<ResourceWithAmountModel> required) => controller.GetAutoTradeData(required).Forget();

    private void OnUpgradePressed()
    {
        if (!game.CanUpgradeMilitary())
            return;

        AudioController.PlaySound(AudioClipKeys.SfxMilitaryPowerIncreased);
        controller.UpgradeMilitary().Forget();
    }

    private void OnRaidPressed()
    {
        if (!CanRaid)
            return;

        AudioController.PlaySound(AudioClipKeys.SfxCarryARaid);
        ViewManager.Back();
        controller.GetAvailableRaidPlaces().Forget();
    }
}
