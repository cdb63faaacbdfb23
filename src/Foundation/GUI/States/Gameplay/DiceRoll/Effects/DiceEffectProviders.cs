/*
 * Holds effects that a die can play, each behind Load, RunEffect and Dispose. The None kinds
 * finish at once, the delays wait on the frame loop, and DelayHide also switches its die off.
 * DiceEffectAnimation serves effects that change frame by frame, calling back with a progress
 * until that reaches 1. A cancelled DelayHide or animation ends with OperationCanceledException,
 * which the caller has to expect.
 */
using Tessaven.Platform.Dice;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

/// <summary>Does one thing to one die that has come to rest.</summary>
public interface IDiceEffectProvider : IDisposable
{
    Task Load(CancellationToken cancellation);

    Task RunEffect(CancellationToken cancellation);
}

public sealed class DiceNoneDisappearEffectProvider : IDiceEffectProvider
{
    public Task Load(CancellationToken cancellation) => Task.CompletedTask;

    public Task RunEffect(CancellationToken cancellation) => Task.CompletedTask;

    public void Dispose()
    {
    }
}

public sealed class DiceFinishRollEffectNoneProvider : IDiceEffectProvider
{
    public Task Load(CancellationToken cancellation) => Task.CompletedTask;

    public Task RunEffect(CancellationToken cancellation) => Task.CompletedTask;

    public void Dispose()
    {
    }
}

public sealed class DiceDelayEffectProvider(int delayInMilliseconds) : IDiceEffectProvider
{
    public Task Load(CancellationToken cancellation) => Task.CompletedTask;

    public Task RunEffect(CancellationToken cancellation) =>
        FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(delayInMilliseconds), cancellation);

    public void Dispose()
    {
    }
}

public sealed class DiceDisappearEffectDelayHideProvider(int delayInMilliseconds, PhysicsDie dice) : IDiceEffectProvider
{
    public Task Load(CancellationToken cancellation)
    {
        // RunEffect leaves the die switched off, so it has to come back before the next roll.
        dice.Active = true;
        return Task.CompletedTask;
    }

    public async Task RunEffect(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        await FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(delayInMilliseconds), cancellation);
        // Checked again after the wait, so that a cancelled effect doesn't switch the die off.
        cancellation.ThrowIfCancellationRequested();
        dice.Active = false;
    }

    /// <summary>
    /// The die isn't the provider's own, so it is handed back switched on and not destroyed.
    /// </summary>
    public void Dispose() => dice.Active = true;
}

internal static class DiceEffectAnimation
{
    /// <summary>Waits, then hands each frame its progress from 0 to 1.</summary>
    public static async Task Animate(float delay, float duration, Action<float> apply, CancellationToken cancellation)
    {
        var loop = FrameLoop.Current;
        // A delay of zero or less skips the wait, and the first step then runs within the call
        // itself.
        if (delay > 0)
            await loop.Delay(delay, cancellation);

        var progress = 0f;

        // One wait for the whole animation, where a wait for each frame would make garbage in every frame.
        if (!Step())
            await loop.WaitUntil(Step, cancellation);

        bool Step()
        {
            cancellation.ThrowIfCancellationRequested();
            // With a duration of 1 and frames of 0.3 the progress goes 0.3, 0.6, 0.9 and then 1,
            // cut from 1.2, so the last call gets exactly 1.
            apply(progress = Math.Min(progress + loop.DeltaTime / duration, 1));
            return progress >= 1;
        }
    }
}
