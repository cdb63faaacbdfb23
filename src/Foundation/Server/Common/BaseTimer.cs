namespace Foundation.Server.Common;

/// <summary>A timer that its owner advances with the frame's time.</summary>
public sealed class BaseTimer(Action? callback = null)
{
    private Action? _callbackEachTick;

    public bool IsEnabled { get; set; }
    public bool IsLoop { get; set; }

    /// <summary>Whether <see cref="Percent"/> runs from 1 down to 0.</summary>
    public bool IsReverse { get; set; }

    /// <summary>The length of one run, in seconds.</summary>
    public float TickTime { get; set; }

    public float Percent { get; set; }
    public float CurrentTime { get; private set; }

    public void Start(float time, bool isReverse = false)
    {
        IsReverse = isReverse;
        TickTime = time;
        IsEnabled = time > 0;
        CurrentTime = 0;
    }

    public void Stop(bool withCallback = false)
    {
        IsEnabled = false;
        if (withCallback)
            callback?.Invoke();
    }

    public void ResetCurrentTick() => CurrentTime = 0;

    public void AddCallbackOfEachTick(Action? callbackEachTick) => _callbackEachTick = callbackEachTick;

    public void Update(float dt)
    {
        if (!IsEnabled)
            return;

        CurrentTime += dt;
        var progress = CurrentTime >= TickTime ? 1 : CurrentTime / TickTime;
        Percent = IsReverse ? 1 - progress : progress;
        _callbackEachTick?.Invoke();

        // The callback may have reset or lengthened the run.
        if (CurrentTime < TickTime)
            return;

        CurrentTime = 0;
        IsEnabled = IsLoop;
        callback?.Invoke();
    }
}
