using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;

internal static class Standings
{
    /// <summary>The best first. A player whom the HUD has never met gets a blank portrait.</summary>
    public static List<(PlayerGameCompleteStatsDto Stats, UIGamePlayerAvatarModel Avatar)> Ranked(
        this GameCompleteStatsDto result, IUIViewManager views) =>
    [
        .. from stats in result.Stats
           orderby stats.Placement
           select (stats, views.GetPlayerById(stats.PlayerId) ?? new(new GamePlayerModel { PlayerId = stats.PlayerId })),
    ];
}
