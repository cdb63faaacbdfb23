/*
 * Keeps military power, raids and the barbarians' progress in the client's copy and tells the
 * screens about them. A raid takes two steps: RaidPlacedCmd records it on the raider and publishes
 * PlayerPlaceRaidCmd, which this class also receives and which moves the stolen resource. A
 * barbarian attack takes two as well: BarbariansLoseCmd or BarbariansWinCmd writes the outcome,
 * and the matching UI command later publishes power, points and ruins. Player throws for an
 * unknown id, while the later UI handlers skip a player who is no longer there.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;

namespace Foundation.Services;

// Military power, raids and the barbarians. An attack changes the copy when it arrives; the screens are told when its
// popup closes, with the values of that moment, because play has gone on meanwhile.
public sealed partial class ClientGameService :
    ICommandReceiver<PlayerUpgradeMilitaryCmd>,
    ICommandReceiver<RaidPlacedCmd>,
    ICommandReceiver<PlayerPlaceRaidCmd>,
    ICommandReceiver<PlayerRemoveRaidManuallyCmd>,
    ICommandReceiver<PlaceImmunityUICmd>,
    ICommandReceiver<BarbariansUpdateCmd>,
    ICommandReceiver<BarbariansLoseCmd>,
    ICommandReceiver<BarbariansWinCmd>,
    ICommandReceiver<BarbariansLoseUICmd>,
    ICommandReceiver<BarbariansWinUICmd>
{
    public void OnCommandReceived(PlayerUpgradeMilitaryCmd command)
    {
        var player = Player(command.PlayerId);
        // The hand is replaced without reporting gains, since this command pays for an upgrade;
        // AnnounceHand sends an empty list of them.
        player.SetupResources(command.Resources);
        SetMilitary(player, command.MilitaryPower);
        AnnounceHand(player.PlayerId);
    }

    public void OnCommandReceived(RaidPlacedCmd command)
    {
        var raid = command.Raid;
        var raider = Player(raid.SenderId);
        // A raider holds one raid at a time, so the earlier one is taken off the board before the
        // new one replaces it.
        if (raider.Raid is { } earlier)
            _commandsProvider.PublishCommand(new PlayerRemoveRaidCmd(earlier));

        raider.HasTurnRaid = true;
        raider.Raid = raid;
        // Placing a raid costs the raider one point of power, which AnnounceMilitary reports
        // below.
        raider.MilitaryPower -= 1;
        if (raid.ReceiveResourceId != Guid.Empty)
        {
            // Only the gain is announced here. The amounts change in the handler of
            // PlayerPlaceRaidCmd, so adding the resource here too would count it twice.
            _commandsProvider.PublishCommand(new PlayerResourcesUpdateUICmd(raid.SenderId, [new(raid.ReceiveResourceId, 1)]));
            AnnounceHand(raid.ReceiverId);
        }

        AnnounceMilitary(raider);
        _commandsProvider.PublishCommand(new PlayerPlaceRaidCmd(raid));
    }

    public void OnCommandReceived(PlayerPlaceRaidCmd command)
    {
        var raid = command.Raid;
        // An empty resource id means that the raid took nothing, and both hands stay as they are.
        if (raid.ReceiveResourceId == Guid.Empty)
            return;

        Player(raid.SenderId).AddResource(raid.ReceiveResourceId, 1);
        AnnounceHand(raid.SenderId);
        Player(raid.ReceiverId).RemoveResource(raid.ReceiveResourceId, 1);
        AnnounceHand(raid.ReceiverId);
    }

    public void OnCommandReceived(PlayerRemoveRaidManuallyCmd command)
    {
        var defender = Player(command.PlayerUnraidId);
        Player(command.PlayerRaidId).Raid = null;
        // Lifting a raid by hand costs the defender one point of power: 3 becomes 2.
        SetMilitary(defender, defender.MilitaryPower - 1);
        // The removal is described by a new model with the hex and the two players, taken from the
        // command, as the raider's own raid has just been cleared.
        _commandsProvider.PublishCommand(new PlayerRemoveRaidCmd(
            new RaidModel { HexId = command.HexId, SenderId = command.PlayerRaidId, ReceiverId = command.PlayerUnraidId }));
    }

    /// <summary>
    /// Also reached from the bishop card, whose effect publishes this command. The hex stays immune
    /// until Reset clears the set.
    /// </summary>
    public void OnCommandReceived(PlaceImmunityUICmd command) => ImmuneHexes.Add(command.HexId);

    public void OnCommandReceived(BarbariansUpdateCmd command) =>
        (BarbarianStep, BarbarianStrength, RealmStrength) = (command.BarbariansStep, command.BarbariansStrength, command.RealmStrength);

    public void OnCommandReceived(BarbariansLoseCmd command)
    {
        var outcome = command.Data;
        // The realm is as the battle left it: what the popups foretell of the next attack is reckoned from it.
        EndAttack(outcome.BarbariansStrength, outcome.RealmStrengthAfter, outcome.PlayerMilitaries);
        if (outcome.Winner is { } defender)
            Player(defender.PlayerId).VictoryPoints = defender.VictoryPoints;
        // Reward cards are announced at once by AddCard, unlike points and power, which wait for
        // the UI command.
        foreach (var reward in outcome.Rewards ?? [])
            AddCard(reward.PlayerId, reward.DevCard.ToModel());
    }

    public void OnCommandReceived(BarbariansWinCmd command)
    {
        var outcome = command.Data;
        EndAttack(outcome.BarbariansStrengthAfter, outcome.RealmStrengthAfter, outcome.PlayerMilitaries);
        foreach (var razed in outcome.RazedCities ?? [])
        {
            var owner = Player(razed.PlayerId);
            owner.VictoryPoints = razed.PlayerVictoryPoints;
            if (owner.GetBuildingById(razed.RazedCityId) is not { } building)
                continue;

            // The building keeps its id and place and only changes kind, so the later UI command
            // can still find it by the id of the razed city. The config id must change with the
            // type, or the two would disagree.
            building.BuildingType = (int)BuildingType.Village;
            building.ConfigId = _metaDataService.GetBuildingByType(BuildingType.Village).Id;
        }
    }

    public void OnCommandReceived(BarbariansLoseUICmd command)
    {
        AnnounceMilitaries();
        // The defender may have left while the popup was open, hence the lookup that allows null.
        if (command.Data.Winner is { } winner && GetPlayerById(winner.PlayerId) is { } defender)
            SetPoints(defender, defender.VictoryPoints);
    }

    public void OnCommandReceived(BarbariansWinUICmd command)
    {
        AnnounceMilitaries();
        foreach (var razed in command.Data.RazedCities ?? [])
        {
            if (GetPlayerById(razed.PlayerId) is not { } owner)
                continue;

            SetPoints(owner, owner.VictoryPoints);
            // The ruin is shown only if it is still a village. If the owner has built on it in the
            // meantime, a late RazeCityCmd would contradict the copy.
            if (owner.GetBuildingById(razed.RazedCityId) is { } ruin && ruin.Is(BuildingType.Village))
                _commandsProvider.PublishCommand(new RazeCityCmd(ruin, owner));
        }
    }

    /// <summary>
    /// Writes without announcing, and sets the barbarians back to step 0 whichever side won.
    /// Players missing from the list keep their power.
    /// </summary>
    private void EndAttack(int barbarianStrength, int realmStrength, List<PlayerMilitaryDto> militaries)
    {
        (BarbarianStep, BarbarianStrength, RealmStrength) = (0, barbarianStrength, realmStrength);
        foreach (var military in militaries)
            Player(military.PlayerId).MilitaryPower = military.MilitaryPower;
    }

    private void SetMilitary(GamePlayerModel player, int power)
    {
        player.MilitaryPower = power;
        AnnounceMilitary(player);
    }

    /// <summary>
    /// Runs over a list copied from Players, so a receiver that adds or removes a player does not
    /// disturb the loop.
    /// </summary>
    private void AnnounceMilitaries() => Players.ToList().ForEach(AnnounceMilitary);

    private void AnnounceMilitary(GamePlayerModel player) =>
        _commandsProvider.PublishCommand(new PlayerMilitaryPowerChangedCmd(player.PlayerId, player.MilitaryPower));
}
