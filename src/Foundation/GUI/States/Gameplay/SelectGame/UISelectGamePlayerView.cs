/*
 * Draws one seat of a game row, either as a player's portrait and name or as a vacant socket.
 * Setup takes the seat and SetEmpty frees it, both through SetTaken, and the row reads IsEmpty to
 * find a free seat.
 */
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.SelectGame;

/// <summary>A seat in a row of a game list.</summary>
public class UISelectGamePlayerView : UIAvatarView
{
    private const float PortraitSize = 64;
    private const float SeatWidth = 104;

    private readonly Node _emptyPanel = new Node { new Icon("icons/user", 30, Tints.Vacant) }
        .Sized(PortraitSize).Skinned(Skins.Socket);

    public UISelectGamePlayerView() : base(PortraitSize, TextStyles.Caption)
    {
        this.Vertical().Wide(SeatWidth);
        AvatarView = new Column(Gap.Tiny) { Portrait, PlayerName }.Aligned(Align.Center).Hidden();
        Add([AvatarView, _emptyPanel]);
    }

    /// <summary>
    /// Starts as true to match the constructor, which hides AvatarView and leaves the socket
    /// showing.
    /// </summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>The portrait over the name, shown while the seat is taken.</summary>
    protected Column AvatarView { get; }

    public virtual void Setup(UIGamePlayerAvatarModel player)
    {
        SetTaken(true);
        base.Setup(player);
    }

    public void SetEmpty() => SetTaken(false);

    /// <summary>
    /// Changes both panels and the flag together, so that what is shown cannot disagree with
    /// IsEmpty.
    /// </summary>
    private void SetTaken(bool isTaken) => (AvatarView.Active, _emptyPanel.Active, IsEmpty) = (isTaken, !isTaken, !isTaken);
}
