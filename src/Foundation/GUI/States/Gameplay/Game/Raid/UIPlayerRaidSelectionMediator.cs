/*
 * Lets a player choose which opponent to raid. SetupData takes the raid from the payload and shows
 * its players. A pick in the view is remembered and enables the select button, which then
 * publishes the confirmation command and closes the popup. The view's events are attached on
 * activation and detached on deactivation.
 */
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.Game.Raid;

/// <summary>A raid on a hex that several opponents have built at.</summary>
public sealed record PlayerRaidSelectionInfo(Guid CurrentPlayerId, Guid HexId, List<GamePlayerModel> Players);

public interface IUIPlayerRaidSelectionMediator : IUIFullScreenPopupMediator;

public sealed class UIPlayerRaidSelectionMediator
    : UIFullScreenPopupMediator<IUIPlayerRaidSelectionView>, IUIPlayerRaidSelectionMediator
{
    private Guid? _currentlySelectedPlayer;
    private PlayerRaidSelectionInfo? _data;

    protected override bool IsBlurredBackgroundRequired => false;

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.SelectPlayer += OnSelectPlayer;
        View.ChangePlayer += OnChangePlayer;
        // The button starts disabled, and only a pick through OnChangePlayer enables it.
        View.UpdateSelectButton(false);
    }

    protected override void OnDeactivationStarted()
    {
        // Mirrors the subscriptions; without this, activating the same view again would handle
        // each click twice.
        View.SelectPlayer -= OnSelectPlayer;
        View.ChangePlayer -= OnChangePlayer;
        base.OnDeactivationStarted();
    }

    protected override void SetupData(object?[] payload)
    {
        base.SetupData(payload);
        // Any other payload is ignored, and OnSelectPlayer publishes nothing as long as no raid is
        // known.
        if (payload is not [PlayerRaidSelectionInfo data, ..])
            return;

        _data = data;
        SetupView(data);
    }

    /// <summary>
    /// Prefers the avatar model that ViewManager holds and builds one from the raid's own player
    /// when there is none.
    /// </summary>
    private void SetupView(PlayerRaidSelectionInfo data) =>
        View.DisplayPlayers(data.Players.Select(player =>
            new PlayerRaidSelectionModel(
                ViewManager.GetPlayerById(player.PlayerId) ?? new UIGamePlayerAvatarModel(player), player)));

    private void OnChangePlayer(Guid currentSelectedPlayer)
    {
        _currentlySelectedPlayer = currentSelectedPlayer;
        View.UpdateSelectButton(true);
    }

    private void OnSelectPlayer()
    {
        if (_data is null || _currentlySelectedPlayer is not { } receiverId)
            return;

        PublishCommand(new PlayerRaidSelectConfirmationCmd(_data.HexId, _data.CurrentPlayerId, receiverId));
        // Closes the popup the way the back button does, once the command is out.
        OnBackButtonPressed();
    }
}
