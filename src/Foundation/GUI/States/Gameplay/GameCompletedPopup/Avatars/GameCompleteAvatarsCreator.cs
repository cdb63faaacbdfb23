using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Avatars;

public sealed class GameCompleteAvatarsCreator : GameCompleteRowsCreator<GameCompletedDetailsPlayerView>
{
    private readonly PodiumCrownConfigData _crowns = new();

    /// <param name="players">The best first.</param>
    public void Create(IReadOnlyList<(UIGamePlayerAvatarModel Avatar, int Placement)> players, PlayerModel? me) =>
        CreateRows(players, (row, player) => row.Setup(
            player.Avatar,
            _crowns.GetData(player.Placement - players[0].Placement),
            player.Avatar.PlayerId == me?.GlobalUserId));
}

public sealed class GameCompletedDetailsPlayerView : UIAvatarView
{
    private readonly Image _crown = new(null, 40);

    public GameCompletedDetailsPlayerView() : base(size: 64, TextStyles.Strong)
    {
        (Padding, Spacing, PlayerName.Grow) = (new(Gap.Small, 0), Gap.Small + Gap.Tiny, 1);
        Add(_crown);
    }

    public void Setup(UIAvatarModel avatar, Sprite? crown, bool isMine)
    {
        Setup(avatar);
        (_crown.Sprite, _crown.Active, Skin) = (crown, crown is not null, isMine ? StandingsTheme.MyRow : null);
    }
}
