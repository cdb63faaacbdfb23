/*
 * Prepares the detailed statistics of a match: SetupData ranks the players, joins each one's
 * figures with their avatar and card counts, and passes the list to the view with the current
 * user.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Views;
using Foundation.Services;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;

/// <summary>The payload is the <see cref="GameCompleteStatsDto"/> of the match.</summary>
public interface IUIGameCompletedDetailsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIGameCompletedDetailsPopupMediator(IUserRepository users, IGameMetaDataService metaData)
    : UIFullScreenPopupMediator<IUIGameCompletedDetailsPopupView>, IUIGameCompletedDetailsPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    protected override void SetupData(object?[] payload)
    {
        // Only the first item counts; with an empty payload or another type in front, the view is
        // given nothing.
        if (payload is not [GameCompleteStatsDto result, ..])
            return;

        var players = result.Ranked(ViewManager)
            .ConvertAll(player => new PlayerGameCompleteStatsModel(player.Stats, player.Avatar, CardsCollected(player.Stats)));
        View.DisplayDetails(players, users.GetUser());
    }

    /// <summary>
    /// Goes by the configured ids, resources before commodities, not by the player's own list. So
    /// the players' lists match in length and order, which the score columns need as they read by
    /// index; a kind without an entry counts 0.
    /// </summary>
    private List<ResourceWithAmountModel> CardsCollected(PlayerGameCompleteStatsDto stats) =>
    [
        .. from id in metaData.UIGameHudConfig.Resources.Concat(metaData.UIGameHudConfig.Commodities)
           select new ResourceWithAmountModel(id, stats.Resources.Find(kind => kind.ResourceId == id)?.Amount ?? 0),
    ];
}
