using Foundation.GUI.States.Gameplay.GameScreen.Popups;
using Foundation.Services.Localization;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// Picking a hex to raid, or a raid to remove. Once a hex has been picked, neither answer leads back to picking.
public sealed partial class UIGameScreenView
{
    private readonly UIConfirmationRaidPopupView _confirmRaidPopupView;
    private readonly UIConfirmationRaidPopupView _confirmUnRaidPopupView;
    private readonly BoardHint _cancelPreviewRaid;
    private readonly BoardHint _cancelPreviewUnraid;
    private readonly BoardHint _bishopDevCardView;
    private Action? _onUnraidCanceled;

    public event Action<Guid>? RaidPlaced;

    public event Action? RaidCanceled;

    public void PlacePreviewRaids(List<Guid> availableHexes)
    {
        _cancelPreviewRaid.Saying(Strings.Game("board_raid_title"), Strings.Game("board_raid_hint")).Show();
        MapDisplay.PreviewRaids(availableHexes, ShowPlaceRaidConfirmation);
    }

    public void PlaceRaid(Guid hexId, Color color)
    {
        MapDisplay.PlaceRaid(hexId, color);
        _confirmRaidPopupView.Close();
    }

    public void RemoveRaid(Guid hexId) => MapDisplay.RemoveRaid(hexId);

    public void RemoveAllRaids(params IEnumerable<Guid> exceptAt) => MapDisplay.RemoveAllRaids(exceptAt);

    /// <summary>Immunity belongs to the hex, so the marker shows no player's colour.</summary>
    public void PlaceImmunity(Guid hexId, Color color)
    {
        MapDisplay.RemoveRaid(hexId);
        MapDisplay.PlaceUnraid(hexId);
        _confirmUnRaidPopupView.Close();
    }

    public void ShowPlayerRaidedPlaces(List<Guid> raidedHexes, Action<Guid>? onConfirm, Action? onCancel)
    {
        _cancelPreviewUnraid.Saying(Strings.Game("board_unraid_title"), Strings.Game("board_unraid_hint")).Show();
        PickUnraid(raidedHexes, onConfirm, onCancel);
    }

    public void SelectRaidByBishopDevCard(List<Guid> raidedHexes, Action<Guid> onConfirm, Action? onCancel = null)
    {
        _bishopDevCardView.Show();
        PickUnraid(raidedHexes, onConfirm, onCancel);
    }

    public void CancelPicks()
    {
        if (_cancelPreviewRaid.Active || _confirmRaidPopupView.Active)
            HidePreviewRaid(force: true);
        OnHidePreviewUnraid();
        Picker.Cancel();
    }

    public void OnHidePreviewRaid() => HidePreviewRaid();

    public void OnHidePreviewUnraid()
    {
        var onCancel = _onUnraidCanceled;
        EndUnraid();
        onCancel?.Invoke();
    }

    public void OnCancelSelectRaidByBishopDevCard() => OnHidePreviewUnraid();

    // Raid picking ends with the tap on a hex: its question is answered on its own.
    private void ShowPlaceRaidConfirmation(Guid hexId)
    {
        HidePreviewRaid(force: true);
        _confirmRaidPopupView.Setup(hexId, MapDisplay.PositionOf(hexId), OnPlaceRaid, OnHidePreviewRaid);
        _confirmRaidPopupView.Show();
    }

    private void OnPlaceRaid(Guid hexId)
    {
        HidePreviewRaid();
        RaidPlaced?.Invoke(hexId);
    }

    private void HidePreviewRaid(bool force = false)
    {
        _cancelPreviewRaid.Close();
        MapDisplay.HidePreviewRaids();
        RaidCanceled?.Invoke();
        _confirmRaidPopupView.Close(force);
    }

    private void PickUnraid(List<Guid> raidedHexes, Action<Guid>? onConfirm, Action? onCancel)
    {
        _onUnraidCanceled = onCancel;
        MapDisplay.PreviewUnraids(raidedHexes, hexId => ShowPlaceUnraidConfirmation(hexId, onConfirm));
    }

    private void ShowPlaceUnraidConfirmation(Guid hexId, Action<Guid>? onConfirm)
    {
        HidePreviewUnraid();
        _confirmUnRaidPopupView.Setup(hexId, MapDisplay.PositionOf(hexId), OnUnraid, OnHidePreviewUnraid);
        _confirmUnRaidPopupView.Show();

        void OnUnraid(Guid freedHexId)
        {
            EndUnraid();
            onConfirm?.Invoke(freedHexId);
        }
    }

    private void HidePreviewUnraid()
    {
        _cancelPreviewUnraid.Close();
        MapDisplay.HidePreviewUnraids();
        _confirmUnRaidPopupView.Close();
    }

    private void EndUnraid()
    {
        _onUnraidCanceled = null;
        _bishopDevCardView.Close();
        HidePreviewUnraid();
    }
}
