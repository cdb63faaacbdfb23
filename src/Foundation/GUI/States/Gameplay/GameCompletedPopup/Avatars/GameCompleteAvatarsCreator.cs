/*
 * Builds the column of names beside the statistics, from pooled player rows and pooled lines in
 * the same column. Initialize makes both pools and must run before Create or Release. Create only
 * appends, so Release has to come between two calls of it.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Avatars;

/// <summary>The players' names down the statistics, with a line between each two.</summary>
public sealed class GameCompleteAvatarsCreator : Column
{
    private readonly PodiumCrownConfigData _crowns = new();
    private PooledList<GameCompletedDetailsPlayerView> _avatars = null!;
    private GameCompleteComponentSeperator _separator = null!;

    public GameCompleteAvatarsCreator() : base(Gap.None)
    {
    }

    public void Initialize()
    {
        // A repeated Initialize keeps the pools that exist, with the rows in them.
        _avatars ??= new(() => new() { Height = StandingsTheme.RowHeight }, this);
        _separator ??= new(this);
    }

    /// <param name="players">The best first.</param>
    public void Create(IReadOnlyList<(UIGamePlayerAvatarModel Avatar, int Placement)> players, PlayerModel? me)
    {
        for (var i = 0; i < players.Count; i++)
        {
            var (avatar, placement) = players[i];
            // The crown depends on the distance from the first entry: placements 1, 1, 2 give 0,
            // 0, 1, so a tie for first shows two gold crowns and a silver one. Without a current
            // user no row is marked as theirs.
            _avatars.Take().Setup(
                avatar, _crowns.GetData(placement - players[0].Placement), avatar.PlayerId == me?.GlobalUserId);
            if (i < players.Count - 1)
                _separator.Create();
        }
    }

    public void Release()
    {
        _avatars.ReleaseAll();
        _separator.Release();
    }

    // The separator goes with the creator, and its pool with it.
    protected override void OnDestroy()
    {
        // The separator is still null if Initialize never ran.
        _separator?.Dispose();
        base.OnDestroy();
    }
}

public sealed class GameCompletedDetailsPlayerView : UIAvatarView
{
    private readonly Image _crown = new(null, 40);

    public GameCompletedDetailsPlayerView() : base(size: 64, TextStyles.Strong)
    {
        (Padding, Spacing, PlayerName.Grow) = (new(Gap.Small, 0), Gap.Small + Gap.Tiny, 1);
        Add(_crown);
    }

    /// <summary>
    /// Crown and skin are set even when they are null, which clears what a reused row showed
    /// before.
    /// </summary>
    public void Setup(UIAvatarModel avatar, Sprite? crown, bool isMine)
    {
        Setup(avatar);
        (_crown.Sprite, _crown.Active, Skin) = (crown, crown is not null, isMine ? StandingsTheme.MyRow : null);
    }
}
