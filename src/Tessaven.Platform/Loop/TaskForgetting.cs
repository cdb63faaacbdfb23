using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Loop;

public static class TaskForgetting
{
    /// <summary>Lets a task run unawaited. Its failure is logged; its cancellation is not a failure.</summary>
    public static void Forget(this Task task, ILogSink? log = null)
    {
        if (!task.IsCompletedSuccessfully)
            _ = Observe(task, log ?? PlatformLog.Sink);
    }

    public static void Forget(this ValueTask task, ILogSink? log = null) => task.AsTask().Forget(log);

    private static async Task Observe(Task task, ILogSink log)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                log.Write(exception);
        }
    }
}
