/*
 * Translates a haptic intensity into a single pulse of the device.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Haptics;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Haptics;

public sealed class HapticFeedbackProvider(IHapticDevice device) : IHapticProvider
{
    public Task PlayHaptic(HapticIntensity intensity, CancellationToken cancellation)
    {
        // An intensity outside these three picks no pulse, and the call passes silently instead of
        // throwing.
        Action? pulse = intensity switch
        {
            HapticIntensity.Strong => device.HeavyFeedback,
            HapticIntensity.Medium => device.MediumFeedback,
            HapticIntensity.Light => device.LightFeedback,
            _ => null,
        };
        // A cancelled token drops the pulse, yet the returned task still completes normally.
        if (!cancellation.IsCancellationRequested)
            pulse?.Invoke();
        return Task.CompletedTask;
    }

    public void Dispose()
    {
    }
}
