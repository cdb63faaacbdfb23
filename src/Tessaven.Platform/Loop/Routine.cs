using System.Collections;

namespace Tessaven.Platform.Loop;

/// <summary>Yielded by a routine to wait for seconds of scaled time.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>
/// A running step function. It may yield a <see cref="WaitForSeconds"/>, a task, another routine, or an enumerator to run
/// to its end; anything else waits one frame.
/// </summary>
public sealed class Routine
{
    private readonly FrameLoop _loop;
    private readonly CancellationTokenSource _stop = new();

    internal Routine(FrameLoop loop, IEnumerator steps)
    {
        _loop = loop;
        RunToEnd(steps).Forget();
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _stop.Cancel();
    }

    private async Task RunToEnd(IEnumerator steps)
    {
        try
        {
            await Run(steps);
        }
        finally
        {
            IsRunning = false;
        }
    }

    private async Task Run(IEnumerator steps)
    {
        using var cleanUp = steps as IDisposable;
        while (IsRunning && steps.MoveNext())
            await WaitFor(steps.Current);
    }

    private Task WaitFor(object? yielded) => yielded switch
    {
        WaitForSeconds wait => _loop.Delay(wait.Seconds, _stop.Token),
        Task task => _loop.WaitUntil(() => task.IsCompleted, _stop.Token),
        Routine other => _loop.WaitWhile(() => other.IsRunning, _stop.Token),
        IEnumerator nested => Run(nested),
        _ => _loop.NextFrame(_stop.Token),
    };
}
