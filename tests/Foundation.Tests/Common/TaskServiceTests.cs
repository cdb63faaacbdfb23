/*
 * Checks how the task service runs one-shot and delayed tasks, and how links are screened before
 * they are opened. A BareClient supplies the services and the loop, whose time the tests advance
 * by hand. Results are read from heard commands, callback counts, the log and the addresses the
 * headless window was asked to open.
 */
using System.Reflection;
using Essentials.Collections;
using Essentials.Tools.Routine;
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Domain.Application;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Tasks;
using Foundation.Tests.Kit;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Common;

public sealed class TaskServiceTests : IDisposable
{
    private readonly BareClient _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_one_shot_task_runs_inside_the_call_without_its_callbacks()
    {
        var started = _client.Heard<ApplicationStartedCmd>();

        // Both callbacks fail the test if they are called. The loop is not advanced, so the
        // command heard below was published inside this call.
        _client.Do<ITaskService>(tasks => tasks.InvokeTask<StartApplicationTask>(() => Assert.Fail(), () => Assert.Fail()));

        Assert.Single(started);
        Assert.Equal(0, TasksHeld(_client.Get<TaskManager<JobTask>>()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_delayed_task_waits_in_game_time_unless_the_routines_are_stopped(bool stopsRoutines, int expectedCompletions)
    {
        var completions = 0;
        // The delay is 0.5 seconds: after 0.4 nothing may have completed, and 0.2 more passes the
        // limit. Stopping the coroutines in between drops the waiting task, so its completion does
        // not come at all.
        _client.Do<ITaskService>(tasks => tasks.InvokeTask<QuickTask>(null, () => completions++, delay: 0.5f));
        _client.Loop.Advance(0.4);
        Assert.Equal(0, completions);

        if (stopsRoutines)
            _client.Do<IRoutineManager>(routines => routines.StopAllCoroutines());
        _client.Loop.Advance(0.2);

        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void A_link_that_is_no_web_address_is_logged_and_not_opened()
    {
        // A file address is refused with a log entry, and only the https address of the next line
        // reaches the window.
        _client.Do<ApplicationTasksProvider>(tasks => tasks.OpenApplicationUrl("file:///bin/sh"));
        _client.Do<ApplicationTasksProvider>(tasks => tasks.OpenApplicationUrl("https://example.org/"));

        Assert.Contains("Url is invalid, url = file:///bin/sh", _client.LogText);
        Assert.Equal(["https://example.org/"], ((HeadlessWindow)_client.Get<IWindow>()).OpenedUrls);
    }

    private sealed class QuickTask : BaseApplicationTask
    {
        /// <summary>
        /// It completes as soon as it runs, so the moment of completion depends on the delay alone.
        /// </summary>
        public override void Execute() => MarkAsComplete();
    }

    // The manager keeps no count of its own: read the tasks registered and those waiting to be.
    private static int TasksHeld(TaskManager<JobTask> manager) =>
        new[] { "_registeredTasks", "_pendingToAddTasks" }.Sum(name => ((BetterList<JobTask>)typeof(TaskManager<JobTask>)
            .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(manager)!).Size);
}
