using System.Numerics;
using Foundation.Application.Messages;
using Foundation.Hubs;
using Foundation.Tests.Kit;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Serialization;
using SkiaSharp;
using Tessaven.Platform;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.Tests.Hubs;

/// <summary>
/// A window whose screen changes nothing rests until the next step of its ambient motion. What the server sends meanwhile
/// must not wait for that step, only for the loop's next fixed step.
/// </summary>
public sealed class RestingWindowTests
{
    private static readonly Color Sea = new(0.1f, 0.3f, 0.6f);

    [Fact]
    public async Task An_opponents_move_that_arrives_while_the_window_rests_wakes_it_and_is_drawn_in_the_frame_of_the_next_fixed_step()
    {
        await using var server = await StartServer();
        using var client = new BareClient(server.Urls.First());
        var hub = client.Get<IMultiplayerHub>();
        client.Loop.Run(hub.Initialize);
        client.Publish(new OnLoginSuccessMsg());
        await client.Until(() => client.LogText.Contains("Connection time"));

        using var stage = client.Loop.Run(() => new Stage(client.Get<PlatformServices>()));
        // A village already on the board that takes the mover's colour changes only its own pixels, so the frame draws
        // only its damage, as a move on a resting board does.
        var village = new Node { Skin = new(Sea), Size = new(40), Position = new(300, 100) };
        var wave = new Node { Skin = new(Color.White), Size = new(60, 6), Position = new(-300, -100) };
        client.Loop.Run(() =>
        {
            stage.Root.Add([new Node { Skin = new(Sea) }.Filling(), wave, village]);
            wave.TweenPosition(new(-100, -100), 4).SetLoops(Tween.Forever).SetAmbient();
        });
        hub.OnRealtimeEvent += response =>
        {
            if (response.Data is BuildingPlacedEvent)
                village.Skin = new(Color.Red);
        };

        var waiter = new ScriptedWaiter((VirtualClock)client.Loop.Clock);
        using var window = new RestingWindow(client.Loop, stage, waiter);
        while (waiter.Rests.Count < 2)
            window.RunFrame();

        // The window has rested between two steps of the waves. In its next rest the move is sent.
        var restsBefore = waiter.Rests.Count;
        waiter.DuringNextRest = () => server.Services.GetRequiredService<IHubContext<SilentHub>>().Clients.All
            .SendAsync(HubContracts.Events.Event, RealtimeCodec.Encode(PlacedVillage(), DateTimeOffset.UnixEpoch))
            .GetAwaiter().GetResult();
        while (waiter.Rests.Count == restsBefore)
            window.RunFrame();
        var arrivedAt = (window.Frames, client.Loop.FrameCount, client.Loop.RealTime, Rests: waiter.Rests.Count);
        var framesWithFixedSteps = new List<long>();
        client.Loop.FixedUpdated += () => framesWithFixedSteps.Add(client.Loop.FrameCount);
        while (window.Frames == arrivedAt.Frames && client.Loop.FrameCount < arrivedAt.FrameCount + 10)
            window.RunFrame();

        // The message waits for the next fixed step; at 60 frames a second one comes within three frames of a wake.
        var rest = waiter.Rests[^1];
        Assert.True(rest.WasWoken, "The window slept through the move until the next step of its waves.");
        Assert.True(rest.Longest > VirtualTime.FrameTime, $"The window rested only {rest.Longest.TotalMilliseconds} ms.");
        Assert.Equal((arrivedAt.Rests, arrivedAt.Frames + 1), (waiter.Rests.Count, window.Frames));
        Assert.Equal(framesWithFixedSteps[0], client.Loop.FrameCount);
        Assert.InRange(client.Loop.FrameCount - arrivedAt.FrameCount, 1, 3);
        Assert.InRange(window.LastShownAt - arrivedAt.RealTime, 0, 2 * VirtualTime.FrameTime.TotalSeconds + 1e-6);
        Assert.True(window.LastDrewDamage, "The frame with the move was drawn whole.");
        Assert.Equal(SKColors.Red, window.PixelAt(stage.WorldToPixel(stage.Size / 2 + village.Position)));
    }

    private static BuildingPlacedEvent PlacedVillage() =>
        new(new BuildingDto { NodeCoordinate = new NodeCoordinateDto() });

    private static async Task<WebApplication> StartServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore().AddSignalR();
        var server = builder.Build();
        server.UseRouting();
        server.MapHub<SilentHub>(HubContracts.HubPath);
        await server.StartAsync();
        return server;
    }

    private sealed class SilentHub : Hub;

    /// <summary>The window's own frame: the loop's tick, the damage drawn over the frame before, and the wait.</summary>
    private sealed class RestingWindow(FrameLoop loop, Stage stage, IFrameWaiter waiter) : IDisposable
    {
        private readonly FramePacer _pacer = new(loop, waiter);
        private readonly SKBitmap _screen = new((int)stage.Platform.Window.Size.X, (int)stage.Platform.Window.Size.Y);

        public int Frames { get; private set; }

        public bool LastDrewDamage { get; private set; }

        /// <summary>On the loop's clock.</summary>
        public double LastShownAt { get; private set; }

        public void RunFrame()
        {
            loop.Tick();
            var isShown = stage.NeedsDraw;
            if (isShown)
            {
                using var surface = new BitmapSurface(_screen);
                LastDrewDamage = stage.DrawFrame(surface, _screen.Width, _screen.Height) is not null;
                surface.Finish();
                (Frames, LastShownAt) = (Frames + 1, loop.RealTime);
            }

            _pacer.WaitForNextFrame(isShown);
        }

        public SKColor PixelAt(Vector2 pixel) => _screen.GetPixel((int)pixel.X, (int)pixel.Y);

        public void Dispose() => _screen.Dispose();
    }

    /// <summary>
    /// Moves the virtual clock on by each sleep and by each rest that nothing ends, and holds a rest in which something is
    /// sent until the window is woken.
    /// </summary>
    private sealed class ScriptedWaiter(VirtualClock clock) : IFrameWaiter
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

        private readonly ManualResetEventSlim _woken = new();

        public List<(TimeSpan Longest, bool WasWoken)> Rests { get; } = [];

        public Action? DuringNextRest { get; set; }

        public void Sleep(TimeSpan time) => clock.Advance(time);

        public void WaitForInput(TimeSpan longest)
        {
            if (DuringNextRest is not { } send)
            {
                Rests.Add((longest, false));
                clock.Advance(longest);
                return;
            }

            DuringNextRest = null;
            _woken.Reset();
            send();
            Rests.Add((longest, _woken.Wait(Patience)));
        }

        public void Wake() => _woken.Set();
    }
}
