/*
 * Plays haptic pulses one after another through a provider, waiting for each pulse and its pause
 * before the next. A caller gives a sequence outright, or a kind that is looked up through the
 * optional config, remembered and then played by the same overload. Disposing of the player
 * disposes of the provider, so the provider should not be shared with anything that outlives the
 * player.
 */
using Tessaven.Platform.Loop;

namespace Foundation.GUI.Core;

public enum HapticIntensity
{
    Light = 0,
    Medium = 1,
    Strong = 2,
}

/// <summary>One pulse and the pause after it.</summary>
public interface IHapticSequenceData
{
    HapticIntensity Intensity { get; }
    int DelayAfterMs { get; }
}

public sealed record HapticSequenceData(HapticIntensity Intensity, int DelayAfterMs = 0) : IHapticSequenceData;

public interface IHapticProvider : IDisposable
{
    Task PlayHaptic(HapticIntensity intensity, CancellationToken cancellation);
}

public interface IHapticData<in TType>
{
    Task<IReadOnlyList<IHapticSequenceData>> GetHaptics(TType hapticType);
}

public interface IHapticPlayer<in T> : IDisposable
{
    Task PlayHaptic(T hapticType, CancellationToken cancellation);
    Task PlayHaptic(IEnumerable<IHapticSequenceData> sequence, CancellationToken cancellation);
}

/// <summary>Plays sequences of pulses, given outright or by their kind. It owns its provider.</summary>
public class HapticSequencePlayer<T> : IHapticPlayer<T> where T : struct, Enum
{
    private readonly IHapticProvider _hapticProvider;
    /// <summary>
    /// Null when the player was built without a config: playing by kind then completes without a
    /// pulse, while outright sequences still work.
    /// </summary>
    private readonly IHapticData<T>? _config;
    /// <summary>
    /// Filled at the first request for a kind and kept from then on, so a later change in the
    /// config does not reach a kind already played.
    /// </summary>
    private readonly Dictionary<T, IReadOnlyList<IHapticSequenceData>> _haptics = [];

    public HapticSequencePlayer(IHapticProvider hapticProvider) => _hapticProvider = hapticProvider;

    public HapticSequencePlayer(IHapticProvider hapticProvider, IHapticData<T> config) : this(hapticProvider) =>
        _config = config;

    public virtual async Task PlayHaptic(T hapticType, CancellationToken cancellation)
    {
        if (_config is null)
            return;

        // The entry is stored only once the await has succeeded, so a failed load leaves nothing
        // behind and the next call asks the config again.
        if (!_haptics.TryGetValue(hapticType, out var sequence))
            _haptics[hapticType] = sequence = await _config.GetHaptics(hapticType);
        await PlayHaptic(sequence, cancellation);
    }

    public virtual async Task PlayHaptic(IEnumerable<IHapticSequenceData> sequence, CancellationToken cancellation)
    {
        foreach (var step in sequence)
        {
            // Checked before each pulse, so cancelling ends the sequence with an
            // OperationCanceledException.
            cancellation.ThrowIfCancellationRequested();
            await _hapticProvider.PlayHaptic(step.Intensity, cancellation);
            // A delay of zero or less goes straight on to the next pulse. The pause takes no
            // token, so a cancellation during it is noticed only at the check before the next
            // pulse, and after the last pulse not here at all.
            if (step.DelayAfterMs > 0)
                await FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(step.DelayAfterMs), CancellationToken.None);
        }
    }

    public virtual void Dispose() => _hapticProvider.Dispose();
}
