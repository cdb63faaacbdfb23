/*
 * Shows the time left until a fixed end. Restart sets that end, and each frame measures the
 * distance to it from the clock, so uneven frames do not add up to an error. Display stores the
 * remaining time and UpdateTime turns it into text, which a subclass may override.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>A countdown on the clock. It counts only while it is shown, and hides itself at the end.</summary>
public class UITimerReverse(TextStyle? style = null)
    : Label(style: style ?? TextStyles.Number, align: TextAlign.Center), IFrameListener
{
    private DateTimeOffset _endDateTime;

    public event Action? End;

    /// <summary>The remaining time that the text shows.</summary>
    protected TimeSpan LastTimeSpan { get; private set; }

    protected LocalizedText DayPostfix { get; private set; } = "d";
    protected LocalizedText HourPostfix { get; private set; } = "h";
    protected LocalizedText MinutePostfix { get; private set; } = "m";
    protected LocalizedText SecondPostfix { get; private set; } = "s";

    private static DateTimeOffset Now => FrameLoop.Current.Clock.GetUtcNow();

    public void Restart(double seconds)
    {
        Active = true;
        _endDateTime = Now.AddSeconds(seconds);
        Display(_endDateTime - Now);
    }

    public void Stop() => Active = false;

    /// <summary>
    /// Does not redraw; new postfixes appear at the next update of the text.
    /// </summary>
    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        (DayPostfix, HourPostfix, MinutePostfix, SecondPostfix) = (day, hour, minute, second);

    public void SetColor(Color color) => Color = color;

    public void SetTime(LocalizedText time) => Text = time;

    void IFrameListener.OnFrame(float deltaTime)
    {
        var remaining = _endDateTime - Now;
        // Exactly zero still counts as running.
        if (remaining < TimeSpan.Zero)
        {
            SetTime("");
            Stop();
            // Raised after the timer has been hidden, so a handler may call Restart and the timer
            // stays shown.
            End?.Invoke();
        }
        else if (LastTimeSpan - remaining >= TimeSpan.FromSeconds(1))
        {
            // Redraws only when at least a second has gone since the last shown value, not at each
            // frame.
            Display(remaining);
        }
    }

    protected virtual void UpdateTime()
    {
        var time = LastTimeSpan;
        // 65 seconds give "01:05" and two hours give "02:00:00". With days the hours stay even at
        // zero, so a day and 65 seconds give "1d 0:01:05".
        var hours = time.Hours > 0 ? $"{time.Hours:D2}:" : time.Days > 0 ? "0:" : "";
        var clock = $"{hours}{time.Minutes:D2}:{time.Seconds:D2}";
        SetTime(time.Days > 0 ? LocalizedText.Format("{0}{1} {2}", time.Days, DayPostfix, clock) : clock);
    }

    private void Display(TimeSpan remaining)
    {
        // Stored first, because UpdateTime reads it.
        LastTimeSpan = remaining;
        UpdateTime();
    }
}
