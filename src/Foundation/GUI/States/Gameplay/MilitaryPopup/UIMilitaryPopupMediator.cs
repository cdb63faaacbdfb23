/*
 * Fills the military popup from the game state and turns its two buttons into orders to the game
 * controller. Focused does the reading: it works out what the player may do, picks the players
 * whom the next attack concerns, and hands the view a fresh model. It runs on set-up, on focus and
 * after the commands received here, though a change of resources counts only for this player. The
 * button handlers don't ask the game again but rely on the flags that the last run of Focused
 * stored.
 */
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Game;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.MilitaryPopup;

public interface IUIMilitaryPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIMilitaryPopupMediator(
    IClientGameService game, IGameMetaDataService metaData, IGameController controller, ITradingLogic trading)
    : UIFullScreenPopupMediator<IUIMilitaryPopupView>, IUIMilitaryPopupMediator,
        ICommandReceiver<PlayerMilitaryPowerChangedCmd>,
        ICommandReceiver<PlayerResourcesUpdateUICmd>,
        ICommandReceiver<BarbariansUpdateCmd>
{
    private bool _canUpgrade;
    private bool _canTrade;
    private bool _canRaid;

    public override void Focused()
    {
        var player = game.MyPlayer!;
        _canUpgrade = game.CanUpgradeMilitary();
        _canTrade = false;
        List<ResourceWithAmountModel> required =
            [.. metaData.MilitaryUpgradeResources.Select(price => new ResourceWithAmountModel(price.ResourceId, price.Amount))];
        // Trading is looked into only when the upgrade itself is ruled out and
        // HasBarracksPrediction is false; otherwise _canTrade keeps the false set above.
        if (!_canUpgrade && !game.HasBarracksPrediction())
            _canTrade = trading.IsAutoTradePossible(player, required);

        // A tie counts as defended: 5 against 5 lists the winners, 4 against 5 the losers. The
        // view's Setup applies the same rule to its markers, so change both together.
        var concerned = game.RealmStrength < game.BarbarianStrength ? GetLosers() : GetWinners();
        _canRaid = player is { MilitaryPower: > 0, HasTurnRaid: false };
        View.Setup(new UIMilitaryPopupModel
        {
            BarbarianStrength = game.BarbarianStrength,
            BarbarianStep = game.BarbarianStep,
            RealmStrength = game.RealmStrength,
            ExpectedOutcomePlayers = [.. concerned.Select(ViewManager.GetPlayerById).OfType<UIGamePlayerAvatarModel>()],
            MyMilitaryPower = player.MilitaryPower,
            CanMilitaryUpgrade = _canUpgrade,
            CanMilitaryTrade = _canTrade,
            RequiredResources = required,
            CanRaid = _canRaid,
        }, OpenAutoTrade);
    }

    public void OnCommandReceived(PlayerMilitaryPowerChangedCmd command) => Focused();

    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            Focused();
    }

    public void OnCommandReceived(BarbariansUpdateCmd command)
    {
        // The three setters show the command's figures, then Focused sets them again from the game
        // service and also renews the outcome and the buttons.
        SetRealmStrength(command.RealmStrength);
        SetBarbariansStep(command.BarbariansStep);
        SetBarbariansStrength(command.BarbariansStrength);
        Focused();
    }

    /// <summary>Every player with the highest military power, in the match's order.</summary>
    public List<Guid> GetWinners() => Extremes((power, best) => power > best, best: 0);

    /// <summary>Every player with the lowest military power, in the match's order.</summary>
    public List<Guid> GetLosers() => Extremes((power, best) => power < best, best: int.MaxValue);

    public void OpenAutoTrade(List<ResourceWithAmountModel> cost) => controller.GetAutoTradeData(cost).Forget();

    public void SetRealmStrength(int strength) => View.SetRealmStrength(strength);

    public void SetBarbariansStep(int step) => View.SetBarbariansStep(step);

    public void SetBarbariansStrength(int strength) => View.SetBarbariansStrength(strength);

    protected override void SetupData(object?[] payload)
    {
        base.SetupData(payload);
        Focused();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.UpgradePressed += OnUpgradePressed;
        View.RaidPressed += OnRaidPressed;
    }

    protected override void OnDeactivationStarted()
    {
        View.UpgradePressed -= OnUpgradePressed;
        View.RaidPressed -= OnRaidPressed;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// One pass that keeps the players level with the best power so far and starts a new list when
    /// someone beats it. For GetWinners, powers 2, 3, 3 give [first], then [second], then [second,
    /// third]. The starting best of 0 also lets in a power of 0, so if nobody has any power,
    /// everyone is a winner. A match without players gives an empty list.
    /// </summary>
    private List<Guid> Extremes(Func<int, int, bool> beats, int best)
    {
        var players = new List<Guid>();
        foreach (var player in game.Players)
        {
            if (player.MilitaryPower != best && !beats(player.MilitaryPower, best))
                continue;

            if (beats(player.MilitaryPower, best))
                (players, best) = ([], player.MilitaryPower);
            players.Add(player.PlayerId);
        }

        return players;
    }

    private void OnUpgradePressed()
    {
        if (!_canUpgrade)
            return;

        AudioController.PlaySound(AudioClipKeys.SfxMilitaryPowerIncreased);
        controller.UpgradeMilitary().Forget();
    }

    private void OnRaidPressed()
    {
        if (!_canRaid)
            return;

        AudioController.PlaySound(AudioClipKeys.SfxCarryARaid);
        ViewManager.Back();
        controller.GetAvailableRaidPlaces().Forget();
    }
}
