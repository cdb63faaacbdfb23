/*
 * Presents the result of a barbarian raid and announces it once the popup starts to close.
 * SetupData picks the sound and the setup method by the payload's type; that method stores the
 * result and turns player ids into avatars for the view. OnDeactivationStarted then publishes the
 * stored result as a command and forgets it.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using SharedModule.DTOs.Tessaven;

namespace Foundation.GUI.States.Gameplay.BarbariansRaidPopup;

/// <summary>The payload is a <see cref="BarbariansLoseDto"/> or a <see cref="BarbariansWinDto"/>.</summary>
public interface IUIBarbariansRaidPopupMediator : IUIFullScreenPopupMediator;

/// <summary>The barbarians have lost: the realm held.</summary>
public sealed record UIBarbariansLoseModel(
    int BarbarianStrength,
    int RealmStrength,
    IReadOnlyList<UIGamePlayerAvatarModel>? DevCardRewardedPlayers,
    UIGamePlayerAvatarModel? VictoryPointsRewardedPlayer);

/// <summary>The barbarians have won. A player is listed once for each city lost.</summary>
public sealed record UIBarbariansWinModel(
    int BarbarianStrength, int RealmStrength, IReadOnlyList<UIGamePlayerAvatarModel>? RasedCityPlayers);

public sealed class UIBarbariansRaidPopupMediator
    : UIFullScreenPopupMediator<IUIBarbariansRaidPopupView>, IUIBarbariansRaidPopupMediator
{
    /// <summary>
    /// At most one of these two is set, because each setup method clears the other.
    /// </summary>
    private BarbariansLoseDto? _loseData;
    private BarbariansWinDto? _winData;

    protected override void SetupData(object?[] payload)
    {
        base.SetupData(payload);
        // Only the type of the first payload item decides. An empty payload, or another type,
        // plays no sound and stores no result, so closing publishes nothing.
        if (payload is [BarbariansLoseDto repelled, ..])
        {
            AudioController.PlaySound(AudioClipKeys.SfxBarbarianAttackLose);
            SetupBarbariansLose(repelled);
        }
        else if (payload is [BarbariansWinDto plundered, ..])
        {
            AudioController.PlaySound(AudioClipKeys.SfxBarbarianAttackWin);
            SetupBarbariansWin(plundered);
        }
    }

    // The board and the HUD wait for the outcome, so it is published however the popup goes.
    protected override void OnDeactivationStarted()
    {
        base.OnDeactivationStarted();
        (var win, var lose, _winData, _loseData) = (_winData, _loseData, null, null);
        // The fields are already cleared at this point, so a second deactivation, even one caused
        // by a receiver of the command, does not publish the result again.
        if (win is not null)
            PublishCommand(new BarbariansWinUICmd(win));
        else if (lose is not null)
            PublishCommand(new BarbariansLoseUICmd(lose));
    }

    public void SetupBarbariansLose(BarbariansLoseDto data)
    {
        (_loseData, _winData) = (data, null);
        // Null both when the raid had no winner and when the winner's id is not among the view
        // manager's players.
        var winner = data.Winner is null ? null : ViewManager.GetPlayerById(data.Winner.PlayerId);
        View.SetupBarbariansLose(
            new(data.BarbariansStrength, data.RealmStrength, Avatars(data.Rewards?.Select(card => card.PlayerId)), winner));
    }

    public void SetupBarbariansWin(BarbariansWinDto data)
    {
        (_winData, _loseData) = (data, null);
        // One id is passed per razed city, so a player who lost two cities appears twice.
        View.SetupBarbariansWin(
            new(data.BarbariansStrength, data.RealmStrength, Avatars(data.RazedCities?.Select(city => city.PlayerId))));
    }

    /// <summary>
    /// Ids without a known player are dropped, repeats are kept, and an empty result becomes null.
    /// With only A known, the ids A, B, A give [A, A], while B alone gives null.
    /// </summary>
    private List<UIGamePlayerAvatarModel>? Avatars(IEnumerable<Guid>? playerIds) =>
        playerIds?.Select(ViewManager.GetPlayerById).OfType<UIGamePlayerAvatarModel>().ToList() is [_, ..] avatars
            ? avatars
            : null;
}
