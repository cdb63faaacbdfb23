/*
 * Shows the podium at the end of a match, with buttons for details, menu and rematch that only
 * raise events. DisplaySummary fills the podium from a pool, and StartRematchTimer then runs a
 * countdown that rewrites the badge on the rematch button each second and finally disables the
 * button. Initialize must come before DisplaySummary, and Build, which creates the button, before
 * StartRematchTimer. Hiding empties the podium and cancels the countdown.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Avatars;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Views;

public interface IUIGameCompletedPopupView : IUIFullScreenPopupView
{
    event Action? ShowDetails;
    event Action? ShowMenu;
    event Action? PlayAgain;

    /// <param name="players">The best first.</param>
    void DisplaySummary(IReadOnlyList<PlayerGameCompleteStatsSummaryModel> players, PlayerModel? me);

    void StartRematchTimer();
}

public sealed class UIGameCompletedPopupView : UIFullScreenPopupView, IUIGameCompletedPopupView
{
    private const float RoomForCrowns = 64;

    /// <summary>
    /// Aligning to the end stands steps of different heights on one base line; the padding on top
    /// leaves space for the crowns.
    /// </summary>
    private readonly Row _podium =
        new Row().Aligned(Align.End).Justified(Align.Center).Padded(new Insets(0, RoomForCrowns, 0, 0));
    private readonly PodiumCrownConfigData _crowns = new();
    private readonly int _rematchTimeLeft = 30;
    /// <summary>
    /// Shows the bare number until Build loads the localized format.
    /// </summary>
    private string _timerFormat = "{0}";
    private readonly Badge _timerText = new() { Name = "RematchTimer", IgnoresPointer = true };
    private Button _rematch = null!;
    private PooledList<GameCompletedSummaryPlayerView> _avatars = null!;
    private CancellationTokenSource? _countdown;
    private int _currentTimer;

    public event Action? ShowDetails;
    public event Action? ShowMenu;
    public event Action? PlayAgain;

    public override void Initialize()
    {
        base.Initialize();
        _avatars ??= new(() => new(), _podium);
    }

    public void DisplaySummary(IReadOnlyList<PlayerGameCompleteStatsSummaryModel> players, PlayerModel? me)
    {
        // Shows the full time at once, as the countdown first writes a second after it starts.
        _timerText.Text = string.Format(_timerFormat, _rematchTimeLeft);
        foreach (var player in players)
        {
            // Taking the first entry's placement away makes counting from 0 or from 1 come out
            // alike: placements 1, 2, 2, 4 give 0, 1, 1, 3.
            var (avatar, placesBehind) = (_avatars.Take(), player.Placement - players[0].Placement);
            avatar.Setup(player.Avatar, _crowns.GetData(placesBehind), player.VictoryPoints,
                placesBehind, player.PlayerId == me?.GlobalUserId);
        }
    }

    public void StartRematchTimer()
    {
        // An earlier countdown that ran out has left the button disabled.
        _rematch.IsInteractable = true;
        _currentTimer = _rematchTimeLeft;
        // Two countdowns at once would both lower _currentTimer, and the badge would drop twice as
        // fast.
        _countdown?.Cancel();
        _countdown = new();
        CountDown(_countdown.Token).Forget();
    }

    public void ShowDetailsInvoke() => ShowDetails?.Invoke();

    public void ShowMenuInvoke() => ShowMenu?.Invoke();

    public void PlayAgainInvoke() => PlayAgain?.Invoke();

    protected override Node Build()
    {
        _timerFormat = LocalizationProvider.GetGameString("end_rematch_timer");
        return new Dialog(LocalizationProvider.GetGameString("end_match_over"), width: DialogWidth.Large)
        {
            _podium,
            new Footer
            {
                new Button("Details", LocalizationProvider.GetGameString("end_details"), ShowDetailsInvoke, icon: "hud/chart"),
                new Spacer(),
                new Button("MainMenu", LocalizationProvider.GetGameString("end_menu"), ShowMenuInvoke, icon: "icons/home"),
                (_rematch = new Button("PlayAgain", LocalizationProvider.GetGameString("end_play_again"), PlayAgainInvoke, ButtonStyles.Primary)
                {
                    _timerText.AtLeast(72),
                }),
            },
        }.WithEmblem("hud/trophy");
    }

    protected override void OnHideCompleted()
    {
        _avatars.ReleaseAll();
        // A countdown left running would go on changing the badge and then disable the button of a
        // later showing.
        _countdown?.Cancel();
        base.OnHideCompleted();
    }

    private async Task CountDown(CancellationToken cancellation)
    {
        var loop = FrameLoop.Current;
        var start = loop.RealTime;
        for (var passed = 1; passed <= _rematchTimeLeft; passed++)
        {
            // Each wait is measured from the start and not from the last tick, so delays don't add
            // up: if the first tick comes at 1.03 seconds, the next wait is 0.97.
            await loop.DelayRealTime(start + passed - loop.RealTime, cancellation);
            _timerText.Text = string.Format(_timerFormat, --_currentTimer);
        }

        // Reached after all 30 ticks, when the badge stands at 0.
        _rematch.IsInteractable = false;
    }
}
