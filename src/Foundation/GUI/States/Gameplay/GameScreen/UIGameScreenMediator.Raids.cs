/*
 * Links raids, sieges and immunity in the match with their markers on the board. An offer command
 * starts a pick through BeginPick, which blocks the HUD, and the view answers by event or callback
 * with a hex that becomes a call on gameController. No marker is drawn at that moment: markers
 * change when a placing or removing command arrives, or some time after a dice throw.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.States.Gameplay.Game.Raid;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// Raids, sieges and their removal.
public sealed partial class UIGameScreenMediator
{
    public void OnCommandReceived(AvailableRaidPlacesCmd command)
    {
        if (!gameService.CanDoMoveAction)
            return;

        // This must precede the previews: its CancelPicks hides raid previews, so run afterwards
        // it would take down the offer just made.
        BeginPick();
        View.PlacePreviewRaids(command.AvailableHexes);
    }

    public void OnCommandReceived(PlayerRaidedPlacesCmd command)
    {
        if (!gameService.CanDoMoveAction)
            return;

        BeginPick();
        View.ShowPlayerRaidedPlaces(command.RaidedHexes, OnUnraidPlace, OnRaidCanceled);
    }

    public void OnCommandReceived(PlayerRaidSelectConfirmationCmd command) =>
        PlaceRaid(command.HexId, command.SenderId, command.ReceiverId);

    public void OnCommandReceived(PlayerPlaceRaidCmd command) => ShowRaid(command.Raid.HexId, command.Raid.SenderId);

    public void OnCommandReceived(SiegePlacedUICmd command) => ShowRaid(command.HexId, command.PlayerId);

    public void OnCommandReceived(PlayerRemoveRaidCmd command)
    {
        View.RemoveRaid(command.Raid.HexId);
        ChangeGameplayAutoFocusForOpponent(Board.GetHexById(command.Raid.HexId), GameAutoFocusType.Raid);
    }

    public void OnCommandReceived(PlaceImmunityUICmd command)
    {
        if (ColorOf(command.PlayerId) is { } color)
            View.PlaceImmunity(command.HexId, color);
    }

    private Color? ColorOf(Guid playerId) =>
        gameService.GetPlayerById(playerId) is { } player ? metaData.GetPlayerColorById(player.ColorId) : null;

    private void ShowRaid(Guid hexId, Guid raiderId)
    {
        // A player who is not found has no colour, and then neither the marker nor the camera
        // focus follows.
        if (ColorOf(raiderId) is not { } color)
            return;

        View.PlaceRaid(hexId, color);
        ChangeGameplayAutoFocusForOpponent(Board.GetHexById(hexId), GameAutoFocusType.Raid);
    }

    private void OnRaidPlaced(Guid hexId)
    {
        var me = gameService.MyPlayer!.PlayerId;
        // Targets are the other players with a building at the hex. One target is raided at once,
        // several open a selection, and with none nothing is sent.
        var targets = gameService.Players.Where(player => player.PlayerId != me && player.HasBuildingAt(hexId)).ToList();
        if (targets is [var only])
        {
            PlaceRaid(hexId, me, only.PlayerId);
            return;
        }

        if (targets.Count > 1)
            ViewManager.ShowView<IUIPlayerRaidSelectionMediator>(payload: new PlayerRaidSelectionInfo(me, hexId, targets));
    }

    private void PlaceRaid(Guid hexId, Guid senderId, Guid receiverId)
    {
        UnblockHud();
        gameController.PlaceRaid(new RaidModel { HexId = hexId, SenderId = senderId, ReceiverId = receiverId }).Forget();
    }

    /// <summary>
    /// The view raises RaidCanceled whenever it takes a raid pick down, even just before
    /// RaidPlaced, so this does not mean that the player gave up.
    /// </summary>
    private void OnRaidCanceled() => UnblockHud();

    private void OnUnraidPlace(Guid hexId)
    {
        UnblockHud();
        gameController.RemoveRaidManually(hexId).Forget();
    }

    private void OnDicesResetThrown(Guid playerId) => LiftRaidsAfterThrow().Forget();

    private async Task LiftRaidsAfterThrow()
    {
        await FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(metaData.UIActionAfterDicesInMilliseconds));

        // A quick player may have raided or laid a siege while the dice were still rolling here.
        var raided = gameService.Players.Select(player => player.Raid?.HexId).OfType<Guid>();
        // The kept hexes are read after the wait. With a raid on hex A, a siege on B and an old
        // marker on C, only the marker on C goes.
        View.RemoveAllRaids(exceptAt: raided.Concat(gameService.BesiegedHexes));
    }
}
