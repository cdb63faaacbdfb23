/*
 * Shows a lobby seat as one of three panels: locked, free or occupied. ShowSeat is the single
 * place that swaps them, and it sets Player in the same step, so the two cannot drift apart.
 * Presses on the free and occupied panels hand the seat itself to the callbacks given to
 * Initialize, which lets their owner open a menu at TooltipAnchor.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>A seat of the lobby room: locked, free or occupied.</summary>
public sealed class UIGameLobbyPlayerView : UIAvatarView
{
    private const float PortraitSize = 104;

    private readonly Button _avatarView = new Button("Player", style: ButtonStyles.Card).Vertical();
    private readonly Button _addPanel = new Button("FreeSeat", style: LobbyTheme.FreeSeatButton).Vertical();
    private readonly Node _lockedPanel = new Node { new Icon("icons/lock", 40, Tints.Vacant) }
        .Named("LockedSeat").Skinned(LobbyTheme.LockedSeat);

    private Action<UIGameLobbyPlayerView>? _onPlayerTooltipAdd;
    private Action<UIGameLobbyPlayerView>? _onPlayerTooltipInfo;

    public UIGameLobbyPlayerView() : base(PortraitSize, TextStyles.Strong)
    {
        // Places the inherited portrait and name inside the button, so they appear and vanish with
        // the occupied panel.
        _avatarView.Add(
        [
            Portrait,
            PlayerName,
        ]);
        _addPanel.Add(
        [
            new Node { new Icon("icons/plus", 48, Tints.Quiet) }.Sized(PortraitSize).Skinned(Skins.Pill).PassingPointer(),
            new Label(LocalizationProvider.GetMainMenuString("lobby_seat_free"), TextStyles.Muted, TextAlign.Center),
        ]);
        _addPanel.Clicked += OnPlayerTooltipAdd;
        _avatarView.Clicked += OnPlayerTooltipInfo;
        Align = Align.Stretch;
        Add([_avatarView.Growing(), _addPanel.Growing(), _lockedPanel.Growing()]);
        // Without this, the three panels added above would all stay visible until the first seat
        // update.
        SetLocked();
    }

    public UIGamePlayerAvatarModel? Player { get; private set; }

    /// <summary>
    /// Fixed at construction; true makes the menu open to the left of the seat.
    /// </summary>
    public bool IsLeftTooltip { get; init; }

    public Node TooltipAnchor => this;

    /// <summary>
    /// Presses do nothing until both callbacks have been given here.
    /// </summary>
    public void Initialize(Action<UIGameLobbyPlayerView> onPlayerTooltipAdd, Action<UIGameLobbyPlayerView> onPlayerTooltipInfo) =>
        (_onPlayerTooltipAdd, _onPlayerTooltipInfo) = (onPlayerTooltipAdd, onPlayerTooltipInfo);

    public void OnPlayerTooltipAdd() => _onPlayerTooltipAdd?.Invoke(this);

    public void OnPlayerTooltipInfo() => _onPlayerTooltipInfo?.Invoke(this);

    public void SetPlayer(UIGamePlayerAvatarModel player, bool ready)
    {
        ShowSeat(_avatarView, player);
        // Readiness travels as the active flag, which the override below turns into the mark.
        SetActive(ready);
        Setup(player);
    }

    public void SetLocked() => ShowSeat(_lockedPanel);

    public void SetUnlocked() => ShowSeat(_addPanel);

    // A seat shows the mark only for a player who is ready.
    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        OnlineMark.Active = isActive;
    }

    /// <summary>
    /// Leaving out the player clears Player, so a seat that is locked or freed forgets its last
    /// occupant and the info menu will not open for it.
    /// </summary>
    private void ShowSeat(Node panel, UIGamePlayerAvatarModel? player = null)
    {
        Player = player;
        this.ShowOnly(panel);
    }
}
