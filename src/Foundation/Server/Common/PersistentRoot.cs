using System.Collections;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Common;

/// <summary>The frame loop and the application's life cycle, as the plain objects of the server module see them.</summary>
public interface IPersistentRoot
{
    event Action? Awaken;
    event Action? Started;
    event Action<float>? Updated;
    event Action? Updated10;
    event Action? Updated15;
    event Action? Updated30;
    event Action? FixedUpdated;
    event Action? LateUpdated;
    event Action? ApplicationQuit;
    event Action<bool>? ApplicationPause;

    Routine StartRoutine(IEnumerator routine);
}

public sealed class PersistentRoot : IPersistentRoot
{
    private const int FramesPerCycle = 30;

    private readonly FrameLoop _loop;
    private byte _frames;

    public PersistentRoot(FrameLoop loop)
    {
        _loop = loop;
        loop.Post(Wake);
        loop.Updated += Update;
        loop.FixedUpdated += () => FixedUpdated?.Invoke();
        loop.LateUpdated += () => LateUpdated?.Invoke();
        loop.Quitting += () => ApplicationQuit?.Invoke();
        loop.PauseChanged += isPaused => ApplicationPause?.Invoke(isPaused);
    }

    public event Action? Awaken;
    public event Action? Started;
    public event Action<float>? Updated;
    public event Action? Updated10;
    public event Action? Updated15;
    public event Action? Updated30;
    public event Action? FixedUpdated;
    public event Action? LateUpdated;
    public event Action? ApplicationQuit;
    public event Action<bool>? ApplicationPause;

    public Routine StartRoutine(IEnumerator routine) => _loop.StartRoutine(routine);

    private void Wake()
    {
        Awaken?.Invoke();
        Started?.Invoke();
    }

    private void Update(float deltaTime)
    {
        Updated?.Invoke(deltaTime);
        _frames = (byte)((_frames + 1) % FramesPerCycle);
        if (_frames % 10 == 0)
            Updated10?.Invoke();
        if (_frames % 15 == 0)
            Updated15?.Invoke();
        if (_frames == 0)
            Updated30?.Invoke();
    }
}
