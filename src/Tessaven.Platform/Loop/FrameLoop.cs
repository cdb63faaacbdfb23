using System.Collections.Concurrent;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Loop;

/// <summary>
/// The heartbeat of one client. Its host calls <see cref="Tick"/> once per frame; whichever thread does so is the
/// client's main thread for that frame.
/// </summary>
public sealed partial class FrameLoop
{
    public const float FixedDeltaTime = 0.02f;

    // A long stall must not fast-forward the animations or cause a burst of fixed steps.
    private const float MaxDeltaTime = 1f / 3;

    private const int DefaultAmbientFrameRate = 15;

    [ThreadStatic]
    private static FrameLoop? _current;

    private readonly LoopSynchronizationContext _context;
    private readonly ConcurrentDictionary<Type, object> _services = new();
    private readonly long _startedAt;
    private long _lastFrameAt;
    private float _fixedTimeOwed;
    private double _previousTime;
    private int _fastestAmbientRate;

    public FrameLoop(TimeProvider clock, ILogSink? log = null)
    {
        Clock = clock;
        Log = new LogRelay(log ?? ConsoleLog.Instance);
        _context = new LoopSynchronizationContext(Log);
        _startedAt = _lastFrameAt = clock.GetTimestamp();
    }

    /// <summary>Raised before anything else in a frame; input is gathered here.</summary>
    public event Action? FrameStarted;

    public event Action? FixedUpdated;

    /// <summary>Raised once per frame with <see cref="DeltaTime"/>.</summary>
    public event Action<float>? Updated;

    public event Action? LateUpdated;

    /// <summary>The loop of the client whose code is running on this thread.</summary>
    public static FrameLoop Current =>
        _current ?? throw new InvalidOperationException("No client is running on this thread: use FrameLoop.Enter().");

    public static FrameLoop? CurrentOrNull => _current;

    public TimeProvider Clock { get; }

    public LogRelay Log { get; }

    public bool IsCurrent => _current == this;

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of scaled time since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of scaled time since the start.</summary>
    public double Time { get; private set; }

    /// <summary>
    /// <see cref="Time"/> as ambient motion sees it: it moves on in steps of one <see cref="AmbientFrameRate"/>th of a
    /// second, in the same frame for everything that follows it.
    /// </summary>
    public double AmbientTime { get; private set; }

    /// <summary>Whether <see cref="AmbientTime"/> has moved on in this frame.</summary>
    public bool IsAmbientFrame { get; private set; }

    /// <summary>
    /// Whether ambient motion at a rate of its own moves on in this frame. Of two rates where one is a multiple of the
    /// other, the slower moves in frames that the faster draws anyway.
    /// </summary>
    public bool IsAmbientFrameAt(int framesPerSecond) =>
        AmbientTimeAt(Time, framesPerSecond) != AmbientTimeAt(_previousTime, framesPerSecond);

    /// <summary><see cref="Time"/> as ambient motion at a rate of its own sees it.</summary>
    public double AmbientTimeAt(int framesPerSecond) => AmbientTimeAt(Time, framesPerSecond);

    /// <summary>
    /// Seconds on the clock until the ambient motion of this frame next moves on, at the fastest rate that any of it
    /// took: a host whose frame changed nothing need not tick again before then unless something wakes it.
    /// </summary>
    public double SecondsToNextAmbientFrame
    {
        get
        {
            var rate = Math.Max(Math.Max(AmbientFrameRate, _fastestAmbientRate), 1);
            var next = (Math.Floor(Time * rate + TimeTolerance) + 1) / rate;
            return TimeScale > 0 ? (next - Time) / TimeScale : 1.0 / rate;
        }
    }

    /// <summary>
    /// Called on whichever thread posts work for the main thread, so that a host that waits for input wakes for it too.
    /// </summary>
    public Action? WorkPosted
    {
        get => _context.Posted;
        set => _context.Posted = value;
    }

    /// <summary>Seconds on the clock since the start, whatever the time scale and however long the frames took.</summary>
    public double RealTime => Clock.GetElapsedTime(_startedAt).TotalSeconds;

    public void Tick()
    {
        using var scope = Enter();
        AdvanceTime();
        Raise(FrameStarted);
        var hadQuit = HasQuit;
        _context.RunPosted();

        // A quit that was posted has disposed of what the rest of the frame would use.
        if (HasQuit && !hadQuit)
            return;

        RunFixedSteps();
        Raise(Updated, DeltaTime);
        _waits.Poll();
        Raise(LateUpdated);
    }

    /// <summary>Makes this the running client until the scope is disposed. The scope must not span an await.</summary>
    public Scope Enter() => new(this);

    public void Run(Action action)
    {
        using var scope = Enter();
        action();
    }

    public T Run<T>(Func<T> function)
    {
        using var scope = Enter();
        return function();
    }

    /// <summary>Runs the action on the main thread at the start of the next frame. Callable from any thread.</summary>
    public void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    /// <summary>Gives this client its instance of <typeparamref name="T"/>, for static entry points to find.</summary>
    public T Set<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This client has no {typeof(T).Name}.");

    public T GetOrCreate<T>() where T : class, new() => (T)_services.GetOrAdd(typeof(T), static _ => new T());

    private void AdvanceTime()
    {
        var now = Clock.GetTimestamp();
        _fastestAmbientRate = 0;
        UnscaledDeltaTime = Math.Min((float)Clock.GetElapsedTime(_lastFrameAt, now).TotalSeconds, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        _previousTime = Time - DeltaTime;
        var ambientTime = AmbientTimeAt(Time, AmbientFrameRate);
        (IsAmbientFrame, AmbientTime) = (ambientTime != AmbientTime, ambientTime);
        _lastFrameAt = now;
        FrameCount++;
    }

    /// <summary>Notes that ambient motion at this rate runs in this frame.</summary>
    internal void NoteAmbientRate(int framesPerSecond) => _fastestAmbientRate = Math.Max(_fastestAmbientRate, framesPerSecond);

    private static double AmbientTimeAt(double time, int framesPerSecond) =>
        Math.Floor(time * Math.Max(framesPerSecond, 1) + TimeTolerance) / Math.Max(framesPerSecond, 1);

    private void RunFixedSteps()
    {
        for (_fixedTimeOwed += DeltaTime; _fixedTimeOwed >= FixedDeltaTime; _fixedTimeOwed -= FixedDeltaTime)
        {
            Raise(FixedUpdated);
            RunFixedStepWork();
        }
    }

    private void Raise(Action? handlers) => Raise(handlers, 0, static (handler, _) => handler());

    private void Raise<T>(Action<T>? handlers, T value) => Raise(handlers, value, static (handler, value) => handler(value));

    private void Raise<THandler, T>(THandler? handlers, T value, Action<THandler, T> call) where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, value);
            }
            catch (Exception exception)
            {
                Log.Write(exception);
            }
        }
    }

    public readonly struct Scope : IDisposable
    {
        private readonly FrameLoop? _outerLoop = _current;
        private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

        internal Scope(FrameLoop loop)
        {
            _current = loop;
            SynchronizationContext.SetSynchronizationContext(loop._context);
        }

        public void Dispose()
        {
            _current = _outerLoop;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }
}
