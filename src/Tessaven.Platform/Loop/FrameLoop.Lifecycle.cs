namespace Tessaven.Platform.Loop;

public sealed partial class FrameLoop
{
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>Asked before quitting; a handler that answers false keeps the client running.</summary>
    public event Func<bool>? WantsToQuit;

    public event Action? Quitting;

    /// <summary>True while the window is minimised. Frames keep coming, so that a match goes on.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool HasQuit { get; private set; }

    /// <summary>The most frames per second that a window shows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How often a second the slow, endless motions of a screen at rest move on: waves, a breathing marker, a pulse.
    /// The eye needs no more of them, and a screen where nothing else happens is then drawn no more often.
    /// </summary>
    public int AmbientFrameRate { get; set; } = DefaultAmbientFrameRate;

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        using var scope = Enter();
        IsPaused = isPaused;
        Raise(PauseChanged, isPaused);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        using var scope = Enter();
        HasFocus = hasFocus;
        Raise(FocusChanged, hasFocus);
    }

    /// <summary>Quits unless a handler of <see cref="WantsToQuit"/> refuses.</summary>
    public void RequestQuit()
    {
        if (HasQuit)
            return;

        using var scope = Enter();
        var isAllowed = true;
        Raise(WantsToQuit, 0, (wantsToQuit, _) => isAllowed &= wantsToQuit());
        if (isAllowed)
            Quit();
    }

    /// <summary>Quits without asking.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        using var scope = Enter();
        HasQuit = true;
        _context.Interrupt();
        Raise(Quitting);
    }
}
