/*
 * Provides the small menus that open beside a lobby seat, one for a free seat and one for an
 * occupied seat. The base class builds a full-size layer that closes the menu on a press outside
 * it, and places the bubble and its tip from the holder's anchor each time Show runs. Subclasses
 * supply the entries through BuildEntries. Choosing an entry hides the menu first and then runs
 * its action.
 */
using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>A small menu beside a seat. A press anywhere else closes it.</summary>
public abstract class UIGameLobbyPlayerTooltipBase : UIView
{
    private const float BubbleWidth = 424;
    private const float TipInset = 56;

    /// <summary>
    /// A pivot X of 1 puts the bubble's right edge at the corner, so it opens to the left; 0 does
    /// the reverse.
    /// </summary>
    private static readonly Vector2 LeftPivot = new(1, 1);
    private static readonly Vector2 RightPivot = new(0, 1);
    private static readonly Vector2 RightOffset = new(88, TipInset);
    /// <summary>
    /// Mirrors X alone: (88, 56) becomes (-88, 56). Static fields are initialized in textual order,
    /// so RightOffset must stay above this line.
    /// </summary>
    private static readonly Vector2 LeftOffset = RightOffset * new Vector2(-1, 1);

    private readonly Panel _bubble = new Panel(Gap.Small).Skinned(Skins.ActivePanel).Padded(Gap.Medium).Wide(BubbleWidth);
    private readonly Node _tip = new() { Size = new(24), Rotation = 45, Skin = LobbyTheme.MenuTip };

    public virtual void Show(UIGameLobbyPlayerView holder)
    {
        Show();
        var corner = holder.TooltipAnchor.WorldRect.Center + (holder.IsLeftTooltip ? LeftOffset : RightOffset);
        _bubble.Pivot = holder.IsLeftTooltip ? LeftPivot : RightPivot;
        _bubble.WorldPosition = corner;
        // Taking TipInset off again brings the tip level with the seat: for a centre of (500, 300)
        // opening right, the corner is (588, 356) and the tip (588, 300).
        _tip.WorldPosition = corner - new Vector2(0, TipInset);
    }

    public void OnHide() => Hide();

    protected sealed override Node Build()
    {
        _bubble.Add(BuildEntries());
        return new Node
        {
            new Node().Filling().With(outside => outside.Pointer.Clicked += _ => OnHide()),
            _tip,
            _bubble,
        }.Filling();
    }

    protected abstract Node[] BuildEntries();
}

/// <summary>The menu of a free seat.</summary>
public sealed class UIGameLobbyPlayerTooltipAdd(Action onAddBot, Action onShareInvite, Action onSendToChat)
    : UIGameLobbyPlayerTooltipBase
{
    protected override Node[] BuildEntries() =>
    [
        new Button("AddBot", LocalizationProvider.GetMainMenuString("lobby_add_bot"), Choosing(onAddBot), icon: "icons/bot"),
        new Button("Invite", LocalizationProvider.GetMainMenuString("lobby_invite"), Choosing(onShareInvite), icon: "icons/invite"),
        new Button("SendToChat", LocalizationProvider.GetMainMenuString("lobby_send_to_chat"), Choosing(onSendToChat), icon: "icons/chat"),
    ];

    /// <summary>
    /// Combined delegates run in order, so the menu hides before the action starts.
    /// </summary>
    private Action Choosing(Action action) => OnHide + action;
}

/// <summary>The menu of an occupied seat.</summary>
public sealed class UIGameLobbyPlayerTooltipInfo : UIGameLobbyPlayerTooltipBase
{
    private readonly UIAvatarView _avatarView = new(64, TextStyles.Heading);
    private Guid _playerId;
    private Action<Guid>? _onRemove;
    private Action<Guid>? _onAddToFriends;

    /// <summary>
    /// Until this is called, choosing an entry just closes the menu.
    /// </summary>
    public void Initialize(Action<Guid> onRemove, Action<Guid> onAddToFriends) =>
        (_onRemove, _onAddToFriends) = (onRemove, onAddToFriends);

    public override void Show(UIGameLobbyPlayerView holder)
    {
        // A seat without a player, or with an empty id, offers nobody to act on, so the menu stays
        // closed.
        if (holder.Player is not { } player || player.PlayerId == Guid.Empty)
            return;

        // Keeping the id here makes an entry act on the player who was shown, even if the seat
        // changes hands while the menu is open.
        _playerId = player.PlayerId;
        _avatarView.Setup(player);
        base.Show(holder);
    }

    public void OnRemove() => Choose(_onRemove);

    public void OnAddToFriends() => Choose(_onAddToFriends);

    protected override Node[] BuildEntries() =>
    [
        _avatarView.Padded(Gap.Small),
        new Button("Remove", LocalizationProvider.GetMainMenuString("lobby_remove"), OnRemove, ButtonStyles.Danger, "icons/kick"),
        new Button("AddFriend", LocalizationProvider.GetMainMenuString("lobby_add_friend"), OnAddToFriends, icon: "icons/invite"),
    ];

    private void Choose(Action<Guid>? action)
    {
        OnHide();
        action?.Invoke(_playerId);
    }
}
