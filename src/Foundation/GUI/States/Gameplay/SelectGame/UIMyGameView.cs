/*
 * Draws a running game as a list row, adding a countdown, the best score and a points badge on
 * each seat to what the shared row shows. Setup lets the base class fill the row, then picks the
 * look of an active or a waiting game and restarts the timer. The popup hands over the time units
 * after that, through SetupTimeLocalization.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

/// <summary>A running game, with the best score so far and the time that is left in the turn.</summary>
public sealed class UIMyGameView : UISelectGameView<UIMyGamePlayerView>
{
    private readonly UITimerReverse _timer = new() { Name = "TimeLeft", TextAlign = TextAlign.Left };

    public UIMyGameView() : base(LocalizationProvider.GetMainMenuString("my_games_play"))
    {
        TimeDisplay.Padded(Gap.Medium, Gap.Small).Wide(216);
        TimeText.Style = TextStyles.Small;
        // The base constructor has already put TimeText into a column, so its parent exists here.
        // Moving the timer to the front places it above the turn time.
        TimeText.Parent!.Add(_timer);
        _timer.SetAsFirstSibling();
    }

    public override void Setup(GameInfoModel gameInfoModel, Action<Guid> onGameSelected)
    {
        base.Setup(gameInfoModel, onGameSelected);
        if (gameInfoModel.IsActive)
            SetActiveState();
        else
            SetWaitingState();
        _timer.Restart(gameInfoModel.CurrentTimeInSeconds);
    }

    public void SetActiveState() => SetState(isActive: true, LobbyTheme.MyTurn, Tints.Good);

    public void SetWaitingState() => SetState(isActive: false, Skins.Well, Tints.Quiet);

    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        _timer.SetupTimeLocalization(day, hour, minute, second);

    /// <summary>
    /// Called from the base Setup. A best score of 7 in a game played to 10 reads 7/10.
    /// </summary>
    protected override void SetupVictoryPoints(GameInfoModel gameInfoModel) =>
        VictoryPointsText.Text = $"{gameInfoModel.CurrentMaxVictoryPoints}/{gameInfoModel.VictoryPoints}";

    /// <summary>
    /// Sets the skin, both colours and the button together, so a reused row keeps nothing of its
    /// earlier state. Only an active game can be opened.
    /// </summary>
    private void SetState(bool isActive, Skin timeSkin, Color timeColor)
    {
        TimeDisplay.Skin = timeSkin;
        TimeIcon.Color = TimeText.Color = timeColor;
        SelectGameButton.IsInteractable = isActive;
    }
}

public sealed class UIMyGamePlayerView : UISelectGamePlayerView
{
    private readonly Badge _victoryPointsText = new() { Name = "Points" };

    /// <summary>
    /// The portrait lies inside AvatarView, so the badge disappears with it while the seat is
    /// empty.
    /// </summary>
    public UIMyGamePlayerView() => Portrait.Add(_victoryPointsText.Floating(Anchor.BottomRight, 14, -2));

    public override void Setup(UIGamePlayerAvatarModel player)
    {
        base.Setup(player);
        _victoryPointsText.Text = GameOptionTexts.Number(player.VictoryPoints);
    }
}
