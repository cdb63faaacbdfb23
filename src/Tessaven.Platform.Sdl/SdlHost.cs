using SDL;
using SkiaSharp;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Sdl.Checks;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl;

/// <summary>Runs a client in a real window. There is one per process, and it belongs to the process's first thread.</summary>
public sealed class SdlHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly SdlWindow _window;
    private readonly SdlInput _input;
    private readonly SdlAudioOutput _audio;
    private readonly NativeHeap _heap = new();
    private readonly FramePacer _pacer;
    private bool _hasShownFrame;

    /// <exception cref="SdlException">There is no display, or it gives no window.</exception>
    public SdlHost(WindowOptions options, string dataPath, ILogSink log)
    {
        _options = options;
        var assets = new AssetStore();

        // The first picture is slow to draw, as is the opening of the window, so the two go side by side.
        var icon = Task.Run(() => WindowIcon.Draw(assets, options.Icon));
        _window = new SdlWindow(options, log);
        _input = new SdlInput(_window);
        Platform = new PlatformServices(new FrameLoop(TimeProvider.System, log), _window, dataPath, assets);
        Stage = Loop.Run(() => new Stage(Platform));
        if (options.ChecksDamage)
            DamageCheck = OpenCheck(dataPath);
        _audio = new SdlAudioOutput(Platform.Audio, log);
        _pacer = new FramePacer(Loop, new SdlFrameWaiter());
        Loop.Run(() => FinishOpening(icon).Forget());
    }

    public event Action? FrameShown;

    public PlatformServices Platform { get; }

    public Stage Stage { get; }

    /// <summary>
    /// The stage of a client that a tool drives, drawn in place of the window's own whenever that asks for a frame.
    /// </summary>
    public Stage? Guest { get; set; }

    public FrameLoop Loop => Platform.Loop;

    /// <summary>The check of frames drawn over their damage, when the options ask for it and the display is X11.</summary>
    public DamageCheck? DamageCheck { get; }

    /// <summary>"gl" or "raster".</summary>
    public string Renderer => _window.Surface.Name;

    /// <summary>Why the window draws with the processor where it might have had OpenGL; null when it has.</summary>
    public string? WhyRaster => _window.WhyRaster;

    /// <summary>How the window draws, and why where it might have drawn otherwise, for the log.</summary>
    public string DrawingNote
    {
        get
        {
            var how = (Renderer == "gl" ? "OpenGL" : "the processor") + (_options.Drawing.DrawsOnlyDamage() ? "" : ", every frame whole");
            return WhyRaster is { } why ? $"Drawing with {how}: {why}" : $"Drawing with {how}.";
        }
    }

    /// <summary>Returns when the client has quit.</summary>
    public void Run()
    {
        while (!Loop.HasQuit)
        {
            PumpEvents();
            _hasShownFrame = false;
            Loop.Tick();
            if (Stage.NeedsDraw && !Loop.IsPaused)
                ShowFrame();
            if (_options.IsPaced)
                _pacer.WaitForNextFrame(_hasShownFrame, Guest?.Loop);
        }
    }

    /// <summary>Draws the damage, or the whole scene, and shows it.</summary>
    public void ShowFrame()
    {
        var (stage, width, height) = (Guest ?? Stage, (int)_window.Size.X, (int)_window.Size.Y);
        var isShown = _hasShownFrame = true;
        IReadOnlyList<Rect>? damage = null;
        try
        {
            // A tool that drives a guest asks for whole frames through the window's own stage.
            var mayDrawDamage = _options.Drawing.DrawsOnlyDamage() && !(Guest is not null && Stage.NeedsDraw);
            damage = stage.DrawFrame(_window.Surface, width, height, mayDrawDamage);

            // Damage out of sight leaves the window as it was, and showing it again would cost a whole copy.
            isShown = damage is not { Count: 0 };
        }
        catch (Exception exception)
        {
            Loop.Log.Write(exception);
        }

        if (!isShown)
            return;

        // Drawing with the processor finishes a large frame only here.
        try
        {
            _window.Surface.Present();
        }
        catch (Exception exception)
        {
            Loop.Log.Write(exception);
            return;
        }

        FrameShown?.Invoke();
        if (DamageCheck is not null && damage is not null && Guest is null)
            CheckDamage(damage, width, height);
    }

    /// <summary>
    /// The scene that the window shows, drawn whole off the screen as a check draws it: what a frame drawn over damage
    /// must look like. Unlike a whole frame, it changes nothing that the next frame uses. Null where it could not be drawn.
    /// </summary>
    public SKBitmap? DrawCheck()
    {
        using var check = _window.Surface.NewCheckSurface((int)_window.Size.X, (int)_window.Size.Y);
        return check is null ? null : DamageCheck.DrawWhole(_window.Surface, check, Guest ?? Stage);
    }

    /// <summary>
    /// The window's pixels as the display has them, without the pointer drawn over them; null where the display is not
    /// X11 or does not give them.
    /// </summary>
    public SKBitmap? ReadShown() => _window.NewReader()?.Read((int)_window.Size.X, (int)_window.Size.Y);

    /// <summary>The X id of the window; null where the display is not X11.</summary>
    public ulong? X11Window => _window.NewReader()?.Window;

    public void Dispose()
    {
        Loop.Quit();
        Stage.Dispose();
        if (DamageCheck is { } check)
        {
            Loop.Log.Write(new LogEntry(LogSeverity.Message, $"{check.DifferingFrames} of {check.CheckedFrames} frames drawn in parts differed from the whole."));
            check.Dispose();
        }

        _audio.Dispose();
        _window.Dispose();
        _heap.Dispose();
    }

    private DamageCheck? OpenCheck(string dataPath)
    {
        if (_window.NewReader() is not { } reader)
        {
            Loop.Log.Write(new LogEntry(LogSeverity.Warning, "Frames drawn in parts can only be checked on an X11 display."));
            return null;
        }

        if (!_options.Drawing.DrawsOnlyDamage())
            Loop.Log.Write(new LogEntry(LogSeverity.Warning, "Every frame is drawn whole, so there are no frames drawn in parts to check."));
        Stage.KeepsNotes = true;
        return new DamageCheck(reader, _window.Surface, Path.Combine(dataPath, "parts-check"), Loop.Log);
    }

    private void CheckDamage(IReadOnlyList<Rect> damage, int width, int height)
    {
        try
        {
            DamageCheck!.Check(Stage, Loop.FrameCount, width, height, damage);
        }
        catch (Exception exception)
        {
            Loop.Log.Write(exception);
        }
    }

    // Nothing that can wait comes before the first frame.
    private async Task FinishOpening(Task<SKBitmap> drawingIcon)
    {
        await Loop.DelayFrames(2);
        Platform.Audio.Output = _audio;
        _audio.Reopen();
        (Guest ?? Stage).PreloadArt().Forget();
        if (_audio.IsOpen)
            Task.Run(Platform.Sounds.Preload).Forget();

        using var icon = await drawingIcon;
        _window.SetIcon(icon);
    }

    private unsafe void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (_input.Translate(e) is { } input)
                Platform.Input.Enqueue(input);
            else
                HandleWindowEvent(e.Type);
        }
    }

    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Loop.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Loop.SetFocus(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Loop.SetPaused(type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                _window.Measure();
                Stage.RequestDraw();
                break;
        }
    }
}
