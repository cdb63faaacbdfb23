namespace Tessaven.LocalServer.Matches;

/// <summary>Runs pieces of work one after another on the thread pool. Work must not wait for work that it has queued.</summary>
internal sealed class WorkQueue
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    public Task Run(Func<Task> work)
    {
        lock (_gate)
            return _last = RunAfter(_last, work);
    }

    private static async Task RunAfter(Task previous, Func<Task> work)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);
        await work();
    }
}
