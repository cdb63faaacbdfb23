using Foundation.Domain.User;
using Foundation.Services;

namespace Foundation.GUI.Core.Avatar;

public static class PlayerAvatars
{
    /// <summary>The player in their preferred colour. One that this client does not know counts as no preference.</summary>
    public static UIPlayerAvatarModel AvatarOf(this IGameMetaDataService metaData, PlayerModel player)
    {
        var known = metaData.PlayerColors.FirstOrDefault(color => color.Id == player.Settings.ColorId);
        return new UIPlayerAvatarModel(player) { Color = metaData.GetPlayerColorById(known?.Id ?? Guid.Empty) };
    }
}
