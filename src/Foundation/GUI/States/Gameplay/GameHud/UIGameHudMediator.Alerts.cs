using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.Services.Localization;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameHud;

// What befalls the player without their doing.
public sealed partial class UIGameHudMediator :
    ICommandReceiver<PiecePlacedForPlayerUICmd>
{
    private readonly List<ResourceWithAmountModel> _lostToSeven = [];
    private bool _isMyMoveOpen;
    private bool _isDiscardAsked;

    // Until the player has sent their choice, whatever leaves the hand of one who owes a discard was taken at random.
    private bool IsDiscardLeftToChance =>
        _isDiscardOwed && (!_isDiscardAsked || ViewManager.GetView<IUICardDiscardsPopupMediator>().IsShown);

    public void OnCommandReceived(PiecePlacedForPlayerUICmd command) =>
        View.ShowAlert(Strings.Game("hud_alert_placed_for_you"), "hud/hourglass");

    private void NoteLoss(List<ResourceWithAmountModel> lost)
    {
        if (lost.Count == 0)
            return;

        // The rules halve the hands while the dice are announced, before anything else of the throw is told.
        if (_isThrowAnnounced)
            _lostToSeven.AddRange(lost);
        else if (IsDiscardLeftToChance)
            View.ShowLoss(game.MyPlayerId, lost, Strings.Game("hud_lost_time_up"));
        _isDiscardOwed = false;
    }

    private void TellOfLossToSeven()
    {
        if (_lostToSeven.Count == 0)
            return;

        List<ResourceWithAmountModel> lost =
        [
            .. _lostToSeven.GroupBy(line => line.ResourceId)
                .Select(kind => new ResourceWithAmountModel(kind.Key, kind.Sum(line => line.Amount))),
        ];
        _lostToSeven.Clear();
        View.ShowLoss(game.MyPlayerId, lost, Strings.Game("hud_lost_seven"));
    }

    // Only the server ends a turn for the player, and it does so when the turn's time is up.
    private void TellIfMoveRanOut()
    {
        if (_isMyMoveOpen && !game.IsMyPlayerRound && !_isMatchOver)
            View.ShowAlert(Strings.Game("hud_alert_turn_passed"), "hud/hourglass");
    }
}
