/*
 * Turns game commands into calls on the view. Changes to the hand and the safe hand go through at
 * once, while the card count, military power, points and barbarian track wait for AfterPause.
 * ShowStandings pushes the current values straight from the game with no pause. The marks on the
 * buttons are worked out from the game and not from the command, so the game must already hold the
 * new state when they are refreshed.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameHud;

// The hand, the scores and the marks on the buttons.
public sealed partial class UIGameHudMediator :
    ICommandReceiver<PlayerResourcesUpdateUICmd>,
    ICommandReceiver<PlayerSafeHandUpdatedCmd>,
    ICommandReceiver<PlayerDevCardAddedCmd>,
    ICommandReceiver<PlayerMilitaryPowerChangedCmd>,
    ICommandReceiver<PlayerVictoryPointsChangedCmd>,
    ICommandReceiver<BarbariansUpdateCmd>
{
    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        // For the local player the command supplies just the gain, and ShowHand reads the hand
        // itself from the game. Another player's update without a gain shows nothing.
        if (command.PlayerId == game.MyPlayerId)
            ShowHand(command.AddedResources);
        else if (command.AddedResources.Count > 0)
            View.ShowResourceLog(command.PlayerId, command.AddedResources);
    }

    public void OnCommandReceived(PlayerSafeHandUpdatedCmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            View.SetSafeHand(command.Count);
    }

    public void OnCommandReceived(PlayerDevCardAddedCmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            AfterPause(ShowCardCount);
    }

    public void OnCommandReceived(PlayerMilitaryPowerChangedCmd command) => AfterPause(() =>
    {
        View.SetMilitaryPower(command.PlayerId, command.MilitaryPower);
        SetupMilitaryTrouble();
        UpdateUnraidButton(game.GetPlayerById(command.PlayerId));
    });

    public void OnCommandReceived(PlayerVictoryPointsChangedCmd command) =>
        AfterPause(() => View.SetVictoryPoints(command.PlayerId, command.VictoryPoints));

    public void OnCommandReceived(BarbariansUpdateCmd command) =>
        AfterPause(() => ShowTrack(command.BarbariansStep, command.BarbariansStrength, command.RealmStrength));

    /// <summary>
    /// Waits a fixed, configured time rather than for the roll itself. The showing's token goes
    /// into the delay and After checks it again, so an action left over from an ended showing does
    /// not touch the view.
    /// </summary>
    private void AfterPause(Action action) =>
        After(loop.Delay(TimeSpan.FromMilliseconds(metaData.UIActionAfterDicesInMilliseconds), _showing.Token), action).Forget();

    private void ShowStandings()
    {
        foreach (var player in game.Players)
        {
            View.SetMilitaryPower(player.PlayerId, player.MilitaryPower);
            View.SetVictoryPoints(player.PlayerId, player.VictoryPoints);
        }

        ShowTrack(game.BarbarianStep, game.BarbarianStrength, game.RealmStrength);
        ShowHand(added: []);
        ShowCardCount();
    }

    // A local player whom the copy does not hold yet leaves the hand, its marks and the card count as they are.
    private void ShowHand(IReadOnlyList<ResourceWithAmountModel> added)
    {
        if (Me is not { } me)
            return;

        View.UpdateResources(me.PlayerId, added, me.Resources);
        ShowWarnings();
    }

    private void ShowCardCount()
    {
        if (Me is { } me)
            View.SetDevCardsCount(me.DevCards.Count);
    }

    /// <summary>
    /// Refreshes the trouble mark as well, which SetTrack leaves alone. The mark compares the
    /// strengths held by the game, not the ones passed in here.
    /// </summary>
    private void ShowTrack(int step, int barbariansStrength, int realmStrength)
    {
        SetTrack(step, barbariansStrength, realmStrength);
        SetupMilitaryTrouble();
    }

    private void SetTrack(int step, int barbariansStrength, int realmStrength)
    {
        SetRealmStrength(realmStrength);
        SetBarbariansStep(step);
        SetBarbariansStrength(barbariansStrength);
    }

    private void SetRealmStrength(int strength) => View.BarbarianAttackView.SetRealmStrength(strength);

    private void SetBarbariansStep(int step) => View.BarbarianAttackView.SetBarbariansStep(step);

    private void SetBarbariansStrength(int strength) => View.BarbarianAttackView.SetBarbariansStrength(strength);

    private void ShowWarnings()
    {
        SetupCanBuild();
        SetupCultureUpgrade();
        SetupCultureMilitary();
    }

    // A metropolis has no price: it is won on a culture track.
    private void SetupCanBuild() =>
        View.SetupCanBuild(Enum.GetValues<BuildingType>().Any(type => type != BuildingType.Metropolis && game.CanBuild(type)));

    private void SetupCultureUpgrade() =>
        View.SetupCanUpgradeCulture(Enum.GetValues<TessavenCultureType>().Any(game.CanUpgradeCulture));

    private void SetupCultureMilitary() => View.SetupCanUpgradeMilitary(game.CanUpgradeMilitary());

    /// <summary>
    /// Needs the realm to be strictly weaker and nobody to have less power than the local player; a
    /// tie for last counts. With realm 3 against barbarians 5 and powers 1, 1 and 2, both players
    /// with 1 are marked; at 5 against 5 nobody is. Without a local player the mark is off.
    /// </summary>
    private void SetupMilitaryTrouble() => View.SetMilitaryTrouble(
        game.RealmStrength < game.BarbarianStrength
        && Me is { } me && game.Players.All(other => other.MilitaryPower >= me.MilitaryPower));

    // A player whom the copy does not hold leaves the button as it is.
    private void UpdateUnraidButton(GamePlayerModel? player)
    {
        // Another player's change also hides the local player's button, as the first condition is
        // then false.
        if (player is not null)
            View.UpdateUnraidButton(
                player.PlayerId == game.MyPlayerId && player.MilitaryPower > 0 && HasPlayerRaidedPlaces(player) > 0);
    }

    /// <summary>
    /// Counts other players whose raid names this player as receiver and lies on a hex where this
    /// player has a building. Of two such raids with one on a hex without a building, the result is
    /// 1, enough for the button if military power is above zero.
    /// </summary>
    private int HasPlayerRaidedPlaces(GamePlayerModel player) => game.Players.Count(other =>
        other != player && other.Raid is { } raid && raid.ReceiverId == player.PlayerId && player.HasBuildingAt(raid.HexId));
}
