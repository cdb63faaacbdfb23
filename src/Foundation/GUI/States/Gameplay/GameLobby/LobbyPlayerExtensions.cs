using Foundation.GUI.Core.Avatar;
using SharedModule.DTOs.Lobbies;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameLobby;

public static class LobbyPlayerExtensions
{
    /// <summary>Colours are dealt when the match begins, so until then nobody has one.</summary>
    public static UIGamePlayerAvatarModel ToAvatar(this LobbyPlayerInfoDto player) =>
        new(new GamePlayerModel { PlayerId = player.Id, PlayerName = player.Name });
}
