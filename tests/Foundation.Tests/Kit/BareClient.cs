/*
 * Builds the client's service container on a frame loop with a virtual clock and gives tests ways
 * to drive it. Calls into services go through Loop.Run, while Until steps frames by hand and
 * leaves real time for the sockets. Pass, Finished and Call are all built on Until, so they share
 * its patience and its rule for when the clock moves. Every client has its own temporary folder
 * and log, but the logger's switches and the server address are set process-wide.
 */
using System.Diagnostics;
using Essentials.Tools.Commands;
using Essentials.Tools.Tasks;
using Foundation.Application;
using Foundation.Audio;
using Foundation.BuildSetup;
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Foundation.Common.Tasks;
using Foundation.Domain.User;
using Foundation.LocalStorage;
using Foundation.Logger.Core;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.SignIn;
using Tessaven.Platform.Storage;

namespace Foundation.Tests.Kit;

/// <summary>The client's services without screens or start-up, on virtual time and real sockets, logging everything.</summary>
internal sealed class BareClient : IDisposable
{
    /// <summary>
    /// Measured in real time, because virtual time may stand still for as long as a request is
    /// running.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TemporaryFolder _folder = new();
    private readonly ServiceProvider _services;

    public BareClient(
        string serverUrl = "http://127.0.0.1:1", Action<IServiceCollection>? replace = null, IIdentityService? identity = null)
    {
        // Log and _folder are set by initializers, which run before this body, so both can be used
        // here already.
        Loop = new FrameLoop(new VirtualClock(), Log);
        // The logger is the process's; a bare client writes no file, so that no test writes into another's folder.
        (LogUtility.LogEnabled, LogUtility.LogToFileEnabled) = (true, false);
        var platform = new PlatformServices(Loop, new HeadlessWindow(1280, 720), DataPath)
        {
            WebHandlerFactory = () => new OwnServerRoute(new Uri(serverUrl)),
        };
        if (identity is not null)
            platform.Identity = identity;
        var environment = BuildEnvironmentSetup.Load(platform.Assets, DataPath)
            .GetBuildEnvironment().WithServer(new Uri(serverUrl));
        // The fixed seed makes the random sequence the same in each run.
        var services = new ServiceCollection()
            .Install(new PlatformInstaller(platform))
            .Install(new BuildInstaller(new BuildEnvironmentSetup([environment], environment.Type)))
            .AddSingleton(new Random(1))
            .Install<RoutineInstaller>()
            .Install<AudioInstaller>()
            .Install<ApplicationInstaller>();
        // Runs after the installers, so a service registered here wins when a single instance is
        // resolved.
        replace?.Invoke(services);
        _services = services.BuildServiceProvider();

        using var scope = Loop.Enter();
        Url.SetInfo(serverUrl, 1);
        // Ties the task service to the loop: its tasks move on only when a frame is run.
        Loop.Updated += Get<ITaskService>().Update;
        Get<ILocalStorageController>().Initialize();
        Get<IUserRepository>().CreateDefaultUser(default);
    }

    public FrameLoop Loop { get; }
    public MemoryLog Log { get; } = new();
    public string DataPath => _folder.Path;
    public string LogText => string.Join('\n', Log.Entries.Select(entry => entry.Text));

    /// <summary>How many times the hub has said that a connection of its came up.</summary>
    public int HubStarts => Log.Entries.Count(entry => entry.Text.EndsWith("Connected successfully."));

    public T Get<T>() where T : notnull => Loop.Run(_services.GetRequiredService<T>);

    public void Do<T>(Action<T> action) where T : notnull => Loop.Run(() => action(Get<T>()));

    public void Publish<T>(T command) where T : BaseCommand => Do<ICommandsProvider>(bus => bus.PublishCommand(command));

    /// <summary>A list that fills with every such command from now on.</summary>
    public List<T> Heard<T>() where T : BaseCommand
    {
        var listener = new Listener<T>();
        Get<ICommandsProvider>().AddReceiver(listener);
        // The listener's own list is returned, so it goes on growing while the test holds it.
        // Commands published before the call are not in it.
        return listener.Commands;
    }

    /// <summary>Runs frames; the clock stands still while a server is being waited for.</summary>
    public async Task Until(Func<bool> condition)
    {
        // The condition is checked before the first step, so one that already holds runs no frame.
        // The delay of a real millisecond lets socket work proceed between frames.
        for (var waited = Stopwatch.StartNew(); !Loop.Run(condition); await Task.Delay(1))
        {
            Assert.True(waited.Elapsed < Patience, $"Gave up waiting. The log:\n{LogText}");
            // A zero step still runs the loop but adds no virtual time, so a slow answer cannot
            // set off the client's timeouts or delays.
            Loop.Step(Get<NetworkActivity>().IsBusy ? TimeSpan.Zero : VirtualTime.FrameTime);
        }
    }

    public Task Pass(double seconds)
    {
        // The end is fixed on the loop's clock; time spent waiting for the network does not count
        // towards it.
        var end = Loop.Time + seconds;
        return Until(() => Loop.Time >= end);
    }

    /// <summary>
    /// Returns the completed task itself rather than its result, so a failed or cancelled one does
    /// not throw here. Callers await once more to get the result or the exception.
    /// </summary>
    public async Task<TTask> Finished<TTask>(Func<TTask> start) where TTask : Task
    {
        var task = Loop.Run(start);
        await Until(() => task.IsCompleted);
        return task;
    }

    /// <summary>Makes one REST call and yields its result or its error.</summary>
    public async Task<(TResult? Result, ServiceOperationError? Error)> Call<TResult>(
        Action<Action<TResult>, ServerErrorHandler> call)
    {
        var outcomes = new List<(TResult?, ServiceOperationError?)>();
        Loop.Run(() => call(result => outcomes.Add((result, null)), (error, _) => outcomes.Add((default, error))));
        await Until(() => outcomes.Count > 0);
        // Runs the loop on after the first outcome, so that a second callback would be caught by
        // the Single below.
        Loop.Step(2);
        return Assert.Single(outcomes);
    }

    public void Dispose()
    {
        // Services go first, while the folder they were given for their data still exists.
        Loop.Run(_services.Dispose);
        _folder.Dispose();
    }

    private sealed class Listener<T> : ICommandReceiver<T> where T : BaseCommand
    {
        public List<T> Commands { get; } = [];

        public void OnCommandReceived(T command) => Commands.Add(command);

        public bool IsActiveToReceive() => true;
    }
}
