/*
 * Shows the title and hint for placing a metropolis on the board, and passes no cancel handler to
 * its base.
 */
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services.Localization;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

public sealed class UIMetropolisBuildPopupView : BoardHint
{
    public UIMetropolisBuildPopupView() : base("hud/culture", onCancel: null) =>
        Saying(LocalizationProvider.GetGameString("building_metropolis"), LocalizationProvider.GetGameString("board_metropolis_hint"));
}
