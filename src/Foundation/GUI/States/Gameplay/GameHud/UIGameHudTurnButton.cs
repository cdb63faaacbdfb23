using Foundation.GUI.Core.Widgets;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>Ends the turn, and shows how long the turn may still take.</summary>
public sealed class UIGameHudTurnButton : UIButtonWithStates
{
    private readonly UITimerReverseTurn _turnTimer = new() { Name = "TurnTimer" };
    private double _timePerTurn;

    public UIGameHudTurnButton(Action onClick) : base("EndTurn", onClick: onClick, style: HudTheme.EndTurn)
    {
        (Axis, Spacing, CachesAsLayer) = (Axis.Vertical, Gap.None, true);
        Add(_turnTimer);
        OnStateChanged(State, instant: true);
    }

    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        _turnTimer.SetupTimeLocalization(day, hour, minute, second);

    public void SetupTimePerTurn(double seconds) => _timePerTurn = seconds;

    public void RestartTimer() => _turnTimer.Restart(_timePerTurn);

    public void StopTimer() => _turnTimer.Stop();

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        _turnTimer.SetColor(state == SelectionState.Disabled ? Palette.Paper : Palette.Ink);
    }
}

/// <summary>Shows only the largest unit that is left.</summary>
public sealed class UITimerReverseTurn() : UITimerReverse(HudTheme.TimeLeft)
{
    // The same few amounts come back turn after turn: each is put together once, not once a second.
    private readonly Dictionary<(int Amount, LocalizedText Postfix), LocalizedText> _times = [];

    protected override void UpdateTime()
    {
        (int Amount, LocalizedText Postfix) key = LastTimeSpan switch
        {
            { Days: > 0 and var days } => (days, DayPostfix),
            { Hours: > 0 and var hours } => (hours, HourPostfix),
            { Minutes: > 0 and var minutes } => (minutes, MinutePostfix),
            var rest => (rest.Seconds, SecondPostfix),
        };
        if (!_times.TryGetValue(key, out var time))
            _times[key] = time = LocalizedText.Format("{0:D2}{1}", key.Amount, key.Postfix);
        SetTime(time);
    }
}
