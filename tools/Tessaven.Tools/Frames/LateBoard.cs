/*
 * Plays a fixed round of mouse input and one dice throw, over and over, on a headless client whose
 * stage the window draws as its guest. Each update of the window runs PlayFrame, which sends the
 * input due, steps the client once and asks for a draw. It also works out WasSteady, which the
 * recorder reads when the frame is shown. Start hooks this up and DisposeAsync takes it apart.
 */
using System.Numerics;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Frames;

/// <summary>The whole client late in a match of four: the mouse zooms in, drags the board under a throw and zooms out.</summary>
internal sealed class LateBoard : IFrameScene
{
    private const int FramesPerNotch = 4;
    private const int ZoomFrames = 12 * FramesPerNotch;
    private const int DragFrames = 120;
    private const int RestFrames = 42;
    /// <summary>
    /// 2 * (48 + 42) + 120 = 300 frames, so 600 recorded frames span two whole rounds, wherever in
    /// a round they begin.
    /// </summary>
    private const int RoundFrames = 2 * (ZoomFrames + RestFrames) + DragFrames;
    private const float DragRadiusShare = 0.2f;

    private SdlHost _window = null!;
    private HeadlessHost _client = null!;
    private HeadlessGame? _game;
    private int _frame;
    private bool _hasNews;

    public bool WasSteady { get; private set; }

    public string Name => "board";

    public async Task Start(SdlHost host)
    {
        var size = host.Platform.Window.Size;
        (_window, _client) = (host, new HeadlessHost((int)size.X, (int)size.Y));
        _game = await HeadlessGame.StartLateMatch(new GameSetup { Host = _client, Seed = 7, KeepsLog = false }, points: 16);
        _game.LocalMatch!.OnEventReceived += HearNews;
        host.Guest = _client.Stage;
        host.Loop.Updated += PlayFrame;
        host.Stage.RequestDraw();
    }

    public async ValueTask DisposeAsync()
    {
        if (_game is null)
            return;

        // The window must stop stepping and drawing the client before the game and the client are
        // disposed.
        _window.Loop.Updated -= PlayFrame;
        _game.LocalMatch?.OnEventReceived -= HearNews;
        _window.Guest = null;
        await _game.DisposeAsync();
        _client.Dispose();
    }

    // The client's clock moves by one frame for each frame shown, so every run measures the same pictures.
    private void PlayFrame(float deltaTime)
    {
        // Both are read before the throw, the step and the increment of the frame counter, so
        // whatever arrives through this frame shows up in the comparison below.
        var (arrivals, throws) = (_client.Stage.Arrivals, _frame % RoundFrames == ZoomFrames);
        if (throws)
            _game!.Throw(white: 3, red: 5).Forget();
        if (MouseAt(_frame++ % RoundFrames) is { } input)
            _client.Platform.Input.Enqueue(input);
        _client.Step();
        WasSteady = !throws && !_hasNews && _client.Stage.Arrivals == arrivals;
        // Cleared only after use, so news heard between two updates counts against the next frame.
        _hasNews = false;
        _window.Stage.RequestDraw();
    }

    private void HearNews(BaseEvent news) => _hasNews = true;

    private InputEvent? MouseAt(int frame)
    {
        var middle = _client.Window.Size / 2;
        var drag = frame - ZoomFrames - RestFrames;
        var (sin, cos) = MathF.SinCos(MathF.Tau * drag / DragFrames);
        // An ellipse that starts and ends at the middle. In a window 1000 wide, the offset is
        // (200, -100) a quarter of the way round and (0, -200) halfway.
        var hand = middle + new Vector2(sin, (cos - 1) / 2) * middle.X * 2 * DragRadiusShare;
        var isNotch = frame % FramesPerNotch == 0;
        // Frames 0 to 44 give twelve notches in and 212 to 256 twelve out, so the zoom evens out
        // each round. The button goes down at 90 and up at 210.
        return drag switch
        {
            < -RestFrames when isNotch => InputEvent.Wheel(middle, Vector2.UnitY),
            0 => InputEvent.MouseDown(hand),
            > 0 and < DragFrames => InputEvent.MouseMove(hand),
            DragFrames => InputEvent.MouseUp(hand),
            > DragFrames and <= DragFrames + ZoomFrames when isNotch => InputEvent.Wheel(middle, -Vector2.UnitY),
            _ => null,
        };
    }
}
