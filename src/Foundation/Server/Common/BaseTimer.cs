namespace Foundation.Server.Common;

/// <summary>A timer that its owner advances with the frame's time.</summary>
public sealed class BaseTimer
{
    private Action? _callbackEachTick;
    private readonly Action? _callbackTimerEnd;
    private float _currentTime;

    public BaseTimer()
    {
    }

    public BaseTimer(Action? callback) => _callbackTimerEnd = callback;

    public bool IsEnabled { get; set; }
    public bool IsLoop { get; set; }

    /// <summary>Whether <see cref="Percent"/> runs from 1 down to 0.</summary>
    public bool IsReverse { get; set; }

    /// <summary>The length of one run, in seconds.</summary>
    public float TickTime { get; set; }

    public float Percent { get; set; }
    public float CurrentTime => _currentTime;

    public void Start(float time, bool isReverse = false)
    {
        IsReverse = isReverse;
        TickTime = time;
        IsEnabled = time > 0;
        _currentTime = 0;
    }

    public void Stop(bool withCallback = false)
    {
        IsEnabled = false;
        if (withCallback)
            _callbackTimerEnd?.Invoke();
    }

    public void ResetCurrentTick() => _currentTime = 0;

    public void AddCallbackOfEachTick(Action? callbackEachTick) => _callbackEachTick = callbackEachTick;

    public void Update(float dt)
    {
        if (!IsEnabled)
            return;

        _currentTime += dt;
        var progress = _currentTime >= TickTime ? 1 : _currentTime / TickTime;
        Percent = IsReverse ? 1 - progress : progress;
        _callbackEachTick?.Invoke();

        // The callback may have reset or lengthened the run.
        if (_currentTime < TickTime)
            return;

        _currentTime = 0;
        IsEnabled = IsLoop;
        _callbackTimerEnd?.Invoke();
    }
}
