using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Storage;

namespace Tessaven.Platform.Headless;

/// <summary>A client without a window, for tests and tools: the real scene and input path, on virtual time.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly TemporaryFolder? _ownDataFolder;

    /// <param name="dataPath">Without one, the client gets a folder that goes when the host is disposed.</param>
    public HeadlessHost(int width = 1920, int height = 1080, string? dataPath = null, VirtualClock? clock = null)
    {
        _ownDataFolder = dataPath is null ? new TemporaryFolder() : null;
        Clock = clock ?? new VirtualClock();
        Window = new HeadlessWindow(width, height);
        Platform = new PlatformServices(new FrameLoop(Clock, Log), Window, dataPath ?? _ownDataFolder!.Path);
        Stage = Loop.Run(() => new Stage(Platform));

        // Frames are drawn in the bands that a window drawn with the processor draws them in, which cut shapes alike.
        Stage.DrawsInBands = true;
    }

    public VirtualClock Clock { get; }

    public MemoryLog Log { get; } = new();

    public HeadlessWindow Window { get; }

    public PlatformServices Platform { get; }

    public Stage Stage { get; }

    public FrameLoop Loop => Platform.Loop;

    /// <summary>Runs code as the client: its static entry points work inside.</summary>
    public void Run(Action action) => Loop.Run(action);

    public T Run<T>(Func<T> function) => Loop.Run(function);

    /// <summary>Puts a node on the stage, above what is there.</summary>
    public T Show<T>(T node) where T : Node
    {
        Run(() => Stage.Root.Add(node));
        return node;
    }

    public void Step(int frames = 1) => Loop.Step(frames);

    public void Advance(double seconds) => Loop.Advance(seconds);

    /// <summary>Steps frames until the condition holds, and fails after the given virtual time.</summary>
    public void Until(Func<bool> condition, double seconds = 30)
    {
        var deadline = Loop.RealTime + seconds;
        while (!StepTowards(condition, deadline))
        {
        }
    }

    /// <summary>Draws the scene as it stands. The caller disposes the picture.</summary>
    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(new SKImageInfo((int)Window.Size.X, (int)Window.Size.Y));
        using var surface = new BitmapSurface(bitmap);
        Stage.Draw(surface.BeginFrame(bitmap.Width, bitmap.Height));
        surface.Finish();
        return bitmap;
    }

    /// <summary>
    /// Draws a frame as the window does, over the frame before that the pixels hold: the damage alone where there is some,
    /// else the whole scene. Returns the damage drawn, or null for a whole frame.
    /// </summary>
    public IReadOnlyList<Rect>? DrawFrame(SKBitmap kept, bool recordsDamage = false)
    {
        using var surface = new BitmapSurface(kept, recordsDamage);
        var damage = Stage.DrawFrame(surface, kept.Width, kept.Height);
        surface.Finish();
        return damage;
    }

    public void SavePng(string path)
    {
        const int FastCompression = 2;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Capture();
        using var pixels = bitmap.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression));
    }

    public void Resize(int width, int height)
    {
        Window.Size = new Vector2(width, height);
        Step();
    }

    public void Dispose()
    {
        Stage.Dispose();
        _ownDataFolder?.Dispose();
    }

    private bool StepTowards(Func<bool> condition, double deadline)
    {
        if (Run(condition))
            return true;
        if (Loop.RealTime > deadline)
            throw new TimeoutException(
                $"The awaited state never came.{string.Concat(Log.Errors.Select(error => $"\n{error.Text}"))}");

        Step();
        return false;
    }
}
