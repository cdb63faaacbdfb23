using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameHud;

// Who leaves the table.
public sealed partial class UIGameHudMediator :
    ICommandReceiver<PlayerDisabledCmd>,
    ICommandReceiver<PlayerOnlineCmd>
{
    private readonly HashSet<Guid> _offline = [];

    public void OnCommandReceived(PlayerDisabledCmd command) =>
        AlertOf(command.PlayerId, "hud_alert_player_left", "icons/flag");

    public void OnCommandReceived(PlayerOnlineCmd command)
    {
        if (command.IsOnline ? _offline.Remove(command.PlayerId) : _offline.Add(command.PlayerId))
            AlertOf(command.PlayerId, command.IsOnline ? "hud_alert_player_back" : "hud_alert_player_offline", "icons/users");
    }

    private void AlertOf(Guid playerId, string key, Sprite icon)
    {
        if (playerId != game.MyPlayerId && game.GetPlayerById(playerId) is { } player)
            View.ShowAlert(Strings.Game(key, player.PlayerName), icon.InColor(Palette.Paper));
    }
}
