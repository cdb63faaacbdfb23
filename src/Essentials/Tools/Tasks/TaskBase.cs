/*
 * Drives a piece of work through its states and reports each stage to a callback. Start resets the
 * task, runs the initialise callback and enters Started; Stop enters Stopped, then Completed if
 * asked, and finally releases the settings. Each change goes through ChangeState, which stores the
 * state, calls the matching hook and then the callback. Nothing here moves a task to Running: a
 * derived class does that in TickUpdate, which Update calls with the frame's time.
 */
namespace Essentials.Tools.Tasks;

public enum TaskState : short
{
    None,
    Started,
    Running,
    Stopped,
    Completed,
}

public delegate void TaskCallback(TaskBase sender);

/// <summary>A piece of work with a start delay, a state, a completion flag and a callback for each stage.</summary>
public abstract class TaskBase
{
    private TaskCallback? _onStart;
    private TaskCallback? _onRun;
    private TaskCallback? _onStop;
    private TaskCallback? _onInitialize;
    private TaskCallback? _onComplete;
    private TaskCallback? _onRelease;

    /// <summary>The tracking id, given anew each time the task is scheduled.</summary>
    public int Id { get; private set; }

    public int Label { get; private set; }

    /// <summary>The group mark by which a manager can unregister the task.</summary>
    public int Marker { get; private set; }

    public long Timestamp { get; private set; }

    public TaskState State { get; private set; }

    /// <summary>Seconds to wait between starting and running.</summary>
    public float Delay { get; private set; }

    /// <summary>
    /// While true, TaskManager ticks the task in the same update that starts it, so that frame's
    /// time already counts towards the delay.
    /// </summary>
    public bool TickOnStart { get; private set; } = true;

    /// <summary>
    /// Stays true after the release, because Release leaves State alone; only a new Start clears
    /// it.
    /// </summary>
    internal bool HasEnded => State is TaskState.Stopped or TaskState.Completed;

    protected float ElapsedTime { get; set; }

    protected bool ConditionComplete { get; set; }

    public void SetId(int id) => Id = id;

    public void SetLabel(int label) => Label = label;

    public void SetMarker(int marker) => Marker = marker;

    public void SetTimestamp(long timestamp) => Timestamp = timestamp;

    public void SetDelay(float delay) => Delay = delay;

    public void SetTickOnStart(bool tickOnStart) => TickOnStart = tickOnStart;

    public void SetOnStart(TaskCallback? callback) => _onStart = callback;

    public void SetOnRun(TaskCallback? callback) => _onRun = callback;

    public void SetOnStop(TaskCallback? callback) => _onStop = callback;

    public void SetOnInitialize(TaskCallback? callback) => _onInitialize = callback;

    public void SetOnComplete(TaskCallback? callback) => _onComplete = callback;

    public void SetOnRelease(TaskCallback? callback) => _onRelease = callback;

    public virtual void Start()
    {
        Initialize();
        OnInitialize();
        ChangeState(TaskState.Started);
    }

    public virtual void Stop(bool complete)
    {
        // A second Stop does nothing, so TaskManager can remove a task that completed itself
        // without repeating its callbacks.
        if (HasEnded)
            return;

        // A completed task passes through Stopped first, so it raises the stop callback and then
        // the complete callback; a cancelled one raises only the former.
        ChangeState(TaskState.Stopped);
        if (complete)
            ChangeState(TaskState.Completed);
        // The release callback has to run before Release, which clears it along with the others.
        OnRelease();
        Release();
    }

    public void Update(float deltaTime) => TickUpdate(deltaTime);

    protected virtual bool CheckCompletion() => CheckConditionCompletion();

    protected virtual bool CheckConditionCompletion() => ConditionComplete;

    protected virtual void Initialize()
    {
        ChangeState(TaskState.None);
        ElapsedTime = 0;
    }

    protected virtual void Run()
    {
    }

    protected virtual void Complete()
    {
    }

    /// <summary>
    /// Delay, tick setting and callbacks go back to their defaults, so they must be set again
    /// before the object is reused. Id, label, marker and timestamp are kept.
    /// </summary>
    protected virtual void Release()
    {
        ElapsedTime = 0;
        Delay = 0;
        TickOnStart = true;
        ConditionComplete = false;
        _onStart = _onRun = _onStop = _onInitialize = _onComplete = _onRelease = null;
    }

    protected virtual void TickUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// Counts the waiting time in JobTask: with a delay of 1 and ticks of 0.4, three ticks bring it
    /// to 1.2 and the fourth starts the run.
    /// </summary>
    protected virtual void TickEnter(float deltaTime) => ElapsedTime += deltaTime;

    protected virtual void ChangeState(TaskState state)
    {
        // Stored before the hooks run, so that they and the callbacks already read the new state.
        State = state;
        if (state == TaskState.Running)
            Run();
        else if (state == TaskState.Completed)
            Complete();
        StateChanged(state);
    }

    protected virtual void StateChanged(TaskState state)
    {
        // None has no case, so the reset at the beginning of Start raises no callback.
        switch (state)
        {
            case TaskState.Started:
                OnStart();
                break;
            case TaskState.Running:
                OnRun();
                break;
            case TaskState.Stopped:
                OnStop();
                break;
            case TaskState.Completed:
                OnComplete();
                break;
        }
    }

    protected virtual void OnInitialize() => _onInitialize?.Invoke(this);

    protected virtual void OnStart() => _onStart?.Invoke(this);

    protected virtual void OnRun() => _onRun?.Invoke(this);

    protected virtual void OnStop() => _onStop?.Invoke(this);

    protected virtual void OnComplete() => _onComplete?.Invoke(this);

    protected virtual void OnRelease() => _onRelease?.Invoke(this);
}
