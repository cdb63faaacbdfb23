/*
 * Lets the player ask for another login code once the countdown is over. StartResendCodeTimer
 * fixes the end on the frame loop's clock, each frame derives the seconds left from it, and
 * Refresh turns them and IsBlocked into the text and the pressable state.
 */
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Login;

/// <summary>Counts down the seconds for which the last code is good, and can be pressed when they are over.</summary>
public sealed class ResendCodeButton(Action onClick)
    : Button("ResendCode", string.Format(LocalizationProvider.GetMainMenuString(TextKey), ""), onClick, ButtonStyles.Compact, "icons/refresh"), IFrameListener
{
    private const string TextKey = "email_login_resend";

    // Keeps a whole number of seconds from being rounded up to the next.
    private const double Tolerance = 1e-6;

    private double _endsAt;
    private int _secondsLeft;

    public bool IsBlocked
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public void StartResendCodeTimer(DateTime expires)
    {
        var loop = FrameLoop.Current;
        var utcExpiry = expires.Kind == DateTimeKind.Local ? expires.ToUniversalTime() : expires;
        // Dates not marked as local are taken as UTC. The fraction is dropped, so 59.8 seconds
        // left start the countdown at 59.
        _endsAt = loop.RealTime + Math.Floor((utcExpiry - loop.Clock.GetUtcNow().UtcDateTime).TotalSeconds);
        UpdateTimerText();
    }

    void IFrameListener.OnFrame(float deltaTime) => UpdateTimerText();

    private void UpdateTimerText()
    {
        // Rounds up, so 58.5 shows as 59 and zero appears only at the end. The clamp keeps a past
        // expiry at zero.
        var secondsLeft = (int)Math.Clamp(Math.Ceiling(_endsAt - FrameLoop.Current.RealTime - Tolerance), 0, int.MaxValue);
        if (secondsLeft == _secondsLeft)
            return;

        _secondsLeft = secondsLeft;
        Refresh();
    }

    private void Refresh()
    {
        Text = string.Format(LocalizationProvider.GetMainMenuString(TextKey), _secondsLeft > 0 ? $" ({_secondsLeft} s)" : "");
        IsInteractable = !IsBlocked && _secondsLeft == 0;
    }
}
