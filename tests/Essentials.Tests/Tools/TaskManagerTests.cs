/*
 * Pins down the life of a task in the manager: scheduling only queues it, and the next Update
 * registers and starts it. Jobs and their callbacks write to one shared journal, so a test reads
 * the order of events from a single list. The tests drive time by hand through Update, so no real
 * waiting is involved.
 */
using System.Reflection;
using Essentials.Collections;
using Essentials.Tools.Tasks;

namespace Essentials.Tests.Tools;

public sealed class TaskManagerTests
{
    private readonly TaskManager<JobTask> _manager = new();
    private readonly List<string> _journal = [];

    [Fact]
    public void Tasks_of_one_frame_start_in_the_reverse_order_of_scheduling()
    {
        // Ids follow the order of scheduling, 1 to 3, although the tasks run from last to first.
        JobTask[] tasks = [Schedule("a"), Schedule("b"), Schedule("c")];
        Assert.Empty(_journal);

        _manager.Update(0);

        Assert.Equal(["c", "b", "a"], _journal);
        Assert.Equal([1, 2, 3], tasks.Select(task => task.Id));
    }

    [Fact]
    public void A_task_that_marks_itself_completes_in_its_first_update_and_is_then_dropped()
    {
        var task = Watch(Schedule("work", isQuick: true));

        _manager.Update(0);
        // The work itself comes between start and run, and release comes last, after complete.
        Assert.Equal(["initialize", "start", "work", "run", "stop", "complete", "release"], _journal);

        _manager.Update(0);
        // A second update adds nothing and the manager holds no task. TasksHeld reads private
        // fields by name, so renaming them breaks this test at run time and not at compile time.
        Assert.Equal((TaskState.Completed, 0), (task.State, TasksHeld()));
    }

    [Fact]
    public void A_delayed_task_is_ticked_twice_in_its_first_update()
    {
        Schedule("work").SetDelay(0.1f);

        _manager.Update(0.05f);
        Assert.Empty(_journal);
        _manager.Update(0.05f);
        Assert.Equal(["work"], _journal);
    }

    [Fact]
    public void A_stopped_task_does_not_complete_and_forgets_its_callbacks()
    {
        var task = Watch(Schedule("work"));
        _manager.Update(0);
        // Dropping the entries of the start leaves only what happens from unregistering on.
        _journal.Clear();

        _manager.Unregister(task);
        _manager.Update(0);
        // The callbacks are gone after the release, so neither this Stop nor the Start below may
        // write to the journal.
        task.Stop(complete: true);
        task.Start();

        Assert.Equal(["stop", "release"], _journal);
    }

    [Fact]
    public void A_marker_stops_only_the_earliest_registered_task()
    {
        // Registration runs in reverse, so the task scheduled second is registered first and is
        // the one that the marker stops.
        var (later, earlier) = (Schedule("later"), Schedule("earlier"));
        later.SetMarker(5);
        earlier.SetMarker(5);
        _manager.Update(0);

        _manager.UnregisterByMarker(5);

        Assert.Equal((TaskState.Stopped, TaskState.Running), (earlier.State, later.State));
    }

    [Theory]
    [InlineData(true, TaskState.Stopped)]
    [InlineData(false, TaskState.Running)]
    public void Unregistering_all_stops_the_running_and_drops_the_waiting(bool immediate, TaskState atOnce)
    {
        var running = Schedule("running");
        _manager.Update(0);
        // Scheduled after the update, this task is still queued when all are unregistered, so it
        // never starts and its state stays None.
        var waiting = Schedule("waiting");

        // With immediate set, the running task stops within the call; otherwise it keeps running
        // until the next Update.
        _manager.UnregisterAll(immediate);
        Assert.Equal(atOnce, running.State);

        _manager.Update(0);
        Assert.Equal((TaskState.Stopped, TaskState.None), (running.State, waiting.State));
    }

    private Job Schedule(string name, bool isQuick = false)
    {
        var job = new Job(() => _journal.Add(name), isQuick);
        _manager.Schedule(job);
        return job;
    }

    private Job Watch(Job job)
    {
        // The callbacks are attached after scheduling, which is early enough because
        // initialization waits for the next Update.
        job.SetOnInitialize(_ => _journal.Add("initialize"));
        job.SetOnStart(_ => _journal.Add("start"));
        job.SetOnRun(_ => _journal.Add("run"));
        job.SetOnStop(_ => _journal.Add("stop"));
        job.SetOnComplete(_ => _journal.Add("complete"));
        job.SetOnRelease(_ => _journal.Add("release"));
        return job;
    }

    /// <summary>
    /// A job that is not quick stays in the Running state after its work, which lets tests stop it
    /// from outside.
    /// </summary>
    private sealed class Job(Action work, bool isQuick) : JobTask
    {
        public override TaskExecutionType ExecutionType => TaskExecutionType.Scheduled;

        public override void Execute()
        {
            work();
            if (isQuick)
                MarkAsComplete();
        }
    }

    // The manager keeps no count of its own: read the tasks registered and those waiting to be.
    private int TasksHeld() =>
        new[] { "_registeredTasks", "_pendingToAddTasks" }.Sum(name => ((BetterList<JobTask>)typeof(TaskManager<JobTask>)
            .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(_manager)!).Size);
}
