using System.Runtime.CompilerServices;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>A change over scaled time. It runs from the next frame on, and dies with its node.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly float _duration;
    private readonly Action<float> _apply;
    private readonly Node? _owner;
    private readonly FrameLoop _loop;
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private float _rest;
    private int _loops = 1;
    private LoopType _loopType;
    private double _elapsed;
    private bool _isCompleted;
    private int? _ambientFrameRate;
    private Action? _onComplete;
    private TaskCompletionSource? _end;
    private CancellationToken _cancellation;

    private Tween(float duration, Action<float> apply, Node? owner)
    {
        (_duration, _apply, _owner) = (duration, apply, owner);
        _loop = owner?.Stage?.Loop ?? FrameLoop.Current;
        (_loop.Find<Runner>() ?? _loop.Set(new Runner(_loop))).Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Whether a tween that comes to an end of its own still plays on the loop. Endless ones do not count.</summary>
    public static bool IsAnyEnding(FrameLoop loop) => loop.Find<Runner>()?.IsAnyEnding == true;

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress from 0 to 1.</summary>
    public static Tween Run(float duration, Action<float> apply, Node? owner = null) => new(duration, apply, owner);

    public static Tween Value(float from, float to, float duration, Action<float> apply, Node? owner = null) =>
        new(duration, progress => apply(float.Lerp(from, to, progress)), owner);

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>A wait before the first loop only.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>
    /// A wait at the start of every loop, during which the tween holds its start. An ambient one asks for no frames at its
    /// rate while it rests, so that a mark that trembles now and then does not keep the screen ticking in between.
    /// </summary>
    public Tween SetRest(float seconds)
    {
        _rest = seconds;
        return this;
    }

    /// <summary>Each way of a yoyo counts as one loop.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        (_loops, _loopType) = (loops, type);
        return this;
    }

    /// <summary>
    /// Makes it an endless motion of a screen at rest, which moves on only at the loop's ambient frame rate, or at a rate
    /// of its own, and does not keep the screen drawing at the full one.
    /// </summary>
    public Tween SetAmbient(int? framesPerSecond = null)
    {
        _ambientFrameRate = framesPerSecond ?? 0;
        return this;
    }

    /// <summary>Not called when the tween is stopped.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _end?.TrySetCanceled(_cancellation);
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;

        (IsPlaying, _isCompleted) = (false, true);
        _apply(_loopType == LoopType.Yoyo && _loops % 2 == 0 ? 0 : 1);
        _onComplete?.Invoke();
        _end?.TrySetResult();
    }

    /// <summary>Ends with the tween, and is cancelled when that is stopped. The token stops the tween where it is.</summary>
    public Task ToTask(CancellationToken cancellation = default)
    {
        if (!IsPlaying)
            return _isCompleted ? Task.CompletedTask : Task.FromCanceled(new CancellationToken(canceled: true));

        _cancellation = cancellation;
        return (_end ??= new TaskCompletionSource()).Task;
    }

    public TaskAwaiter GetAwaiter() => ToTask(_cancellation).GetAwaiter();

    private void Advance(float deltaTime)
    {
        if (_owner?.IsDestroyed == true || _cancellation.IsCancellationRequested)
            Stop();
        _elapsed += deltaTime;
        if (!IsPlaying || _elapsed < _delay)
            return;

        var loops = (_elapsed - _delay) / (_duration + _rest);
        if (_duration <= 0 || (_loops != Forever && loops >= _loops))
        {
            Complete();
            return;
        }

        // Seconds into the motion of this loop, below 0 while it rests.
        var moving = loops % 1 * (_duration + _rest) - _rest;
        if (_ambientFrameRate is { } rate)
        {
            // The rate is asked for again within the longest wait of a resting screen before the motion starts, so that
            // its first step comes on time.
            var soonest = Math.Max(Math.Min(rate > 0 ? rate : _loop.AmbientFrameRate, _loop.AmbientFrameRate), 1);
            if (-moving < 1.0 / soonest)
                _loop.NoteAmbientRate(rate);
            if (!(rate > 0 ? _loop.IsAmbientFrameAt(rate) : _loop.IsAmbientFrame))
                return;
        }

        var time = (float)Math.Max(moving / _duration, 0);
        _apply(_ease.Evaluate(_loopType == LoopType.Yoyo && loops % 2 >= 1 ? 1 - time : time));
    }

    private sealed class Runner
    {
        private readonly List<Tween> _tweens = [];

        public Runner(FrameLoop loop) => loop.Updated += Advance;

        public bool IsAnyEnding => _tweens.Exists(static tween => tween.IsPlaying && tween._loops != Forever);

        public void Add(Tween tween) => _tweens.Add(tween);

        private void Advance(float deltaTime)
        {
            for (int index = 0, count = _tweens.Count; index < count; index++)
            {
                try
                {
                    _tweens[index].Advance(deltaTime);
                }
                catch (Exception exception)
                {
                    _tweens[index].Stop();
                    _tweens[index]._loop.Log.Write(exception);
                }
            }

            _tweens.RemoveAll(static tween => !tween.IsPlaying);
        }
    }
}
