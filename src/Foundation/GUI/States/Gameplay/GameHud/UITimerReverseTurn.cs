using Foundation.GUI.Core;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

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
