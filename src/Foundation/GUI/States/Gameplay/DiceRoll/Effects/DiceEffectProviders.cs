using Tessaven.Platform.Dice;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

/// <summary>Does one thing to one die that has come to rest.</summary>
public interface IDiceEffectProvider : IDisposable
{
    Task Load(CancellationToken cancellation);

    Task RunEffect(CancellationToken cancellation);
}

public abstract class DiceEffectProvider : IDiceEffectProvider
{
    public virtual Task Load(CancellationToken cancellation) => Task.CompletedTask;

    public virtual Task RunEffect(CancellationToken cancellation) => Task.CompletedTask;

    public virtual void Dispose()
    {
    }

    /// <summary>Waits, then hands each frame its progress from 0 to 1.</summary>
    protected static async Task Animate(float delay, float duration, Action<float> apply, CancellationToken cancellation)
    {
        var loop = FrameLoop.Current;
        await loop.Delay(delay, cancellation);
        var progress = 0f;

        // One wait for the whole animation, where a wait for each frame would make garbage in every frame.
        if (!Step())
            await loop.WaitUntil(Step, cancellation);

        bool Step()
        {
            cancellation.ThrowIfCancellationRequested();
            apply(progress = Math.Min(progress + loop.DeltaTime / duration, 1));
            return progress >= 1;
        }
    }
}

public sealed class DiceNoneDisappearEffectProvider : DiceEffectProvider;

public sealed class DiceFinishRollEffectNoneProvider : DiceEffectProvider;

public class DiceDelayEffectProvider(int delayInMilliseconds) : DiceEffectProvider
{
    public override Task RunEffect(CancellationToken cancellation) =>
        FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(delayInMilliseconds), cancellation);
}

public sealed class DiceDisappearEffectDelayHideProvider(int delayInMilliseconds, PhysicsDie dice)
    : DiceDelayEffectProvider(delayInMilliseconds)
{
    public override Task Load(CancellationToken cancellation)
    {
        dice.Active = true;
        return Task.CompletedTask;
    }

    public override async Task RunEffect(CancellationToken cancellation)
    {
        await base.RunEffect(cancellation);
        cancellation.ThrowIfCancellationRequested();
        dice.Active = false;
    }

    public override void Dispose() => dice.Active = true;
}
