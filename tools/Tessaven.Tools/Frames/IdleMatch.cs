using Tessaven.Platform.Headless;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Sdl;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;

namespace Tessaven.Tools.Frames;

/// <summary>
/// A match in which nothing happens, shown in the real window as the game itself would show it: the client's clock
/// keeps pace with the window's, and a frame is drawn only when the client asks for one.
/// </summary>
internal sealed class IdleMatch(string name, Func<GameSetup, Task<HeadlessGame>> enter) : IFrameScene
{
    private SdlHost _window = null!;
    private HeadlessHost _client = null!;
    private HeadlessGame? _game;

    public string Name => name;

    public HeadlessGame Game => _game ?? throw new InvalidOperationException("The match has not started.");

    /// <summary>The offer of the first village, with the map of what each corner yields.</summary>
    public static IdleMatch Setup() => new("idle-setup", HeadlessGame.StartLocalMatch);

    /// <summary>The player's own turn late in a match of four, before the throw.</summary>
    public static IdleMatch Turn() => new("idle-turn", StartLate);

    /// <summary>The player's own turn as in <see cref="Turn"/>, for the dice to be thrown in.</summary>
    public static IdleMatch Throw() => new("throw", StartLate);

    /// <summary>Late in a match of four, while the next player thinks about the turn.</summary>
    public static IdleMatch Opponent() => new("idle-opponent", async setup =>
    {
        var game = await StartLate(setup);
        await game.Arrange((state, me) => HandTurnOn(state, me));
        return game;
    });

    public async Task Start(SdlHost host)
    {
        var size = host.Platform.Window.Size;
        (_window, _client) = (host, new HeadlessHost((int)size.X, (int)size.Y));

        // The window's own, empty stage is drawn once, so that from now on only the client's asks for frames.
        await host.Loop.WaitWhile(() => host.Stage.NeedsDraw);
        _game = await enter(new GameSetup { Host = _client, Seed = 7, KeepsLog = false });
        _client.MovePointer(_client.Find("Board").WorldRect.Min);
        await _game.Settle();
        host.Guest = _client.Stage;
        host.Loop.Updated += KeepPace;
        host.ShowFrame();
    }

    public async ValueTask DisposeAsync()
    {
        if (_game is null)
            return;

        _window.Loop.Updated -= KeepPace;
        _window.Guest = null;
        await _game.DisposeAsync();
        _client.Dispose();
    }

    private static Task<HeadlessGame> StartLate(GameSetup setup) => HeadlessGame.StartLateMatch(setup, points: 16);

    // The next player in turn order is left to think: nobody has asked a computer player to move.
    private static void HandTurnOn(TessavenStateModel state, GamePlayerModel me)
    {
        var count = state.Players.Count;
        var next = state.OpponentsOf(me).MinBy(other => (other.OrderIndex - me.OrderIndex + count) % count)!;
        foreach (var player in state.Players)
            player.PlayerMoved = player == me || player.OrderIndex < next.OrderIndex;
        state.ThrownDices = [];
    }

    private void KeepPace(float deltaTime)
    {
        _client.Loop.Step(TimeSpan.FromSeconds(_window.Loop.UnscaledDeltaTime));
        if (_client.Stage.NeedsDraw)
            _window.ShowFrame();
    }
}
