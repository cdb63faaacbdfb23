using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>
/// The time left on the player's own turn where the button that ends it may be covered: over every panel, and over the
/// board in the last seconds, when the turn is about to be ended for the player.
/// </summary>
public sealed class HudTurnClock : Node, IFrameListener
{
    public const int RunningOutSeconds = 10;

    // Over a panel the clock takes the place of the barbarians' track; alone over the board it keeps clear of the HUD's
    // line of instructions, which it would hide just when the player needs it.
    private static readonly Insets OverPanel = new(0, Gap.Small, 0, 0);
    private static readonly Insets BelowPrompt = new(0, 170, 0, 0);

    private readonly Label _time = new(style: HudTheme.Clock) { Name = "TurnClockTime" };
    private readonly Row _pill;
    private DateTimeOffset? _end;
    private int _shownSeconds = -1;

    public HudTurnClock()
    {
        (Name, IgnoresPointer, Anchor) = ("TurnClockLayer", true, Anchor.Fill);
        _pill = new Row(Gap.Small) { new Image("hud/hourglass", 40), _time }
            .Aligned(Align.Center).Padded(new Insets(Gap.Medium, Gap.Tiny, Gap.Large, Gap.Tiny))
            .Skinned(HudTheme.ClockPanel).At(Anchor.Top, OverPanel);
        (_pill.Name, _pill.IgnoresPointer, _pill.Active) = ("TurnClock", true, false);
        Add(_pill);
    }

    /// <summary>Whether a panel is open over the HUD; the clock stands over it then.</summary>
    public Func<bool> IsPanelOpen { get; set; } = () => false;

    public bool IsRunningOut { get; private set; }

    private static DateTimeOffset Now => FrameLoop.Current.Clock.GetUtcNow();

    public void Restart(double seconds) => (_end, _shownSeconds) = (Now.AddSeconds(seconds), -1);

    public void Stop()
    {
        (_end, IsRunningOut) = (null, false);
        _pill.Active = false;
    }

    void IFrameListener.OnFrame(float deltaTime)
    {
        if (_end is not { } end)
            return;

        var left = end - Now;
        if (left <= TimeSpan.Zero)
        {
            Stop();
            return;
        }

        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        IsRunningOut = seconds <= RunningOutSeconds;
        var isPanelOpen = IsPanelOpen();
        _pill.Active = IsRunningOut || isPanelOpen;
        var margin = isPanelOpen ? OverPanel : BelowPrompt;
        if (_pill.Margin != margin)
            _pill.Margin = margin;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _time.Text = seconds >= 3600
            ? $"{seconds / 3600}:{seconds / 60 % 60:D2}:{seconds % 60:D2}"
            : $"{seconds / 60}:{seconds % 60:D2}";
        _pill.Skin = IsRunningOut ? HudTheme.ClockRunningOut : HudTheme.ClockPanel;
    }
}
