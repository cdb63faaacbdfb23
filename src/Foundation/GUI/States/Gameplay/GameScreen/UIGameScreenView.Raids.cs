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
        _cancelPreviewRaid.Show();
        MapDisplay.PreviewRaids(availableHexes, ShowPlaceRaidConfirmation);
    }

    public void PlaceRaid(Guid hexId, Color color)
    {
        MapDisplay.PlaceRaid(hexId, color);
        _confirmRaidPopupView.Close(forced: false);
    }

    public void RemoveRaid(Guid hexId) => MapDisplay.RemoveRaid(hexId);

    public void RemoveAllRaids(params IEnumerable<Guid> exceptAt) => MapDisplay.RemoveAllRaids(exceptAt);

    /// <summary>Immunity belongs to the hex, so the marker shows no player's colour.</summary>
    public void PlaceImmunity(Guid hexId, Color color)
    {
        MapDisplay.RemoveRaid(hexId);
        MapDisplay.PlaceUnraid(hexId);
        _confirmUnRaidPopupView.Close(forced: false);
    }

    public void ShowPlayerRaidedPlaces(List<Guid> raidedHexes, Action<Guid>? onConfirm, Action? onCancel)
    {
        _cancelPreviewUnraid.Show();
        _onUnraidCanceled = onCancel;
        MapDisplay.PreviewUnraids(raidedHexes, hexId => ShowPlaceUnraidConfirmation(hexId, onConfirm, onCancel));
    }

    public void SelectRaidByBishopDevCard(List<Guid> raidedHexes, Action<Guid> onConfirm)
    {
        _bishopDevCardView.Show();
        MapDisplay.PreviewUnraids(raidedHexes, hexId => ShowPlaceUnraidConfirmation(hexId, freed =>
        {
            OnCancelSelectRaidByBishopDevCard();
            onConfirm(freed);
        }, OnCancelSelectRaidByBishopDevCard));
    }

    /// <summary>Ends a pick of a raid or of a removal before another pick on the board begins; calls nothing back.</summary>
    public void CancelPicks()
    {
        if (_cancelPreviewRaid.Active || _confirmRaidPopupView.Active)
            HidePreviewRaid(force: true);
        HidePreviewUnraid(force: true);
        _bishopDevCardView.Close();
        Picker.Cancel();
    }

    public void OnHidePreviewRaid() => HidePreviewRaid();

    // The pick's own cancel, which also gives the heads-up display back: nothing else would.
    public void OnHidePreviewUnraid()
    {
        var onCancel = _onUnraidCanceled;
        HidePreviewUnraid();
        onCancel?.Invoke();
    }

    public void OnCancelSelectRaidByBishopDevCard()
    {
        _bishopDevCardView.Close(forced: false);
        MapDisplay.HidePreviewUnraids();
        _confirmUnRaidPopupView.Close(forced: false);
    }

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
        _cancelPreviewRaid.Close(force);
        MapDisplay.HidePreviewRaids();
        RaidCanceled?.Invoke();
        _confirmRaidPopupView.Close(force);
    }

    private void ShowPlaceUnraidConfirmation(Guid hexId, Action<Guid>? onConfirm, Action? onCancel)
    {
        HidePreviewUnraid(force: true);
        _confirmUnRaidPopupView.Setup(hexId, MapDisplay.PositionOf(hexId), OnUnraid, OnCancel);
        _confirmUnRaidPopupView.Show();

        void OnUnraid(Guid freedHexId)
        {
            HidePreviewUnraid();
            onConfirm?.Invoke(freedHexId);
        }

        void OnCancel()
        {
            HidePreviewUnraid();
            onCancel?.Invoke();
        }
    }

    private void HidePreviewUnraid(bool force = false)
    {
        _onUnraidCanceled = null;
        _cancelPreviewUnraid.Close(force);
        MapDisplay.HidePreviewUnraids();
        _confirmUnRaidPopupView.Close(force);
    }
}
